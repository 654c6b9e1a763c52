namespace BravikWorld.Account;

/// <summary>The succeeded page after a sign-up; the flow's table alone tells it from its base step.</summary>
public sealed class KezAccountFlowStepAccountBindingSucceed_SignUp : KezAccountFlowStepAccountBindingSucceed
{
}
