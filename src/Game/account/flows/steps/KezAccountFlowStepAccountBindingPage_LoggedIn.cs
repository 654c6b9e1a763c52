namespace BravikWorld.Account;

/// <summary>The binding offer to a signed-in parent; the flow's table alone tells it from its base step.</summary>
public sealed class KezAccountFlowStepAccountBindingPage_LoggedIn : KezAccountFlowStepAccountBindingPage
{
}
