/*
 * Exercises the Chinese agreement popup that is shown before a phone or one-click sign-in. A test
 * shows the popup with a callback, waits until the popup manager's current view is active, then
 * taps its buttons or links. The results are read from the callback's answers, from the
 * application's list of opened addresses and from the manager's current view, which becomes null
 * once the popup has been answered.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Game.Tests.Account.Pages.Phone;

/// <summary>
/// The agreement popup before phone and one-click sign-in: its buttons and the back key answer the caller once, and
/// its links open the documents they name.
/// </summary>
public sealed class ChinaAgreementPopupTests : IDisposable
{
    private const string Terms = "https://www.bravikworld.example/account-terms";
    /// <summary>
    /// The expected message is assembled as LeadIn + Shared + Closing; the one-click variant
    /// inserts its carrier link between LeadIn and Shared.
    /// </summary>
    private const string LeadIn = "感谢您使用布拉维克产品。为了保护您的合法权益，创建账号前请务必仔细阅读、充分理解";
    private const string Shared = "<a href=\"tos\">《服务条款》</a><a href=\"pp\">《隐私协议》</a><a href=\"childrenprotection\">《儿童个人信息保护规则》</a>";
    private const string Closing = "。如您同意上述文件的全部内容，请点击 “同意” 按钮以继续。";

    private readonly PhonePages _pages = new();

    public void Dispose() => _pages.Dispose();

    [Theory]
    [InlineData("agree", true)]
    [InlineData("cancel", false)]
    [InlineData("back", false)]
    public void Each_way_out_answers_once_and_only_agree_answers_true(string how, bool expected)
    {
        var answers = new List<bool>();
        KezAccountChinaAuthenticationAgreementPopup.ShowMobileAgreement(answers.Add);
        var view = WaitForPopup();
        Assert.Equal(LeadIn + Shared + Closing, view.MessageText!.Text);
        Assert.Equal("同意", view.RightButton!.GetComponentInChildren<UiText>()!.Text);
        Assert.Equal("取消", view.LeftButton!.GetComponentInChildren<UiText>()!.Text);

        if (how == "back") _pages.Screens.PressBack();
        else _pages.TapPopupButton(agree: how == "agree");
        // The further frames give a second answer or a late close the chance to show before the
        // list is compared.
        _pages.Screens.Step(4);

        Assert.Equal([expected], answers);
        Assert.Null(KezGenericPopupManager.CurrentView);
    }

    [Fact]
    public void The_links_open_their_documents_and_an_id_without_its_quotes_opens_nothing()
    {
        // The terms address comes from the received account section, so it has to arrive before
        // the link is tapped; the other two addresses are read from KezPrivacyPolicy.
        _pages.Screens.Scope.ReceiveAccountSection(LoginTypes.PhoneNumber, Terms);
        // The list of opened addresses is static and may already hold entries, so the comparison
        // skips what was there before.
        int before = Application.OpenedUrls.Count;
        KezAccountChinaAuthenticationAgreementPopup.ShowMobileAgreement(static _ => { });
        var view = WaitForPopup();

        _pages.TapLink(view.MessageText!, "\"pp\"");
        _pages.TapLink(view.MessageText!, "\"tos\"");
        _pages.TapLink(view.MessageText!, "\"childrenprotection\"");
        view.MessageText!.Text = "<a href=tos>Terms</a>";
        // The view is re-enabled and stepped so that the replaced text yields its own link, whose
        // name is tos without quotes, before the tap looks for it.
        view.MessageText.ReEnable();
        _pages.Screens.Step(2);
        _pages.TapLink(view.MessageText, "tos");

        Assert.Equal([KezPrivacyPolicy.PrivaryPolicyURL, Terms, KezPrivacyPolicy.ChildrenProtectionURL], Application.OpenedUrls.Skip(before));
        // Following a link is not an answer, so the popup stays up.
        Assert.NotNull(KezGenericPopupManager.CurrentView);
    }

    [Fact]
    public void The_one_click_message_leaves_the_carrier_brackets_empty_without_the_masked_number()
    {
        // Pins the precondition: with no masked phone info there is no carrier name to fill in,
        // which leaves 《》 around nothing.
        Assert.Null(KezYaxo.Instance.MaskPhoneInfo);
        KezAccountChinaAuthenticationAgreementPopup.ShowOneClickAgreement(static _ => { });
        var view = WaitForPopup();

        Assert.Equal(LeadIn + "<a href=\"pponeclick\">《》</a>" + Shared + Closing, view.MessageText!.Text);
    }

    /// <summary>
    /// Fails the test if the popup never becomes active, then steps two more frames before handing
    /// the view over.
    /// </summary>
    private KezGenericPopupUI WaitForPopup()
    {
        Assert.True(_pages.Screens.StepUntil(static () => KezGenericPopupManager.CurrentView is { } v && v.GameObject.ActiveInHierarchy));
        _pages.Screens.Step(2);
        return KezGenericPopupManager.CurrentView!;
    }
}
