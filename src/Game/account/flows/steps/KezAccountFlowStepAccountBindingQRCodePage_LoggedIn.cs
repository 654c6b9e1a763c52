namespace BravikWorld.Account;

/// <summary>The QR-code page of a signed-in parent; the flow's table alone tells it from its base step.</summary>
public sealed class KezAccountFlowStepAccountBindingQRCodePage_LoggedIn : KezAccountFlowStepAccountBindingQRCodePage
{
}
