namespace BravikWorld.Menu;

/// <summary>What the first-run guide lets the overseas menu do; this build has no first-run guide, so it never holds the menu back.</summary>
internal static class OverseaMenuGuide
{
    public static bool CanShowAdventureMode => false;

    public static bool CanShowFeaturePopUp => true;
}
