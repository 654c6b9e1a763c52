using BravikWorld.Engine;
using BravikWorld.Engine.Tests.Video;
using BravikWorld.Framework;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

/// <summary>
/// The mini-game scene on a headless engine with the loopback HTTPS content server, which the shell's settings
/// name; the web-request layer and the video player both reach it. Episodes and pictures are the bundled sample's.
/// </summary>
public sealed class EpisodeServerKit : IDisposable
{
    public const string EpisodePath = "/bwv/eps/";
    private readonly int _previousTimeout = EpisodeDownload.RequestTimeoutSeconds;
    private bool _stopped;

    public EpisodeServerKit()
    {
        Scene = new FrameScene();
        Server = new VideoServer();
        KezWebTransport.HandlerSetup = handler => Server.Backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        KezWebRequestManager.Initialize();
        Directory.CreateDirectory(Path.GetDirectoryName(ShellSettings.FilePath)!);
        File.WriteAllText(ShellSettings.FilePath, "{\"ContentServer\":\"" + Server.Backend.BaseUrl + "\"}");
        World.ResetForTests();
    }

    public FrameScene Scene { get; }

    public VideoServer Server { get; }

    public IEnumerable<string> Lines => Scene.Lines;

    public static string BundledFile(string name) => Path.Combine(AppContext.BaseDirectory, "assets", "MoboTime", "Bundled", name);

    /// <summary>Serves one bundled episode and its picture under <paramref name="name"/>; gives the episode's address.</summary>
    public string ServeEpisode(string name, string bundled = "garden-seeds")
    {
        Server.ServeFile(EpisodePath + name + ".mp4", BundledFile(bundled + ".mp4"), "video/mp4");
        Server.ServeFile(EpisodePath + name + ".png", BundledFile(bundled + ".png"), "image/png");
        return Server.Url(EpisodePath + name + ".mp4");
    }

    public string PictureUrl(string name) => Server.Url(EpisodePath + name + ".png");

    public int RequestsTo(string path) => Server.RequestedPaths.Count(p => p == path);

    /// <summary>A series of the served episodes, each listing all of them, as the menus build it.</summary>
    public List<VideoInfo> Series(params string[] names)
    {
        var series = names.Select(n => new VideoInfo { Title = n, TitleEn = n, VideoUrl = Server.Url(EpisodePath + n + ".mp4"), IconUrl = PictureUrl(n) }).ToList();
        foreach (var episode in series) episode.AllVideos = series;
        return series;
    }

    /// <summary>Starts the episode's session as a video tile does and waits until the episode scene is uncovered.</summary>
    public TVArgsHandler Open(VideoInfo episode)
    {
        GameSession.StartSession("MoboTime/MoboTimeTv", MinigameType.MoboTimeTv, JsonRecords.ToJson(VideoUtility.GetVideoArgs(episode)), null);
        Scene.SwitchToPlayables(SwitchSceneStateType.Menu, LoaderType.InHasOutNotHasWhiteOverlay);
        return Handler();
    }

    public TVArgsHandler Handler()
    {
        Assert.True(Scene.StepUntil(() => EngineObject.FindFirstObjectByType<TVArgsHandler>() != null), Story());
        return EngineObject.FindFirstObjectByType<TVArgsHandler>()!;
    }

    /// <summary>Runs frames, with real time passing for the decoder and the server, until the condition holds.</summary>
    public void Until(Func<bool> condition, string what, double seconds = 20)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > seconds) Assert.Fail("Timed out waiting for " + what + "\n" + Story());
            Scene.Step();
            Thread.Sleep(4);
        }
    }

    /// <summary>The content server goes away: every request after this fails.</summary>
    public void StopServer()
    {
        if (_stopped) return;
        _stopped = true;
        Server.Dispose();
    }

    public string Story() => string.Join("\n", Lines.TakeLast(20));

    public void Dispose()
    {
        EpisodeDownload.RequestTimeoutSeconds = _previousTimeout;
        World.ResetForTests();
        KezWebRequestManager.Dispose();
        KezWebTransport.HandlerSetup = null;
        HttpDns.SettingsOverride = null;
        Scene.Dispose();
        StopServer();
    }
}
