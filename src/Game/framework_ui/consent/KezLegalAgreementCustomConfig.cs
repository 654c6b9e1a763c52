using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>A data asset of custom texts for the consent's second popup; nothing reads it, the popup's texts are fixed.</summary>
public sealed class KezLegalAgreementCustomConfig : DataAsset
{
    public string SecondPopupHeaderText = "";
    public int SecondPopupHeaderFontSize;
    public string SecondPopupMessageText = "";
    public int SecondPopupMessageFontSize;
    public TextAnchor SecondPopupMessageTextAlignment;
    public string SecondPopupCancelButtonText = "";
    public int SecondPopupCancelButtonSize;
    public string SecondPopupAgreeButtonText = "";
    public int SecondPopupAgreeButtonSize;
}
