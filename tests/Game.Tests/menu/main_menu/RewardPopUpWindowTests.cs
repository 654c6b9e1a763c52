/*
 * Renders the menu in a window with a reward waiting, and checks both the object state and the
 * pixels of a screenshot. The parent centre is loaded and shown first, so that a hidden entry
 * button is the popup's doing and not a centre that never appeared.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Menu;

[Collection("Engine")]
public sealed class RewardPopUpWindowTests
{
    [SkippableFact]
    public void The_window_shows_the_reward_popup_over_the_menu_without_the_parents_entry()
    {
        // Without a display the test is reported as skipped, not as failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        KezBase.Initialize();
        KezBase.InitializeModules();
        session.Step(2);
        var centre = KezMyCenter.Instance;
        centre.LoadMyCenter();
        centre.ShowMyCenter();
        // Queued before the menu opens, since the menu itself has to notice the reward and show
        // the popup.
        DataManager.Instance.CachedGameData.RemainRewardData.RemainRewardList.Add(10001);
        MenuSession.Open(session.Step);
        var popup = EngineObject.FindFirstObjectByType<MenuManager>()!.RewardPopUp;
        Assert.True(popup is { HideAllPage: false }, "the menu did not show the waiting reward");
        session.Step(30);
        Assert.False(((KezMyCenterDefaultUI)centre.UI!).EntryButton!.GameObject.ActiveInHierarchy);
        var shot = new Texture2D(1, 1);
        Assert.True(shot.LoadImage(File.ReadAllBytes(session.Screenshot("menu-reward-popup.png"))));
        // The gift box's undimmed purple stands out of the dimmed menu.
        var purple = new Color32(0x9B, 0x5D, 0xE5, 255);
        // The three channel differences are added and must stay under 24. The purple at half
        // brightness, about (77, 46, 114), is already 240 away and does not count.
        int boxPixels = shot.GetPixels32().Count(p => Math.Abs(p.R - purple.R) + Math.Abs(p.G - purple.G) + Math.Abs(p.B - purple.B) < 24);
        // For a picture of 1920 by 1080 the threshold is 34560 pixels.
        Assert.True(boxPixels > shot.Width * shot.Height / 60, "the gift box is missing or dimmed: " + boxPixels + " pixels");
    }
}
