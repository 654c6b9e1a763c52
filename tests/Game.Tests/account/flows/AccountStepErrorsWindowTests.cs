/*
 * Opens the kid profile page and the edit-account page in a real window, shows a long error on
 * each and checks that the wrapped text fits its strip. The test prepares static language, message
 * and screen state, starts the engine, and drives the two panels one after the other through
 * AccountWindow. AssertHeld does the measuring after a screenshot has been taken. Because that
 * state is static, it is reset before the engine starts and again after the host is gone.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.FrameworkUiWindow;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>The longest inline errors of the kid profile and edit-account steps in a real 1280x720 window, in English and Chinese.</summary>
[Collection("Engine")]
public sealed class AccountStepErrorsWindowTests
{
    /// <summary>
    /// Skip.If reports a skipped test by throwing, which xUnit would count as a failure under a
    /// plain Theory.
    /// </summary>
    [SkippableTheory]
    [InlineData("English", "en_US", false)]
    [InlineData("ChineseSimplified", "zh_CN", false)]
    [InlineData("English", "en_US", true)]
    public void The_error_strips_hold_their_messages(string language, string locale, bool portrait)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-step-errors-shot-").FullName;
        ShellTestState.Reset();
        KezAccountMessages.ResetForTests();
        // The language scope opens first and closes last, so the engine and the account module run
        // entirely under the chosen language.
        using (ShellTestState.DeviceLanguageScope(language, locale))
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 }))
        {
            if (portrait)
            {
                // Orientation is set before the window and the panels are built, so they are laid
                // out in portrait from the start.
                Screen.SimulateOrientation = true;
                Screen.Orientation = ScreenOrientation.Portrait;
                // The suffix goes into the screenshot names only, which keeps the portrait English
                // shots from sharing a name with the landscape ones.
                language += "-portrait";
            }
            var window = new AccountWindow(host, 1280, 720);
            var account = window.StartAccount();

            var profile = account.UIManager.GetPanel<KezAccountUIPanelProfile>()!;
            profile.SetDefaultUIData("Mia", 5, "F");
            profile.Open();
            window.Step(10);
            profile.ErrorPopup!.Show(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.KidProfileLimitReached), "AccB4044", null);
            // Arguments are evaluated before the call, so the shot is taken first and the text is
            // measured afterwards.
            AssertHeld(profile.ErrorPopup, WindowShots.Shoot(host, 10, $"account-profile-limit-{language}"));
            profile.Close();

            var edit = account.UIManager.GetPanel<KezAccountUIPanelEditAccount>()!;
            edit.SetEmailAccountComponents("m*m@example.test");
            edit.Open();
            window.Step(10);
            edit.ShowErrorPopup(KezAccountMessages.GetLocalizedMessage(KezAccountMessages.UpdatePasswordUrlExpired), "AccB4023");
            AssertHeld(edit.Layout!.ErrorPopupComponent!, WindowShots.Shoot(host, 10, $"account-edit-account-expired-{language}"));
            edit.Close();
        }
        // Screen settings are static and would carry portrait over into the next test of the
        // collection.
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Screen.SimulateOrientation = false;
        KezAccountMessages.ResetForTests();
        KezAccountAnalyticsHelper.ResetForTests();
        KezAccountHelper.ResetForTests();
        ShellTestState.Reset();
        // The engine used this folder as its data directory, so it is deleted only after the host
        // has been disposed.
        Directory.Delete(dir, recursive: true);
    }

    // The message is shown and its lines fit inside the strip's text box.
    private static void AssertHeld(KezAccountUIErrorPopupComponent strip, Texture2D shot)
    {
        Assert.True(shot.Width > 0);
        var message = strip.MessageText!;
        Assert.True(strip.GameObject.ActiveInHierarchy);
        Assert.NotEmpty(message.Lines);
        float height = ((RectTransform)message.Transform).Rect.Height;
        // One unit of slack absorbs rounding in the layout: a box 60 high accepts text that needs
        // 61, but not 62.
        Assert.True(message.PreferredHeight <= height + 1f, $"the message needs {message.PreferredHeight} of {height}");
    }
}
