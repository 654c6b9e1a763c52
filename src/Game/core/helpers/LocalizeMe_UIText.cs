using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A UI text that translates itself; "-n" in the translation breaks the line.</summary>
public sealed class LocalizeMe_UIText : LocalizeMe
{
    protected override string MissingText => "A Text is missing to able to localize the text on ";

    protected override bool ReplacesLineMarks => true;

    protected override bool TryGetText(out string text)
    {
        text = GetComponent<UiText>()?.Text ?? "";
        return GetComponent<UiText>() != null;
    }

    protected override void SetText(string text) => GetComponent<UiText>()!.Text = text;
}
