using Taskiran.Platform.Objects;

namespace Taskiran.Menu;

/// <summary>Opening and closing the menu's popups and screens; a link the scene left empty is skipped.</summary>
public static class Pencere
{
    public static void Ac(GameObject? pencere) => pencere?.SetActive(true);

    public static void Kapat(GameObject? pencere) => pencere?.SetActive(false);

    /// <summary>Shown on screen: active itself and inside an active screen.</summary>
    public static bool AcikMi(GameObject? pencere) => pencere != null && pencere.ActiveInHierarchy;

    /// <summary>Closes the first popup of the list that is on screen; false when none is.</summary>
    public static bool IlkAcigiKapat(params ReadOnlySpan<GameObject?> pencereler)
    {
        foreach (var p in pencereler)
        {
            if (!AcikMi(p)) continue;
            p!.SetActive(false);
            return true;
        }
        return false;
    }
}
