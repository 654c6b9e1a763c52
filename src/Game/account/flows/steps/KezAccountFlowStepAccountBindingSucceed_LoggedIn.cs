namespace BravikWorld.Account;

/// <summary>The succeeded page of a signed-in parent; the flow's table alone tells it from its base step.</summary>
public sealed class KezAccountFlowStepAccountBindingSucceed_LoggedIn : KezAccountFlowStepAccountBindingSucceed
{
}
