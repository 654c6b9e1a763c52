namespace BravikWorld.Account;

/// <summary>The binding request of a signed-in parent; the flow's table alone tells it from its base step.</summary>
public sealed class KezAccountFlowStepAccountBindingRequest_LoggedIn : KezAccountFlowStepAccountBindingRequest
{
}
