/*
 * Keeps the dial-code field's plus sign in step with its text: Initialize saves the sign's
 * starting colour, and each change then picks either that or the selected colour.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The dial-code field: its "+" lights up while the field holds a code.</summary>
public sealed class KezAccountUIInputFieldDialCode : KezAccountUIInputFieldDynamicTitle
{
    [SerializeField] internal UiText? plusText;
    [SerializeField] internal Color plusTextSelectedColor = Color.Black;
    private Color _plusTextDefaultColor;

    public override void Initialize()
    {
        base.Initialize();
        if (plusText != null) _plusTextDefaultColor = plusText.Color;
    }

    protected override void HandleOnInputFieldValueChanged(string text)
    {
        base.HandleOnInputFieldValueChanged(text);
        // Reads the field again rather than using text, because the base call may have replaced it
        // with a filtered version.
        if (plusText != null) plusText.Color = string.IsNullOrEmpty(GetInputFieldText()) ? _plusTextDefaultColor : plusTextSelectedColor;
    }
}
