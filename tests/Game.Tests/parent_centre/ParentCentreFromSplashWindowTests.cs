/*
 * Runs the real App in a window, opens the parent centre through a shared helper and takes a
 * screenshot at three points: the centre, the play-time page over it, and the centre after the
 * page has closed. The test itself asserts only that the page opens and closes; the labels are
 * there to be seen in the pictures.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.NativeShell;
using BravikWorld.ParentCentre;
using BravikWorld.Game.Tests.Account.Flows;
using BravikWorld.Tests.FrameworkUiWindow;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>The parent centre of the real App in the window: every tile labelled, the play-time page over it and back.</summary>
[Collection("Engine")]
public sealed class ParentCentreFromSplashWindowTests
{
    [SkippableFact]
    public void The_window_shows_every_tile_with_its_label_and_the_play_time_page_closes_back_to_the_centre()
    {
        AccountCentreWindowTests.InApp(null, static (host, run) =>
        {
            var ui = ParentPagesOfflineTests.OpenCentre(host, run);
            WindowShots.Shoot(host, 40, "parent-centre-from-splash");

            var tile = ui.SecondaryRow!.ServiceObjects.Single(static s => s.ID == LimitActivityManager.ServiceNameConst).ObjectTransform;
            run.Tap(tile.GetComponent<Button>()!);
            // The page is waited for rather than assumed after a fixed number of frames, so the
            // picture is not taken before it exists.
            Assert.True(host.StepUntil(static () => LimitActivityManager.Instance.SettingPage != null, 120), "the play-time tile opened no page");
            WindowShots.Shoot(host, 20, "parent-centre-play-time-page");
            run.Tap(LimitActivityManager.Instance.SettingPage!.CloseButton!);
            // Both halves must hold in the same frame: the page is gone and the overlay is active.
            // The first alone would also be true if the whole centre had closed.
            Assert.True(host.StepUntil(() => LimitActivityManager.Instance.SettingPage == null && ui.Overlay!.ActiveSelf, 120), "closing the page did not bring the centre back");
            WindowShots.Shoot(host, 20, "parent-centre-after-play-time");
        });
    }
}
