namespace Taskiran.Platform.Routines;

/// <summary>
/// What a routine yields. A timed routine is an <c>IEnumerator&lt;float&gt;</c>: yielding a positive number waits that many
/// seconds of game time; yielding <see cref="Frame"/> (0 or less) waits one frame.
/// </summary>
public static class Wait
{
    public const float Frame = 0f;

    public static float Seconds(float seconds) => seconds;
}
