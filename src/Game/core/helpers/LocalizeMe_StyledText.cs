using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A styled world text that translates itself; the translation is used as it stands.</summary>
public sealed class LocalizeMe_StyledText : LocalizeMe
{
    protected override string MissingText => "A StyledTextUI is missing to able to localize the text on ";

    protected override bool ReplacesLineMarks => false;

    protected override bool TryGetText(out string text)
    {
        var styled = GetComponent<StyledText>();
        text = styled != null ? styled.Mesh.Text : "";
        return styled != null && GetComponent<TextMesh>() != null;
    }

    protected override void SetText(string text) => GetComponent<StyledText>()!.Mesh.Text = text;
}
