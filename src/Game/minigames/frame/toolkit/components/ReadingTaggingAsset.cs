using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>For each word of a read-aloud text, the second of the voice-over at which it lights up.</summary>
public class ReadingTaggingAsset : DataAsset
{
    public const string AssetName = "ReadingTagging_";

    public float[] times = Array.Empty<float>();
}
