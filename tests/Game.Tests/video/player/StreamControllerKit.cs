/*
 * Gives the stream controller tests one object that builds the player, server and controller, and
 * records what the controller raises. The constructor installs process-wide hooks, then adds the
 * controller to the player's game object and subscribes to its events. Tests open a video, wait
 * with UntilState or Until, and compare the recorded lists. Dispose clears the hooks again, so two
 * kits must not be alive at once.
 */
using BravikWorld.Engine;
using BravikWorld.Engine.Tests.Video;
using BravikWorld.Framework;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Player;

/// <summary>
/// A stream controller over the engine's real stream player on a headless engine, with the loopback HTTPS video
/// server; what the controller announces is written down as it comes.
/// </summary>
public sealed class StreamControllerKit : IDisposable
{
    public StreamControllerKit(byte[]? key = null)
    {
        Video = new VideoTestKit();
        Server = new VideoServer();
        KezWebTransport.HandlerSetup = handler => Server.Backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        KezWebRequestManager.Initialize();
        // A null key is allowed and stands for playing without one; the key is static, so it is
        // set here for each kit and cleared in Dispose.
        KezStreamVideoController.SetEncryptionKey(key);
        KezVideoPlayerAnalytics.SendOverride = (name, parameters) => Events.Add((name, parameters));
        Controller = Video.Player.GameObject.AddComponent<KezStreamVideoController>();
        // Subscribed before a test can open anything, so the lists start with the first
        // announcement of the first opening.
        Controller.OnVideoPlayerStateChanged += state => States.Add(state);
        Controller.OnVideoPlaybackStarted += path => Started.Add(path);
        Controller.OnVideoPlaybackFinished += path => Finished.Add(path);
        Controller.OnVideoPlaybackSeekPosition += target => Seeks.Add(target);
        Controller.OnUpdatedFrame += (position, duration) => Frames.Add((position, duration));
        Controller.OnVideoQualitiesChanged += labels => Qualities.Add(labels);
    }

    public VideoTestKit Video { get; }

    public VideoServer Server { get; }

    public KezStreamVideoController Controller { get; }

    public List<VideoPlayerState> States { get; } = new();

    public List<string> Started { get; } = new();

    public List<string> Finished { get; } = new();

    public List<double> Seeks { get; } = new();

    public List<(double Position, double Duration)> Frames { get; } = new();

    /// <summary>
    /// One inner list per announcement: Count tells how often qualities were announced, and an
    /// empty inner list is still an announcement.
    /// </summary>
    public List<List<string>> Qualities { get; } = new();

    public List<(string Name, Dictionary<string, object?> Parameters)> Events { get; } = new();

    public IEnumerable<string> Errors => Video.Engine.Log.Errors;

    /// <summary>Fails with every error line whole (an assertion on the list would cut the first one short).</summary>
    public void AssertNoErrors()
    {
        var errors = Errors.ToList();
        Assert.True(errors.Count == 0, "errors logged:\n" + string.Join("\n", errors));
    }

    /// <summary>
    /// Looks at the controller's current state, not at the recorded list, so a state that has
    /// already been left does not satisfy the wait.
    /// </summary>
    public void UntilState(VideoPlayerState state) => Video.Until(() => Controller.State == state, "state " + state + "; states so far: " + string.Join(", ", States));

    public void Until(Func<bool> condition, string what) => Video.Until(condition, what + "; states so far: " + string.Join(", ", States));

    /// <summary>Serves the plain stream's variant twice, as two qualities under one master playlist.</summary>
    public string ServeMaster()
    {
        string folder = Path.Combine(VideoTestKit.MediaFolder, "hls");
        string variant = File.ReadAllText(Path.Combine(folder, "index.m3u8"));
        // Both names serve the same bytes, so a test can tell the variants apart by path but not
        // by picture or length. The segments go under /q/ as well, where names relative to the
        // playlists resolve.
        foreach (var name in new[] { "low", "high" })
            Server.ServeBytes("/q/" + name + ".m3u8", System.Text.Encoding.UTF8.GetBytes(variant), "application/vnd.apple.mpegurl");
        foreach (var file in Directory.GetFiles(folder, "*.ts")) Server.ServeFile("/q/" + Path.GetFileName(file), file, "video/mp2t");
        Server.ServeBytes("/q/master.m3u8", """
            #EXTM3U
            #EXT-X-STREAM-INF:BANDWIDTH=200000,RESOLUTION=640x360
            low.m3u8
            #EXT-X-STREAM-INF:BANDWIDTH=800000,RESOLUTION=1280x720
            high.m3u8
            """u8.ToArray(), "application/vnd.apple.mpegurl");
        return Server.Url("/q/master.m3u8");
    }

    public void Dispose()
    {
        // The hooks are static and outlive the kit; left in place, they would send a later test's
        // events and requests to this one. The player goes before the server it streams from.
        KezVideoPlayerAnalytics.SendOverride = null;
        KezStreamVideoController.SetEncryptionKey(null);
        KezWebTransport.HandlerSetup = null;
        HttpDns.SettingsOverride = null;
        Video.Dispose();
        Server.Dispose();
    }
}
