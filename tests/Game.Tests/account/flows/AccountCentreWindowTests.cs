using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>The account tile of the parent centre in a real window, signed out: its caption inside the tile and the attention mark.</summary>
[Collection("Engine")]
public sealed class AccountCentreWindowTests
{
    [SkippableFact]
    public void The_window_shows_the_signed_out_account_tile_among_the_parent_centres_tiles()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        KezAccountMessages.ResetForTests();
        try
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            KezBase.Initialize();
            KezBase.Instance!.RuntimeCoreData.AccountInformationData.Enabled = true;
            KezBase.InitializeModules();
            Assert.True(session.StepUntil(static () => KezAccount.IsInitialized && KezAccount.IsLocalizationLoaded), "the account module never started");
            KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish(AccountCentreRig.Section(LoginTypes.Email));
            var centre = KezMyCenter.Instance;
            centre.LoadMyCenter();
            centre.ShowMyCenter();
            MenuSession.Open(session.Step);
            var ui = (KezMyCenterDefaultUI)centre.UI!;
            Assert.True(session.StepUntil(() => ui.EntryButton!.IsInteractable, 5));
            MenuSession.Tap(session.Step, ui.EntryButton!.Button!);
            session.Step(40);
            var gate = Assert.IsType<KezParentsLockChinaHard>(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
            var key = gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == gate.Formula!.GetResult());
            MenuSession.Tap(session.Step, key.GetComponent<Button>()!);
            Assert.True(session.StepUntil(() => ui.Overlay!.ActiveSelf, 5), "the gate did not open the overlay");
            session.Step(40);
            var tile = ui.SecondaryRow!.ServiceObjects.Single(static s => s.ID == KezAccount.ClassName).ObjectTransform;
            var button = tile.GetComponentInChildren<KezAccountMyCenterButton>()!;
            Assert.Equal("Sign Up | Log In", button.ButtonText!.Text);
            Assert.True(button.Exclamation!.ActiveInHierarchy);
            Assert.True(button.ButtonText.PreferredWidth <= button.ButtonText.RectTransform.Rect.Width, "the caption runs out of the tile");
            session.Screenshot("account-centre-tile.png");
        }
        finally
        {
            KezParentsLockManager.ResetForTests();
            KezAccountMessages.ResetForTests();
        }
    }
}
