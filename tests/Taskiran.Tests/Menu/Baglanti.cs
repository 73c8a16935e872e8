using System.Reflection;
using Taskiran.Platform;
using Taskiran.Platform.Media;
using Taskiran.Platform.Objects;
using Taskiran.Platform.Ui;

namespace Taskiran.Tests.Menu;

/// <summary>
/// Test-scene wiring: adds a behaviour on its own object and gives every empty link its own object named after the
/// field (labels, images and audio sources on it; clips named after the field). Call inside a scene build.
/// </summary>
internal static class Baglanti
{
    public static T Kur<T>(GameRuntime rt) where T : Behaviour, new()
    {
        var b = rt.Create(typeof(T).Name).Add<T>();
        foreach (var f in Alanlar<T>())
        {
            if (f.GetValue(b) != null) continue;
            object? deger =
                f.FieldType == typeof(GameObject) ? rt.Create(f.Name) :
                f.FieldType == typeof(Label) ? rt.Create(f.Name).Add<Label>() :
                f.FieldType == typeof(UiImage) ? rt.Create(f.Name).Add<UiImage>() :
                f.FieldType == typeof(AudioSource) ? rt.Create(f.Name).Add<AudioSource>() :
                f.FieldType == typeof(AudioClip) ? new AudioClip(f.Name) :
                null;
            if (deger != null) f.SetValue(b, deger);
        }
        return b;
    }

    public static GameObject Nesne(Behaviour b, string alan) => Oku<GameObject>(b, alan);

    public static Label Etiket(Behaviour b, string alan) => Oku<Label>(b, alan);

    public static UiImage Resim(Behaviour b, string alan) => Oku<UiImage>(b, alan);

    /// <summary>Presses a button wired to the named operation (public, no arguments).</summary>
    public static void Bas(Behaviour b, string islem)
    {
        var m = b.GetType().GetMethod(islem, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{b.GetType().Name} has no operation {islem}.");
        m.Invoke(b, null);
    }

    private static T Oku<T>(Behaviour b, string alan) where T : class =>
        b.GetType().GetField(alan, BindingFlags.Public | BindingFlags.Instance)?.GetValue(b) as T
        ?? throw new InvalidOperationException($"{b.GetType().Name}.{alan} is not a linked {typeof(T).Name}.");

    private static IEnumerable<FieldInfo> Alanlar<T>() =>
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);
}
