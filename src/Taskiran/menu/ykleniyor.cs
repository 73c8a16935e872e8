using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>A loading screen: hidden when the scene starts, shown by <see cref="Ac"/> until the scene goes.</summary>
public class ykleniyor : Behaviour
{
    public GameObject? ekran;

    public override void Start() => Pencere.Kapat(ekran);

    public void Ac() => Pencere.Ac(ekran);
}
