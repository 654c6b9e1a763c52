using BravikWorld.Framework;

namespace BravikWorld.InputSound;

/// <summary>The voice-overs of one language.</summary>
[Serializable]
public class SoundLanguage
{
    public KezBaseLanguage Language;
    public List<SoundInfo> Sounds = new();
}
