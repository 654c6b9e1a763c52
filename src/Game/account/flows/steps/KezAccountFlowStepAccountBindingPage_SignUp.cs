namespace BravikWorld.Account;

/// <summary>The binding offer after a sign-up; the flow's table alone tells it from its base step.</summary>
public sealed class KezAccountFlowStepAccountBindingPage_SignUp : KezAccountFlowStepAccountBindingPage
{
}
