namespace BravikWorld.Account;

/// <summary>The QR-code page after a sign-up; the flow's table alone tells it from its base step.</summary>
public sealed class KezAccountFlowStepAccountBindingQRCodePage_SignUp : KezAccountFlowStepAccountBindingQRCodePage
{
}
