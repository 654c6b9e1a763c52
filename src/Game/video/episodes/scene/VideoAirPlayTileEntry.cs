using BravikWorld.Lessons;

namespace BravikWorld.Video;

/// <summary>One episode as the casting panel lists it.</summary>
public sealed class VideoAirPlayTileEntry
{
    public VideoAirPlayTileEntry(string name, string videoUrl, string imageUrl, string analyticsName, string videoEnUrl, string videoCnUrl)
    {
        Name = name ?? "";
        VideoUrl = videoUrl ?? "";
        ImageUrl = imageUrl ?? "";
        AnalyticsName = analyticsName ?? "";
        VideoEnUrl = videoEnUrl ?? "";
        VideoCnUrl = videoCnUrl ?? "";
    }

    /// <summary>The lesson item the entry stands for; set by the lesson video step only.</summary>
    public IV_ContentIndex? Index;
    public string ImageUrl;
    public string VideoUrl;
    public string Name;
    public string AnalyticsName;
    public string VideoEnUrl;
    public string VideoCnUrl;
}
