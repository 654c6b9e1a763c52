namespace BravikWorld.Video;

/// <summary>One variant stream of a master playlist.</summary>
public sealed class HLSResolutionData
{
    /// <summary>The variant's address line, form-URL-encoded.</summary>
    public string RelativeUrl = "";

    /// <summary>The attributes of the variant's stream-info line.</summary>
    public Dictionary<string, string> Properties = new();
}
