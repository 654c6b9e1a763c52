/*
 * Runs the China flow with the non-skippable setting on and a parent already signed in, and checks
 * that the flow passes through that step to the landing page and raises the reward event once. The
 * setting is made before the account starts, and the reward handler is attached before the account
 * section arrives, because that section sets the flow going.
 */
using BravikWorld.Account;
using BravikWorld.Framework;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>The phone flow where signing in cannot be skipped: a signed-in parent goes straight on and the game hands out its waiting rewards.</summary>
public sealed class AccountNonSkippableFlowTests
{
    [Fact]
    public void A_signed_in_parent_passes_at_once_and_the_rewards_are_handed_out_once()
    {
        using var screens = new AccountScreens(start: false);
        if (KezBase.Instance == null) KezBase.Initialize();
        var section = KezBase.Instance!.RuntimeCoreData.AccountInformationData;
        section.NonSkippableFlowEnabled = true;
        try
        {
            var account = screens.Scope.StartAccount();
            int rewards = 0;
            account.NonSkippableFlowManager.OnActivateGameRewards += () => rewards++;
            AccountSignIn.Phone(screens.Scope.Server, screens.Scope.Engine, account, "p1", "Bearer t");
            screens.Scope.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("p1", phone: "13800000000"));

            screens.Scope.ReceiveAccountSection(LoginTypes.PhoneNumber);

            // The flow object can be current before it has entered a step, so the wait covers
            // both.
            Assert.True(screens.StepUntil(() => account.FlowManager.CurrentFlow is KezAccountFlowChina && account.FlowManager.CurrentFlow.CurrentStep != null));
            var flow = account.FlowManager.CurrentFlow!;
            Assert.IsType<KezAccountFlowStepLandingPage>(flow.CurrentStep);
            Assert.IsType<KezAccountFlowStepNonSkippable>(flow.PreviousStep);
            Assert.Equal(1, rewards);
        }
        finally
        {
            // The section hangs off the static KezBase instance and would carry the setting into
            // later tests.
            section.NonSkippableFlowEnabled = false;
        }
    }
}
