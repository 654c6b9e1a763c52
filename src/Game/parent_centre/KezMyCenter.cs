namespace BravikWorld.ParentCentre;

/// <summary>
/// The parent centre, as far as other parts show, hide and close it; its overlay is not built yet, so nothing is
/// open and showing or hiding only records whether the entry should be visible.
/// </summary>
public static class KezMyCenter
{
    public static bool IsModuleOnScreen => false;

    /// <summary>Whether the scenes asked for the entry button to be visible.</summary>
    public static bool IsEntryShown { get; private set; }

    public static void CloseMyCenter()
    {
    }

    public static void LoadMyCenter()
    {
    }

    public static void ShowMyCenter() => IsEntryShown = true;

    public static void ShowMyCenterInstantly() => IsEntryShown = true;

    public static void HideMyCenterInstantly() => IsEntryShown = false;

    public static void AnimateInNewsPage(bool instantly)
    {
    }

    public static void AnimateOutNewsPage(bool instantly)
    {
    }
}
