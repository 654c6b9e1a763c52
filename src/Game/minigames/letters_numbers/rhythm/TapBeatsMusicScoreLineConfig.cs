using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>One key line: the note numbers it shows, its height on the river, its colour, character, effect, key picture and pad.</summary>
[Serializable]
public sealed class TapBeatsMusicScoreLineConfig
{
    public int KeyBoardIndex;
    public float YPosition;
    public int[] NoteKeys = Array.Empty<int>();
    public Color Color = Color.White;
    public LocalizeSelector? Character;
    public LocalizeSelector? Effect;
    public SvgPicture? KeyImage;
    public TapBeatsNote? NoteTemplate;
}
