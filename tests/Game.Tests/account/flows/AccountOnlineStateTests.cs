using BravikWorld.Account;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>Whether the module counts as online follows the flow manager's last start-up report, not the first online one.</summary>
public sealed class AccountOnlineStateTests
{
    [Fact]
    public void A_later_offline_report_ends_the_online_state_and_the_public_query_says_so()
    {
        using var scope = new AccountScope(start: false);
        var account = scope.StartAccount();
        Assert.False(account.IsFlowOnline);

        scope.ReceiveAccountSection(LoginTypes.Email);
        Assert.True(account.IsFlowOnline);
        Assert.True(KezBaseAccountProxy.Instance!.IsAccountModuleOnline());

        // Flow selection runs again at every report of the start-up connection.
        account.FlowManager.Flow_OnComplete(false);

        Assert.IsType<KezAccountFlowNone>(account.FlowManager.CurrentFlow);
        Assert.False(account.IsFlowOnline);
        Assert.False(KezBaseAccountProxy.Instance.IsAccountModuleOnline());
    }
}
