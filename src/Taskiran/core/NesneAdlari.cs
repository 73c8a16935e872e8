namespace Taskiran.Core;

/// <summary>The names of the objects the game's behaviours look up by name, written once for the scenes and the behaviours.</summary>
public static class NesneAdlari
{
    /// <summary>The avatar's muzzle: where projectiles start.</summary>
    public const string Namlu = "FirePoint";

    /// <summary>The avatar's aim point, a shot's reach ahead of the muzzle: where projectiles fly to.</summary>
    public const string Yon = "Dir";

    /// <summary>The particles of the stone's progress bar.</summary>
    public const string IlerlemeParcaciklari = "ProgressParticle";

    /// <summary>The boss's muzzle, turning with it.</summary>
    public const string BossNamlusu = "bulletpos";
}
