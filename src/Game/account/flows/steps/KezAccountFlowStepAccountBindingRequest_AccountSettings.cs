namespace BravikWorld.Account;

/// <summary>The binding request from the account's edit page; the flow's table alone tells it from its base step.</summary>
public sealed class KezAccountFlowStepAccountBindingRequest_AccountSettings : KezAccountFlowStepAccountBindingRequest
{
}
