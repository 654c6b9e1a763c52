using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>
/// A small video catalogue for the menus: two series of five and three episodes, their pictures drawn from the
/// menu's sample series pictures and served by the image cache's reader instead of the network.
/// </summary>
public static class VideoCatalogueFixture
{
    public const string PictureScheme = "test-picture://";
    public static readonly string[] Arts = ["VideoSeriesStars", "VideoSeriesGarden", "VideoSeriesOcean"];

    public static TvEpisodes Series(string title, int episodes, int art, bool featured = false) => new()
    {
        Title = title,
        VideoId = "series-" + title,
        IconUrl = PictureScheme + Arts[art % Arts.Length] + "/" + title,
        Featured = featured,
        Episodes = Enumerable.Range(1, episodes).Select(i => new VideoInfo
        {
            SectionId = title + "-section-" + i,
            Title = title + " " + i,
            TitleEn = title + " episode " + i,
            VideoUrl = "https://videos.example/" + title.Replace(' ', '-') + "/" + i + ".m3u8",
            IconUrl = PictureScheme + Arts[(art + i) % Arts.Length] + "/" + title + "/" + i,
        }).ToArray(),
    };

    /// <summary>Registers the series as the catalogue download would and serves their pictures; counts the reads.</summary>
    public static TvEpisodes[] Install(params TvEpisodes[] series)
    {
        // In place of the bundled sample the App lists at launch, on the Mobo Time and the Videos pages.
        World.CategoriseVideoArgs.Clear();
        World.OverseaVideos.Clear();
        World.SetVideoArgs(series);
        EpisodeSaveLoader.Fetch = Serve;
        return series;
    }

    public static void Uninstall()
    {
        EpisodeSaveLoader.ResetFetch();
        World.CategoriseVideoArgs.Clear();
        World.OverseaVideos.Clear();
    }

    /// <summary>The sample picture named in the address, rasterised to PNG; other addresses answer nothing.</summary>
    private static void Serve(string url, Action<byte[]?> done)
    {
        if (!url.StartsWith(PictureScheme, StringComparison.Ordinal))
        {
            done(null);
            return;
        }
        string art = url[PictureScheme.Length..].Split('/')[0];
        var picture = Resources.Load<SvgPicture>(VideoMenuTemplates.Pictures + art);
        done(picture?.Rasterize(320, 180).EncodeToPNG());
    }
}
