using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>A translated text in a 3D text and a UI text, either of which may be empty; "[line]" breaks the line.</summary>
public class LocalizeTextMesh : LocalizeObject
{
    [SerializeField] private TextMesh? _textMesh;
    [SerializeField] private UiText? _text;

    public TextMesh? TextMesh { get => _textMesh; set => _textMesh = value; }

    public UiText? Text { get => _text; set => _text = value; }

    public override void ApplyLocalization(string text)
    {
        text = text.Replace("[line]", "\n", StringComparison.Ordinal);
        if (_textMesh != null) _textMesh.Text = text;
        if (_text != null) _text.Text = text;
    }
}
