using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A styled UI text that translates itself; the translation is used as it stands.</summary>
public sealed class LocalizeMe_StyledTextUI : LocalizeMe
{
    protected override string MissingText => "A StyledTextUI is missing to able to localize the text on ";

    protected override bool ReplacesLineMarks => false;

    protected override bool TryGetText(out string text)
    {
        var styled = GetComponent<StyledTextUI>();
        text = styled != null && GetComponent<UiText>() != null ? styled.Text.Text : "";
        return styled != null && GetComponent<UiText>() != null;
    }

    protected override void SetText(string text) => GetComponent<StyledTextUI>()!.Text.Text = text;
}
