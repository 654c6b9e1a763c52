using BravikWorld.Lessons;

namespace BravikWorld.Menu;

/// <summary>What the first-run guide lets the overseas menu do; the overseas menu offers no adventure mode.</summary>
internal static class OverseaMenuGuide
{
    public static bool CanShowAdventureMode => false;

    public static bool CanShowFeaturePopUp => NewUserGuideManager.Instance.CanShowFeaturePopUp;
}
