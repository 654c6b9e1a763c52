/*
 * Drives the e-mail change and deletion pages on a simplified Chinese device and compares the
 * shown texts with the expected Chinese ones. The backend's answers are scripted per path: first
 * the one for sending a code, then, once the page is open, the reply to the request under test.
 * Refusals are read from the page's error strip, and a successful phone deletion from the popup
 * that follows the sign-out.
 */
using BravikWorld.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>On a Chinese device the deletion and e-mail change pages show the backend's refusals and their popups in Chinese.</summary>
public sealed class AccountChangeChineseTextsTests
{
    /// <summary>
    /// The code serves twice: the backend answers with it, and the strip is looked up under "AccB"
    /// plus that number, so 1010 is expected as AccB1010.
    /// </summary>
    [Theory]
    [InlineData("update", 1010, "密码错误")]
    [InlineData("update", 1045, "请输入有效的电子邮箱地址")]
    [InlineData("delete", 4026, "您的账号尚未验证。更改账号信息前，请先验证您的电子邮箱地址。")]
    [InlineData("phone", 1012, "验证码错误，请重试。")]
    public void The_error_strip_speaks_chinese(string entry, int code, string message)
    {
        // The login type picks the deletion page: GoToDeletion leads a phone account to the SMS
        // code page and an e-mail account to the password page.
        using var rig = new AccountChangeRig(entry == "phone" ? LoginTypes.PhoneNumber : LoginTypes.Email, chineseDevice: "ChineseSimplified");
        rig.Scope.Backend.Answer("/code/send", 0);
        KezAccountUIErrorPopupComponent strip;
        if (entry == "update")
        {
            rig.GoToUpdateEmail();
            rig.Pages.Step(2);
            var page = rig.Page<KezAccountUIPanelEmailUpdate>();
            rig.Pages.Enter(page.Layout!.passwordInputFieldController!, "Pw-Chinese-1");
            rig.Pages.Enter(page.Layout.emailInputFieldController!, "new@home.org");
            // The refusal is scripted before the tap that sends the request.
            rig.Scope.Backend.Answer("/account/reset-email", code);
            rig.Pages.Tap(page.Layout.confirmButton!);
            strip = page.ErrorPopup!;
        }
        else if (entry == "delete")
        {
            rig.GoToDeletion();
            rig.Pages.Step(2);
            var page = rig.Page<KezAccountUIPanelDeleteAccount>();
            rig.Pages.Enter(page.Layout!.passwordInputFieldController!, "Pw-Chinese-1");
            // The confirmation word is the parent's language's.
            rig.Pages.Enter(page.Layout.deleteTextInputFieldController!, "删除");
            rig.Scope.Backend.Answer("/account/delete", code);
            rig.Pages.Tap(page.Layout.deleteAccountButton!);
            strip = page.ErrorPopup!;
        }
        else
        {
            rig.GoToDeletion();
            rig.Pages.Step(2);
            var page = rig.Page<KezAccountUIPanelValidateMobileNumberCode>();
            rig.Scope.Backend.Answer("/s/account/delete", code);
            rig.Pages.Tap(page.Layout!.NumberValidationInputFieldController!.InputFields[0]);
            // No confirm button is tapped here; entering the six digits is what submits the code.
            foreach (char digit in "135790") rig.Pages.Type(digit.ToString());
            strip = page.ErrorPopup!;
        }
        Assert.Equal(message, rig.ErrorShown(strip, "AccB" + code));
    }

    [Fact]
    public void The_phone_deletion_notice_speaks_chinese()
    {
        using var rig = new AccountChangeRig(LoginTypes.PhoneNumber, chineseDevice: "ChineseSimplified");
        rig.Scope.Backend.Answer("/code/send", 0);
        rig.GoToDeletion();
        rig.Pages.Step(2);
        var page = rig.Page<KezAccountUIPanelValidateMobileNumberCode>();
        Assert.Equal("验证码短信已发送至手机号码：" + AccountChangeRig.PhoneNumber, page.Layout!.DescriptionText!.Text);
        rig.Scope.Backend.Answer("/s/account/delete", 0);
        rig.Pages.Tap(page.Layout.NumberValidationInputFieldController!.InputFields[0]);
        foreach (char digit in "135790") rig.Pages.Type(digit.ToString());
        // The notice belongs to a finished deletion, so the sign-out is awaited before the popup
        // is read.
        Assert.True(rig.Scope.StepUntil(() => !rig.Scope.Manager.IsUserLoggedIn));
        rig.Pages.Step(2);

        var notice = rig.Page<KezAccountUIGenericPopup>().Layout!;
        // The pattern leaves the font sizes open and is anchored only at the start, so the list
        // after the colon is not compared.
        Assert.Matches(@"^<size=\d+><b>您的布拉维克账号已注销</b></size>\n\n<size=\d+>以下信息将无法恢复：", notice.Message!.Text);
        Assert.Equal("好的", notice.ButtonOne.ButtonText!.Text);
    }
}
