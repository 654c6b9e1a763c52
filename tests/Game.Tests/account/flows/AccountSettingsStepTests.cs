/*
 * Taps through the account settings page of a signed-in parent with two kids and checks the page,
 * the popups and the step the flow ends on. OpenSettings does the shared work: it signs in, lets
 * the flow come up, sends the open request and returns the flow with the visible page. The tests
 * then tap page or popup buttons and read the result from the flow and the account manager. The
 * AccountScreens field owns the engine scope and the UI root, and Dispose ends it after the test.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The account settings step opened from the parent centre by a signed-in parent: its cards and buttons by taps,
/// the confirmations before switching the kid and logging out, and where the flow goes from each button.
/// </summary>
public sealed class AccountSettingsStepTests : IDisposable
{
    private readonly AccountScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    /// <summary>
    /// Signs in with kids 11 and 22, then opens the page. The refresh answer repeats both kids,
    /// since its data arrives before the flow is picked and the page is built afterwards.
    /// </summary>
    private (KezAccountFlow Flow, KezAccountUIPanelAccountSettings Page) OpenSettings(int profileLimit = 0)
    {
        var scope = _screens.Scope;
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", "Bearer t", 11, 22);
        scope.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("u1", email: "u1@example.test", kids: [11, 22]));
        // The section is written by hand because the tests need to set profileLimit, which
        // ReceiveAccountSection is not given here. The login type goes out as the number of the
        // enum value.
        KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish(
            "{\"loginType\":" + (int)LoginTypes.Email + ",\"profileLimit\":" + profileLimit + ",\"urlTermsOfService\":\"https://terms.example.test/tos\"}");
        Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowGlobal));
        var flow = scope.Account!.FlowManager.CurrentFlow!;
        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, false, false, false, false, false);
        Assert.IsType<KezAccountFlowStepAccountSettings>(flow.CurrentStep);
        var page = _screens.Root.GetPanel<KezAccountUIPanelAccountSettings>()!;
        _screens.Step(3);
        Assert.True(page.IsShowing());
        return (flow, page);
    }

    [Fact]
    public void The_page_shows_a_card_per_kid_and_close_returns_to_the_landing_step()
    {
        var (flow, page) = OpenSettings();
        Assert.Equal([11L, 22L], page.ProfileCards.Keys.Order());

        _screens.Tap(page.Layout!.BtnClose!);

        Assert.IsType<KezAccountFlowStepLandingPage>(flow.CurrentStep);
        // Close destroys the panel instead of hiding it, so a page reference is of no use after
        // this point.
        Assert.False(EngineObject.IsAlive(page));
        Assert.True(_screens.Scope.Manager.IsUserLoggedIn);
    }

    /// <summary>
    /// With two kids, limit 3 leaves room for one more and limit 2 is already reached, so the
    /// button hides. Limit 0 means no limit, not room for nobody.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void The_add_profile_button_shows_while_the_kids_are_under_the_limit_or_there_is_none(int limit, bool shown)
    {
        var (_, page) = OpenSettings(limit);
        Assert.Equal(shown, page.Layout!.BtnAddProfile!.GameObject.ActiveSelf);
        Assert.True(page.Layout.BtnEditAccount!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_the_kid_asks_first_and_only_ok_switches(bool ok)
    {
        var (flow, page) = OpenSettings();
        var step = flow.CurrentStep;
        // Which kid starts out active is read, not assumed: if it is 11 the test picks 22,
        // otherwise 11.
        long before = _screens.Scope.Manager.AccountUserData.ActiveKidId;
        long other = before == 11 ? 22 : 11;

        _screens.Tap(page.ProfileCards[other].SelectButton!);
        var popup = _screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        Assert.True(popup.IsShowing());
        Assert.Equal(KezAccountMessages.SwitchProfileMessage, popup.Layout!.Message!.Text);
        // ButtonOne confirms and ButtonTwo cancels, in this popup and in the one for logging out.
        _screens.Tap((ok ? popup.Layout.ButtonOne : popup.Layout.ButtonTwo).Button!);

        Assert.Equal(ok ? other : before, _screens.Scope.Manager.AccountUserData.ActiveKidId);
        // Both answers leave the parent on the very same step instance; switching the kid does not
        // restart the flow.
        Assert.Same(step, flow.CurrentStep);
    }

    /// <summary>
    /// The back key has to behave like cancel: it closes the popup, keeps the login and leaves the
    /// settings step in place.
    /// </summary>
    [Theory]
    [InlineData("ok", false)]
    [InlineData("cancel", true)]
    [InlineData("back", true)]
    public void Logging_out_asks_first_and_only_ok_signs_the_parent_out(string how, bool staysSignedIn)
    {
        var (flow, page) = OpenSettings();
        _screens.Tap(page.Layout!.BtnLogout!);
        var popup = _screens.Root.GetPanel<KezAccountUIGenericPopup>()!;
        Assert.True(popup.IsShowing());
        Assert.Equal(KezAccountMessages.LogoutWarningInfo, popup.Layout!.Title!.Text);

        if (how == "back") _screens.PressBack();
        else _screens.Tap((how == "ok" ? popup.Layout.ButtonOne : popup.Layout.ButtonTwo).Button!);

        Assert.False(popup.IsShowing());
        Assert.Equal(staysSignedIn, _screens.Scope.Manager.IsUserLoggedIn);
        if (staysSignedIn) Assert.IsType<KezAccountFlowStepAccountSettings>(flow.CurrentStep);
        else Assert.IsType<KezAccountFlowStepLandingPage>(flow.CurrentStep);
    }
}
