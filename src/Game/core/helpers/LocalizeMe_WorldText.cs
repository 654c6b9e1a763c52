using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A 3D text mesh that translates itself; "-n" in the translation breaks the line.</summary>
public sealed class LocalizeMe_WorldText : LocalizeMe
{
    protected override string MissingText => "A Text is missing to able to localize the text on ";

    protected override bool ReplacesLineMarks => true;

    protected override bool TryGetText(out string text)
    {
        text = GetComponent<TextMesh>()?.Text ?? "";
        return GetComponent<TextMesh>() != null;
    }

    protected override void SetText(string text) => GetComponent<TextMesh>()!.Text = text;
}
