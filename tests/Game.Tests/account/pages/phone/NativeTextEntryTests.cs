/*
 * Checks the Android way of editing on the phone sign-in page, where one shared proxy field is
 * moved over the tapped field and its text is copied back. The constructor swaps static platform
 * hooks, opens the page and keeps a reference to the proxy. Tests tap a field, type through the
 * proxy and compare the page's field, the proxy and the text sent to the native overlay. Dispose
 * puts the static hooks back.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Platform.NativeTextInput;

namespace BravikWorld.Game.Tests.Account.Pages.Phone;

/// <summary>The phone page's proxy editing as on Android, with a recording overlay in place of the platform's.</summary>
public sealed class NativeTextEntryTests : IDisposable
{
    /// <summary>
    /// Shared by the overlays the factory creates, so the last entry is the latest text pushed to
    /// the platform side, whichever overlay received it.
    /// </summary>
    private readonly List<string> _overlayTexts = new();
    private readonly PhonePages _pages;
    private readonly KezAccountUIPanelMobileAuthentication _page;
    private readonly KezAccountUIPanelMobileAuthenticationOrientationComponent _layout;

    public NativeTextEntryTests()
    {
        // The three hooks are replaced before the page is opened, so that it sets itself up for
        // Android with a native keyboard available.
        KezAccountUIMultiInputFieldSupport.PlatformSource = static () => RuntimePlatform.Android;
        VeruzoInputField.NativeKeyboardAvailable = static () => true;
        NativeTextInputHub.Factory = () => new RecordingOverlay(_overlayTexts);
        _pages = new PhonePages();
        _page = _pages.Open<KezAccountUIPanelMobileAuthentication>();
        _layout = (KezAccountUIPanelMobileAuthenticationOrientationComponent)_page.OrientationComponent!;
        // The proxy moves under each served field, so it is found while it is still at home.
        _proxy = _layout.MultiInputFieldSupport!.GetComponentInChildren<VeruzoInputField>(includeInactive: true)!;
    }

    public void Dispose()
    {
        _pages.Dispose();
        // These hooks are static and outlive the instance; left in place, they would make later
        // tests in the process run as if on Android.
        KezAccountUIMultiInputFieldSupport.PlatformSource = static () => Application.Platform;
        VeruzoInputField.NativeKeyboardAvailable = static () => Application.Platform == RuntimePlatform.Android;
        NativeTextInputHub.Reset();
    }

    /// <summary>
    /// Kept from the constructor on, because a search under the support component would miss the
    /// proxy while it sits beside a served field.
    /// </summary>
    private readonly VeruzoInputField _proxy;

    private VeruzoInputField Proxy => _proxy;

    private void TypeIntoProxy(string text)
    {
        // Waits for the proxy to take focus, since simulated typing goes to the focused field.
        _pages.Screens.StepUntil(() => Proxy.InputField!.IsFocused, 2);
        InputSimulator.Type(text);
        _pages.Screens.Step(2);
    }

    [Fact]
    public void A_tapped_field_gets_the_proxy_over_it_and_every_typed_change_copied_back()
    {
        var support = _layout.MultiInputFieldSupport!;
        Assert.True(support.IsInitialized);
        // The page's own field is not interactable here: a tap on it brings the proxy, which does
        // the editing.
        Assert.False(_layout.MobileNumberInputField!.Interactable);

        _pages.Tap(_layout.MobileNumberInputField);
        // A shared parent shows that the proxy has been moved next to the field it serves.
        Assert.Same(_layout.MobileNumberInputField.Transform.Parent, Proxy.Transform.Parent);
        TypeIntoProxy("13800138000");

        Assert.Equal("13800138000", _layout.MobileNumberInputField.Text);
        Assert.Equal("13800138000", _overlayTexts[^1]);
        Assert.True(_layout.BtnSMSCode!.Interactable);
    }

    [Fact]
    public void Text_past_the_fields_limit_is_refused_and_the_last_accepted_text_stays_everywhere()
    {
        _pages.Tap(_layout.SMSCodeInputField!);
        // Eight digits against a limit of six: 7 and 8 are refused, and the field, the proxy and
        // the overlay must agree on 123456 with the caret after the sixth digit.
        TypeIntoProxy("12345678");

        Assert.Equal("123456", _layout.SMSCodeInputField!.Text);
        Assert.Equal("123456", Proxy.InputField!.Text);
        Assert.Equal(6, Proxy.InputField.CaretPosition);
        Assert.Equal("123456", _overlayTexts[^1]);
    }

    [Fact]
    public void A_hidden_keyboard_ends_the_edit_with_the_proxys_text_and_sends_the_proxy_home()
    {
        int ends = 0;
        _page.OnEndEditMobileNumber += () => ends++;
        // Read before the tap, because afterwards the proxy's parent is that of the served field.
        var home = Proxy.Transform.Parent;
        _pages.Tap(_layout.MobileNumberInputField!);
        TypeIntoProxy("1380013");

        // Simulates the platform reporting that the keyboard went away, with no Enter key and no
        // tap elsewhere. That alone must end the edit once, release the field and keep the seven
        // digits.
        NativeTextInputHub.ReportKeyboard(false, 0);
        _pages.Screens.Step(2);

        Assert.Equal(1, ends);
        Assert.Same(home, Proxy.Transform.Parent);
        Assert.Null(_layout.MultiInputFieldSupport!.CurrentInputField);
        Assert.Equal("1380013", _layout.MobileNumberInputFieldController!.MobileNumber);
    }

    [Fact]
    public void Tapping_a_second_field_finishes_the_first_and_serves_the_second()
    {
        int ends = 0;
        _page.OnEndEditMobileNumber += () => ends++;
        _pages.Tap(_layout.MobileNumberInputField!);
        TypeIntoProxy("1380013");
        // No explicit end of the first edit: moving to the second field has to finish it, so the
        // end event is counted right after this tap.
        _pages.Tap(_layout.SMSCodeInputField!);

        Assert.Equal(1, ends);
        Assert.Same(_layout.SMSCodeInputField!.GetComponent<KezAccountUIInputField>(), _layout.MultiInputFieldSupport!.CurrentInputField);
        TypeIntoProxy("42");
        Assert.Equal("42", _layout.SMSCodeInputField.Text);
        // Typing 42 into the second field must not leak into the first, although both are edited
        // through the same proxy.
        Assert.Equal("1380013", _layout.MobileNumberInputField!.Text);
    }

    /// <summary>
    /// Keeps the texts and ignores caret and focus, which these tests check on the proxy instead.
    /// </summary>
    private sealed class RecordingOverlay(List<string> texts) : INativeTextInput
    {
        public void SetText(string text) => texts.Add(text);

        public void SyncCaret(int caretPosition)
        {
        }

        public void SetFocus(bool focused)
        {
        }

        public void Dispose()
        {
        }
    }
}
