/*
 * Checks what a suspended user sees on signing in, and how account messages are looked up before
 * and after the localized texts load. Both tests create the scope without starting the account,
 * set a German device language, start the account and step the engine until the texts are there.
 * The popup test then signs in against a prepared backend answer and closes the popup with a
 * simulated touch.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Account;

public sealed class SuspendedAccountPopupTests
{
    [Fact]
    public void A_suspended_sign_in_shows_the_popup_in_the_devices_language_until_its_button_is_tapped()
    {
        // The start is held back so that the device language is already set when the account
        // begins loading its texts.
        using var scope = new AccountScope(start: false);
        using var language = ShellTestState.DeviceLanguageScope("German", "de_DE");
        scope.StartAccount();
        Assert.True(scope.StepUntil(() => KezAccount.IsLocalizationLoaded));
        // The login itself succeeds with code 0; the suspension arrives only as a flag in the user
        // data.
        scope.Backend.Answer("/account/login", 0, AccountBackend.UserData("u1", email: "u1@example.test", suspended: true), "Bearer s");
        bool closed = false;
        scope.Account!.EventManager.OnCloseSuspendedPopup += () => closed = true;

        scope.Manager.LoginWithEmail("u1@example.test", "p", null);

        Assert.True(scope.StepUntil(() => scope.Account.SuspendedPopup != null));
        var popup = scope.Account.SuspendedPopup!;
        Assert.True(popup.IsShowing());
        Assert.Equal("Ihr Konto wurde gesperrt", popup.Layout!.Message!.Text);
        Assert.Equal("Schließen", popup.Layout.ButtonOne.ButtonText!.Text);
        Assert.False(popup.Layout.ButtonTwo.Button!.GameObject.ActiveSelf);
        Assert.True(popup.Layout.Icons[(int)KezAccountUIGenericPopupIconType.BravikQuestion].ActiveSelf);
        Assert.True(scope.Account.UIManager.UICamera!.GameObject.ActiveSelf);
        Assert.True(scope.Account.IsAccountSuspendedPopupVisible);
        Assert.Contains("Account_IsSuspended", scope.AnalyticsEvents);

        // The tap is dispatched through an event system, which gets one step to come up before the
        // touch.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        scope.Engine.Step();
        TapThroughItsCamera(scope, popup.Layout.ButtonOne.Button!);
        Assert.True(scope.StepUntil(() => closed));
        Assert.False(scope.Account.IsAccountSuspendedPopupVisible);
        // The close event is seen first; the popup object is checked for destruction one step
        // later.
        scope.Engine.Step();
        Assert.False(EngineObject.IsAlive(popup));
        Assert.False(KezBaseAccountProxyManagerSignedIn());
    }

    [Fact]
    public void Messages_are_english_until_the_texts_load_and_only_table_texts_are_looked_up()
    {
        using var scope = new AccountScope(start: false);
        using var language = ShellTestState.DeviceLanguageScope("German", "de_DE");
        Assert.Equal("Close", KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Close));
        scope.StartAccount();
        Assert.True(scope.StepUntil(() => KezAccount.IsLocalizationLoaded));

        Assert.Equal("Schließen", KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Close));
        Assert.Equal("Request code", KezAccountMessages.GetLocalizedMessage(KezAccountMessages.SendSMSCode));
        // A text outside the table comes back unchanged, even with the German texts loaded.
        Assert.Equal("not a message", KezAccountMessages.GetLocalizedMessage("not a message"));
        // The listed messages and the one that tells a login this device could not keep.
        Assert.Equal(68, KezAccountMessages.AllTexts.Count);
        // In this literal "\\n" is a backslash followed by the letter n, not a line break.
        Assert.StartsWith("<size=95><b>Your account will be permanently deleted</b></size>\\n\\n<size=68>", KezAccountMessages.DeleteMobileNumberWarningMessage);
    }

    /// <summary>
    /// Press and lift fall in separate engine steps, so the input code sees a touch begin and then
    /// end at the target's centre.
    /// </summary>
    private static void TapThroughItsCamera(AccountScope scope, Component target)
    {
        var rect = (RectTransform)target.Transform;
        Assert.NotNull(RectTransformUtility.CanvasCamera(rect));
        var centre = RectTransformUtility.ScreenCentre(rect);
        InputSimulator.SetTouch(0, centre);
        scope.Engine.Step();
        InputSimulator.LiftTouch(0);
        scope.Engine.Step();
    }

    private static bool KezBaseAccountProxyManagerSignedIn() => BravikWorld.Device.KezBaseAccountProxyManager.Instance.IsUserLoggedIn();
}
