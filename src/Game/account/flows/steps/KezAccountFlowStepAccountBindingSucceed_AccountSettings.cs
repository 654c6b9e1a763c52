namespace BravikWorld.Account;

/// <summary>The succeeded page from the account's edit page; the flow's table alone tells it from its base step.</summary>
public sealed class KezAccountFlowStepAccountBindingSucceed_AccountSettings : KezAccountFlowStepAccountBindingSucceed
{
}
