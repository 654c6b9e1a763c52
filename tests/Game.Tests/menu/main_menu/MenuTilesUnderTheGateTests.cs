using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ParentCentre;

namespace BravikWorld.Tests.Menu;

/// <summary>While the parents' gate is up, a tap that reaches a menu tile starts nothing.</summary>
[Collection("Engine")]
public sealed class MenuTilesUnderTheGateTests
{
    [Fact]
    public void A_tile_tapped_while_the_parents_gate_shows_opens_nothing_and_opens_again_once_the_gate_is_gone()
    {
        using var rig = new ParentCentreRig().Load();
        MenuSession.Open(rig.Step);
        var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
        var main = (MainMenuCategory)strip.Pages[GameMenuCategoryType.Main];
        var tile = main.MenuBaseTiles.OfType<MainMenuTile>().First(static t => t.OpenCategoryType is not (GameMenuCategoryType.Main or GameMenuCategoryType.Unassigned));
        rig.Step(30);
        // A screen of the game asks for the gate (an update's link, say): no framework module is on screen.
        KezParentsLockManager.Show(static _ => { });
        rig.Step(40);
        Assert.True(KezParentsLockManager.IsActiveAndVisible, "no gate came up");
        Assert.False(BravikWorld.Framework.KezBase.IsOnScreen);

        // The finger lands where the tile is: the gate takes it. A touch the tile itself receives (one begun as the
        // gate came up) must not open it either.
        rig.Tap(tile);
        rig.Step(60);
        Assert.NotEqual(tile.OpenCategoryType, strip.CurrentCategoryType);
        TapThrough(rig, tile);
        rig.Step(60);
        Assert.NotEqual(tile.OpenCategoryType, strip.CurrentCategoryType);

        KezParentsLockManager.ForceClose();
        rig.Step(40);
        Assert.False(KezParentsLockManager.IsActiveAndVisible);
        TapThrough(rig, tile);
        rig.Step(60);
        Assert.Equal(tile.OpenCategoryType, strip.CurrentCategoryType);
    }

    /// <summary>A press and release that the tile itself receives, as a finger on it does when nothing above takes it.</summary>
    private static void TapThrough(ParentCentreRig rig, MenuBaseTile tile)
    {
        var data = new PointerEventData(null) { Position = RectTransformUtility.ScreenCentre((RectTransform)tile.Transform) };
        tile.OnPointerDown(data);
        rig.Step(1);
        tile.OnPointerUp(data);
        rig.Step(1);
    }
}
