using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// Which menu the game opens: the overseas menu for the Global region (a region forced in test mode wins over the
/// framework's) or the overseas UI variant, the main menu otherwise.
/// </summary>
public static class OverseaMenuRegion
{
    /// <summary>The region the menus follow; Unknown until the framework or test mode names one.</summary>
    public static KezBaseRegion Region
    {
        get
        {
            var forced = KezBaseTestMode.Instance?.ForcedRegion ?? KezBaseTestModeForcedRegion.None;
            if (forced != KezBaseTestModeForcedRegion.None) return forced == KezBaseTestModeForcedRegion.CN ? KezBaseRegion.China : KezBaseRegion.Global;
            return KezBase.Instance?.RuntimeCoreData.GameInformationData.Region ?? KezBaseRegion.Unknown;
        }
    }

    public static bool UsesOverseaMenu => RemoteGameStateManager.Instance.UseOverseaUI || Region == KezBaseRegion.Global;

    /// <summary>The scene that stands for "the menu": <paramref name="requested"/> unless it is the main menu and the overseas one applies.</summary>
    public static SceneID MenuScene(SceneID requested)
        => requested == SceneID.Menu && UsesOverseaMenu ? SceneID.OverseaMenu : requested;
}
