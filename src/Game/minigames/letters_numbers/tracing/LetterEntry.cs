using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>One letter of the letter library: its key, colour, letter template and empty-letter picture.</summary>
[Serializable]
public class LetterEntry
{
    public string KeyName = "";
    public Color LetterColor = new(0f, 0f, 0f, 0f);
    public Template? LetterAsset;
    public SvgPicture? EmptyLetterAsset;
}
