using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>A video text written into the toolkit's plain text on the same object.</summary>
public class KezVideoNativeText : KezVideoText
{
    private UiText? _textField;

    public override void SetText(string text)
    {
        _textField ??= GetComponent<UiText>();
        if (_textField != null) _textField.Text = text;
    }
}
