using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>The test clips, and a player on a headless engine whose events are written down as they come.</summary>
public sealed class VideoTestKit : IDisposable
{
    /// <summary>Every wait for the decoder gives up after this much real time, so a fault fails instead of hanging.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>The AES-128 key the encrypted HLS copy was made with.</summary>
    public static readonly byte[] Key = Convert.FromHexString("0123456789abcdef0123456789abcdef");

    public static string MediaFolder => Path.Combine(AppContext.BaseDirectory, "Video", "Media");

    public static string Clip => Path.Combine(MediaFolder, "pattern.mp4");

    public VideoTestKit()
    {
        Engine = new TestEngine(MediaFolder);
        Player = new GameObject("video").AddComponent<StreamVideoPlayer>();
        Player.Events += (_, type, code) => Journal.Add((type, code));
    }

    public TestEngine Engine { get; }

    public StreamVideoPlayer Player { get; }

    public List<(VideoEventType Type, VideoErrorCode Code)> Journal { get; } = new();

    public IEnumerable<VideoEventType> Types => Journal.Select(static e => e.Type);

    /// <summary>Runs frames (each a sixtieth of a second on the virtual clock) until the condition holds, for <see cref="Patience"/> unless told.</summary>
    public void Until(Func<bool> condition, string what, TimeSpan? patience = null)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > (patience ?? Patience)) Assert.Fail($"Timed out waiting for {what}; {Story}");
            Engine.Step();
            Thread.Sleep(4);
        }
    }

    /// <summary>The events so far and the player's error, for failure messages.</summary>
    public string Story => $"events so far: {string.Join(", ", Journal)}" + (Player.ErrorMessage.Length > 0 ? $"; error: {Player.ErrorMessage}" : "")
        + $"; at {Player.CurrentTime:0.000} s of {Player.Duration:0.###} with {Player.FramesShown} pictures shown"
        + (Player.IsPlaying ? ", playing" : "") + (Player.IsSeeking ? ", seeking" : "");

    /// <summary>Fails with the player's error when one came.</summary>
    public void AssertNoError()
    {
        if (Types.Contains(VideoEventType.Error)) Assert.Fail("The player failed: " + Story);
    }

    public void UntilEvent(VideoEventType type) => Until(() => Types.Contains(type), type.ToString());

    /// <summary>Keeps frames running for a while of real time.</summary>
    public void RunFor(TimeSpan time)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < time)
        {
            Engine.Step();
            Thread.Sleep(4);
        }
    }

    /// <summary>The picture's colour in the coloured area (right of the white bar), at mid height.</summary>
    public Color32 PatternColour()
    {
        var texture = Player.Texture!;
        return texture.GetPixel32(texture.Width * 3 / 4, texture.Height / 2);
    }

    public Color32 BarColour()
    {
        var texture = Player.Texture!;
        return texture.GetPixel32(texture.Width / 10, texture.Height / 2);
    }

    public static bool Near(Color32 actual, Color32 expected, int tolerance = 40)
        => Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance && Math.Abs(actual.B - expected.B) <= tolerance;

    /// <summary>Red for the first two seconds of the clip, green for the next two, blue for the last two.</summary>
    public static Color32 ExpectedAt(double seconds) => seconds switch
    {
        < 2 => new Color32(255, 0, 0, 255),
        < 4 => new Color32(0, 255, 0, 255),
        _ => new Color32(0, 0, 255, 255),
    };

    public void Dispose()
    {
        Player.CloseMedia();
        Engine.Dispose();
    }
}
