using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.FrameworkUiWindow;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The e-mail account pages opened from the parent centre in the Global region, over the splash and over the overseas
/// menu, in a 1280x720 window of the running App.
/// </summary>
[Collection("Engine")]
public sealed class AccountCentreGlobalWindowTests
{
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_account_tile_tapped_over_the_splash_or_the_overseas_menu_shows_the_welcome_page_in_front(bool fromMenu)
    {
        AccountCentreWindowTests.InApp(null, (host, run) =>
        {
            KezBaseTestMode.Instance!.DataManager!.SetIsEnabled(true);
            KezBaseTestMode.Instance.DataManager.SetForcedRegion(KezBaseTestModeForcedRegion.GB);
            SplashScreenButton? start = null;
            Assert.True(host.StepUntil(() => (start = EngineObject.FindFirstObjectByType<SplashScreenButton>()) is { } s && s.GameObject.ActiveInHierarchy
                && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.IsLoading, 900), "the splash's start button never took taps");
            var startRect = RectTransformUtility.UiScreenRect((RectTransform)start!.Transform);
            if (fromMenu)
            {
                // The splash's start button, tapped, opens the Global region's menu.
                run.Tap(start);
                Assert.True(host.StepSettledUntil(static () => EngineObject.FindFirstObjectByType<OverseaMenuStage>()?.MenuReady == true && !SceneSwitcher.IsLoading, 900),
                    "the overseas menu never became ready (active scene " + SceneManager.GetActiveScene().Name + ")");
            }
            AccountCentreWindowTests.StartAccount(host);
            string behind = fromMenu ? "oversea-menu" : "splash";
            var before = WindowShots.Shoot(host, 20, "account-centre-" + behind);

            var welcome = AccountCentreWindowTests.OpenWelcome(host, run);
            var shot = WindowShots.Shoot(host, 40, "account-centre-welcome-over-" + behind);

            // The page's card shows whole: its own colour across it, next to none of the scene's pixels through it.
            bool AsBefore(int x, int y, Color32 pixel) => WindowShots.Near(pixel, before.GetPixel32(x, y));
            var (cream, through, all) = AccountCentreWindowTests.Colours(shot, AccountCentreWindowTests.CardRect(welcome), AsBefore);
            Assert.True(cream > all / 3, $"the welcome card shows in front: {cream} of {all} pixels are its colour");
            Assert.True(through < all / 20, $"the {behind} shows through the welcome card: {through} of {all} pixels are as it drew them");
            if (!fromMenu)
            {
                // Nor does the splash's start button show over the page.
                (_, through, all) = AccountCentreWindowTests.Colours(shot, startRect, AsBefore);
                Assert.True(through < all / 10, $"the start button shows over the welcome page: {through} of {all} pixels are as the splash drew them");
            }
        }, static () => KezBaseTestMode.Instance?.DataManager?.SetForcedRegion(KezBaseTestModeForcedRegion.None));
    }
}
