using BravikWorld.Account;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Game.Tests.Account.Pages;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// A parent signed in against the loopback backend (an e-mail account in the Global flow or a phone account in the
/// China flow), with the account settings opened from the parent centre, as its account tile does.
/// </summary>
internal sealed class SignedInSettings : IDisposable
{
    public const string Token = "Bearer tok-7Q+x/9";

    /// <param name="beforeStart">Runs on the new engine before the account module starts (the device's language, say).</param>
    /// <param name="region">The login type the backend names, which picks the region flow; the account's own type unless given.</param>
    public SignedInSettings(LoginTypes type, long[]? kids = null, string bound = "", int profileLimit = 0, Func<IDisposable>? beforeStart = null,
        LoginTypes? region = null)
    {
        Pages = new AccountPages(start: beforeStart == null);
        if (beforeStart != null)
        {
            _restore = beforeStart();
            Pages.Screens.Scope.StartAccount();
        }
        kids ??= [11, 22];
        var scope = Scope;
        bool email = type == LoginTypes.Email;
        if (email) AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", Token, kids);
        else AccountSignIn.Phone(scope.Server, scope.Engine, scope.Account!, "p1", Token, kids);
        UserData = email ? AccountBackend.UserData("u1", email: "mum@example.test", kids: kids, bound: bound)
            : AccountBackend.UserData("p1", phone: "13800000000", kids: kids, bound: bound);
        scope.Backend.Answer("/account/refresh", 0, UserData);
        KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish(
            "{\"loginType\":" + (int)(region ?? type) + ",\"profileLimit\":" + profileLimit + ",\"urlTermsOfService\":\"https://terms.example.test/tos\"}");
        Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowBase));
        // The refreshed record is taken in before the settings show it.
        Assert.True(scope.StepUntil(() => scope.Manager.AccountUserData.data.userLoginIdentifier.Length > 0 && scope.Backend.Requests("/account/refresh").Any()));
        Pages.Step(5);
        Flow = scope.Account!.FlowManager.CurrentFlow!;
        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, false, false, false, false, false);
        Assert.IsType<KezAccountFlowStepAccountSettings>(Flow.CurrentStep);
        Pages.Step(3);
        Assert.True(Settings.IsShowing());
    }

    private readonly IDisposable? _restore;

    public AccountPages Pages { get; }

    public AccountScope Scope => Pages.Screens.Scope;

    public KezAccountFlow Flow { get; }

    /// <summary>The account record the backend answers with.</summary>
    public string UserData { get; }

    public KezAccountUIPanelAccountSettings Settings => Page<KezAccountUIPanelAccountSettings>();

    public static T Page<T>() where T : KezAccountUIPanel
    {
        var root = KezAccountUIManager.Instance!;
        Assert.True(root.IsLoadedPanel<T>());
        return root.GetPanel<T>()!;
    }

    /// <summary>The edit-account page reached by the settings page's button.</summary>
    public KezAccountUIPanelEditAccount OpenEditAccount()
    {
        Pages.Tap(Settings.Layout!.BtnEditAccount!);
        Assert.IsType<KezAccountFlowStepEditAccount>(Flow.CurrentStep);
        Pages.Step(3);
        var page = Page<KezAccountUIPanelEditAccount>();
        Assert.True(page.IsShowing());
        return page;
    }

    /// <summary>The profile page reached by the add button, or by a kid card's edit button.</summary>
    public KezAccountUIPanelProfile OpenProfile(long? kid = null)
    {
        var settings = Settings;
        if (kid == null) Pages.Tap(settings.Layout!.BtnAddProfile!);
        else Pages.Tap(settings.ProfileCards[kid.Value].EditProfileButton!);
        Assert.IsType<KezAccountFlowStepProfile>(Flow.CurrentStep);
        Pages.Step(3);
        var page = Page<KezAccountUIPanelProfile>();
        Assert.True(page.IsShowing());
        return page;
    }

    /// <summary>No log line holds the account token, whole or escaped.</summary>
    public void AssertTokenNeverLogged()
    {
        string escaped = Uri.EscapeDataString(Token);
        Assert.DoesNotContain(Scope.Lines, l => l.Contains(Token, StringComparison.Ordinal) || l.Contains(escaped, StringComparison.Ordinal)
            || l.Contains("tok-7Q", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        Pages.Dispose();
        _restore?.Dispose();
        KezBaseWebView.ResetForTests();
        CustomerService.ResetForTests();
    }
}
