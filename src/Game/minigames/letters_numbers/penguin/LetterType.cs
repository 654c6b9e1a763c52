using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>One letter a group can wear: its picture on the food, its picture on the penguin's belly and its voice.</summary>
[Serializable]
public sealed class LetterType
{
    public SvgPicture? GroupLetter;
    public SvgPicture? PinguinLetter;
    public SoundInfo? LetterSound;
}
