namespace BravikWorld.Account;

/// <summary>The QR-code page from the account's edit page; the flow's table alone tells it from its base step.</summary>
public sealed class KezAccountFlowStepAccountBindingQRCodePage_AccountSettings : KezAccountFlowStepAccountBindingQRCodePage
{
}
