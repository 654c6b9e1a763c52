/*
 * Holds the variants of one master playlist and turns a chosen quality label back into an address.
 * The constructor derives the base address, HLSFileParser adds the variants in order, and
 * GetUrlForResolution joins the two.
 */
namespace BravikWorld.Video;

/// <summary>One master playlist: its qualities by label, in playlist order.</summary>
public sealed class HLSData
{
    public const float DefaultFrameRate = 25f;

    public HLSData(string autoResolutionUrl)
    {
        AutoResolutionUrl = autoResolutionUrl;
        int slash = autoResolutionUrl.LastIndexOf('/');
        string lastSegment = slash >= 0 ? autoResolutionUrl[(slash + 1)..] : autoResolutionUrl;
        // "videos/a/index.m3u8" gives "videos/a/". An address ending in a slash has an empty last
        // segment, which Replace would reject with an exception, so it is kept whole.
        BaseUrl = lastSegment.Length == 0 ? autoResolutionUrl : autoResolutionUrl.Replace(lastSegment, "", StringComparison.Ordinal);
    }

    public string BaseUrl { get; }

    public string AutoResolutionUrl { get; }

    /// <summary>Label to variant; a list of pairs keeps the playlist's order.</summary>
    public List<KeyValuePair<string, HLSResolutionData>> Resolutions { get; } = new();

    public float FrameRate { get; } = DefaultFrameRate;

    public void Add(string label, HLSResolutionData data)
    {
        // Labels must be unique because lookup is by label; a second "720p" throws and ends the
        // parse.
        if (Resolutions.Any(r => r.Key == label)) throw new ArgumentException("Two variants share the label " + label);
        Resolutions.Add(new(label, data));
    }

    public List<string> GetSupportedResolutions() => Resolutions.Select(static r => r.Key).ToList();

    public string GetUrlForResolution(string resolution)
    {
        foreach (var (label, data) in Resolutions)
        {
            if (label != resolution) continue;
            return BaseUrl.EndsWith('/') ? BaseUrl + data.RelativeUrl : BaseUrl + "/" + data.RelativeUrl;
        }
        // A label not in the list falls back to the master playlist itself.
        return AutoResolutionUrl;
    }
}
