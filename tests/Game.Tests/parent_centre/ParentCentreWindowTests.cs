using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.ParentCentre;

[Collection("Engine")]
public sealed class ParentCentreWindowTests
{
    [SkippableFact]
    public void The_window_shows_the_entry_button_on_the_menu_the_overlay_behind_the_gate_and_each_page()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        KezBase.Initialize();
        KezBase.InitializeModules();
        session.Step(2);
        var centre = KezMyCenter.Instance;
        centre.LoadMyCenter();
        centre.ShowMyCenter();
        MenuSession.Open(session.Step);
        var ui = (KezMyCenterDefaultUI)centre.UI!;
        Assert.True(session.StepUntil(() => ui.EntryButton!.IsInteractable, 5));
        session.Step(30);
        session.Screenshot("parent-centre-menu.png");

        MenuSession.Tap(session.Step, ui.EntryButton!.Button!);
        session.Step(40);
        var gate = Assert.IsType<KezParentsLockChinaHard>(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
        var key = gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == gate.Formula!.GetResult());
        MenuSession.Tap(session.Step, key.GetComponent<Button>()!);
        Assert.True(session.StepUntil(() => ui.Overlay!.ActiveSelf, 5), "the gate did not open the overlay");
        session.Step(40);
        session.Screenshot("parent-centre-overlay.png");

        foreach (string id in new[] { "AboutUs", "PrivacyServices" })
        {
            MenuSession.Tap(session.Step, ui.SecondaryRow!.ServiceObjects.Single(s => s.ID == id).ObjectTransform.GetComponent<Button>()!);
            session.Step(30);
            session.Screenshot("parent-centre-" + id + ".png");
            if (id == "AboutUs")
            {
                MenuSession.Tap(session.Step, centre.AboutUs!.Overlay!.VersionButton!);
                session.Step(5);
                session.Screenshot("parent-centre-version-info.png");
                MenuSession.Tap(session.Step, centre.AboutUs.Overlay.VersionInfoPopup!.GetComponent<Button>()!);
                session.Step(5);
            }
            var close = id == "AboutUs" ? centre.AboutUs!.Overlay!.CloseButton! : centre.PrivacyServices!.Overlay!.CloseButton!;
            MenuSession.Tap(session.Step, close.Button!);
            session.Step(5);
            Assert.True(ui.Overlay!.ActiveSelf, "the overlay did not come back after " + id);
        }
    }

    [SkippableFact]
    public void The_window_shows_the_marketing_popup_over_the_overlay()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        KezBase.Initialize();
        KezBase.Instance!.RuntimeCoreData.MyCenterInformationData.MarketingPopupEnabled = true;
        KezBase.InitializeModules();
        BravikWorld.Device.KezBaseAccountProxyManager.Instance.UseProxy(new BravikWorld.Tests.DeviceServices.FakeAccountProxy(new List<string>()));
        session.Step(2);
        var centre = KezMyCenter.Instance;
        centre.LoadMyCenter();
        MenuSession.Open(session.Step);
        centre.TryToggleFullScreenOverlay(true);
        session.Step(50);
        Assert.True(centre.MarketingPopup!.IsOnScreen);
        session.Screenshot("parent-centre-marketing.png");
    }
}
