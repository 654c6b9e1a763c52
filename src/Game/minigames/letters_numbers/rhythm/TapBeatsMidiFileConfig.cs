using BravikWorld.Engine;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>A song's own step span, in stamps.</summary>
[Serializable]
public sealed class TapBeatsMidiFileConfig
{
    public TextAsset? MidiAsset;
    public int StepStamp;
}
