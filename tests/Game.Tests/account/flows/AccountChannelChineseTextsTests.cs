/*
 * Walks a phone parent through a Huawei login on a Simplified Chinese device and compares the
 * texts shown on the way. A first login answered with 4029 leads to the login-and-bind page, a
 * second answered with 4032 fills its error strip, and closing the page raises the question
 * whether to go on.
 */
using BravikWorld.Account;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>The login-and-bind page and its popups in Chinese, with the provider's Chinese name put into the message.</summary>
public sealed class AccountChannelChineseTextsTests : IDisposable
{
    private readonly ChannelAccountRig _rig = new("ChineseSimplified", "zh_CN");

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_login_and_bind_page_and_its_popups_speak_chinese()
    {
        var scope = _rig.Scope;
        scope.Backend.Answer(ChannelAccountRig.LoginPath, 4029);
        _rig.TapChannelButton("Huawei");
        _rig.SignIn("Huawei", "hw-zh-1");
        Assert.True(scope.StepUntil(() => _rig.Flow.CurrentStep is KezAccountFlowStepThirdPartyLoginBind));
        var page = _rig.Page<KezAccountUIPanelMobileThirdPartyLoginBind>();
        Assert.True(scope.StepUntil(page.IsShowing));
        var layout = (KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent)page.OrientationComponent!;
        _rig.Type(layout.MobileNumberInputField!, "13800138000");
        _rig.Screens.Tap(layout.ToggleAgreement!);
        // Both logins use the same path, so this answer is set only after 4029 has opened the
        // page; set earlier, it would have answered the first login.
        scope.Backend.Answer(ChannelAccountRig.LoginPath, 4032);
        _rig.Type(layout.SMSCodeInputField!, "112233");
        _rig.Screens.Tap(layout.BtnLoginSignUp!);

        Assert.True(scope.StepUntil(() => layout.ErrorPopupComponent!.ErrorCodeText!.Text == "AccB4032"));
        // The provider appears by its Chinese name inside the sentence, not as the "Huawei" key
        // used to choose it.
        Assert.Equal("此Bravik账号已绑定其他华为账号。", layout.ErrorPopupComponent!.MessageText!.Text);

        _rig.Screens.Tap(layout.BtnClose!);
        var popup = _rig.Popup();
        Assert.Equal("你还没有登录，要继续吗？", popup.Layout!.Message!.Text);
        Assert.Equal("继续（登录）", popup.Layout.ButtonOne.ButtonText!.Text);
        Assert.Equal("退出", popup.Layout.ButtonTwo.ButtonText!.Text);
        _rig.AssertNotLogged("112233", "hw-zh-1");
    }
}
