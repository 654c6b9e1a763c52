/*
 * Names the texts that the binding and unbinding screens ask
 * KezAccountBindingManager.GetLocalizedMessage for. The social module supplies the matching
 * dictionary when it announces binding, so each value here has to equal the key used there.
 * Changing a value makes the lookup miss, and the screen then shows the key instead of a sentence.
 */
namespace BravikWorld.Account;

/// <summary>The text keys of the social-app binding screens; the binding manager looks each up in the social module's texts.</summary>
public static class KezAccountBindingMessages
{
    /// <summary>
    /// Each value repeats its constant's name, so a key seen on a screen can be searched for
    /// directly. As constants, the values are also compiled into the assemblies that use them,
    /// which need rebuilding after a change.
    /// </summary>
    public const string BindingPageMessageTextKey = "BindingPageMessageTextKey";
    public const string BindingPageAccountBindingButtonTextKey = "BindingPageAccountBindingButtonTextKey";
    public const string BindingPageSkipButtonTextKey = "BindingPageSkipButtonTextKey";
    public const string BindingQRCodePageHeaderTextKey = "BindingQRCodePageHeaderTextKey";
    public const string BindingQRCodePageIntroductionTextKey = "BindingQRCodePageIntroductionTextKey";
    public const string BindingQRCodePageSafeTipMessageTextKey = "BindingQRCodePageSafeTipMessageTextKey";
    public const string BindingQRCodeTimeOutMessageTextKey = "BindingQRCodeTimeOutMessageTextKey";
    public const string BindingSuccessfulTextKey = "BindingSuccessfulTextKey";
    public const string BindingSuccessfulQRCodeIntroductionTextKey = "BindingSuccessfulQRCodeIntroductionTextKey";
    public const string BindingSuccessfulQRCodeScanFlowTextKey = "BindingSuccessfulQRCodeScanFlowTextKey";
    public const string BindingSuccessfulSaveQRCodeOpenAppButtonTextKey = "BindingSuccessfulSaveQRCodeOpenAppButtonTextKey";
    public const string UnbindingConfirmMessageTextKey = "UnbindingConfirmMessageTextKey";
    public const string UnbindingSuccessfulTextKey = "UnbindingSuccessfulTextKey";
    public const string UnbindingFailedTextKey = "UnbindingFailedTextKey";
    public const string AccountBindingOKButtonTextKey = "AccountBindingOKButtonTextKey";
    public const string AccountBindingCancelButtonTextKey = "AccountBindingCancelButtonTextKey";
    public const string AccountBindingKnownButtonTextKey = "AccountBindingKnownButtonTextKey";
}
