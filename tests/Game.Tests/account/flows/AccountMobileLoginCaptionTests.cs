/*
 * Checks that a phone-login caption sent by the backend fits its button on the e-mail sign-in page
 * at a readable size. The caption goes into the start configuration, the page is reached by real
 * taps, and the label's measured text is then compared with the screen rectangles of label and
 * button.
 */
using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>The e-mail sign-in page's phone-login button, captioned by the backend, reached by taps from the parent centre.</summary>
[Collection("Engine")]
public sealed class AccountMobileLoginCaptionTests : IDisposable
{
    private readonly AccountCentreRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("Phone login")]
    [InlineData("Log in with your mobile number")]
    [InlineData("Already have an account with your mobile number? Log in here")]
    public void The_backends_caption_stays_inside_its_button(string caption)
    {
        // The caption is pasted into the JSON unescaped, so a new row must not contain quotes or
        // backslashes.
        _rig.Start("{\"loginType\":" + (int)LoginTypes.Email + ",\"urlTermsOfService\":\"https://terms.example.test/tos\","
            + "\"uiConfig\":{\"emailOverseaButtonEnabled\":true,\"emailOverseaButtonText\":\"" + caption + "\"}}");
        _rig.OpenCentre();
        _rig.TapTile();
        _rig.Tap(_rig.OnTop<KezAccountUIPanelWelcome>().AccountWelcomeUiButtons!.EmailButtonGroup!.LoginButton!);
        var button = _rig.OnTop<KezAccountUIPanelSignInEmail>().Layout!.BtnMobileLogin!;
        Assert.True(button.GameObject.ActiveInHierarchy, "the phone-login button is not shown");

        var label = button.GetComponentInChildren<UiText>()!;
        Assert.Equal(caption, label.Text);
        var box = RectTransformUtility.UiScreenRect(label.RectTransform);
        var face = RectTransformUtility.UiScreenRect((RectTransform)button.Transform);
        // Text is measured in the label's own units and the rectangles in screen units; a label
        // 200 wide drawn 300 wide gives 1.5, so a line of 180 counts as 270.
        float scale = box.Width / label.RectTransform.Rect.Width;
        float widest = label.Lines.Max(l => UiText.Renderer.Measure(l, label.FontSize).X) * scale;
        float high = label.PreferredHeight * scale;
        Assert.True(widest <= box.Width + 0.5f && high <= box.Height + 0.5f && box.Width <= face.Width && box.Height <= face.Height,
            $"the caption is {widest:F0} by {high:F0} in a box of {box.Width:F0} by {box.Height:F0} on a button of {face.Width:F0} by {face.Height:F0}");
        // Without this floor a label could pass the fit above merely by shrinking its text.
        Assert.True(label.FontSize >= 20f, "the caption shrank to " + label.FontSize);
    }
}
