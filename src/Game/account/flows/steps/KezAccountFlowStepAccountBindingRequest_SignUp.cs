namespace BravikWorld.Account;

/// <summary>The binding request after a sign-up; the flow's table alone tells it from its base step.</summary>
public sealed class KezAccountFlowStepAccountBindingRequest_SignUp : KezAccountFlowStepAccountBindingRequest
{
}
