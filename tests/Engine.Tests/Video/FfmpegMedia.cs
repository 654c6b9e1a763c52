using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// Test media made with ffmpeg on first use, into a temp folder kept for the test run (each name is made once).
/// Every clip shows the same pattern: a background colour that changes each whole second (<see cref="ColourAt"/>),
/// a white bar over the left quarter (it tells which way up the picture is), and a black box moving from left to
/// right along the bottom so that the picture tells its own time (<see cref="TimeShown"/>); a 440 Hz tone.
/// </summary>
public static class FfmpegMedia
{
    private static readonly ConcurrentDictionary<string, Lazy<string>> Made = new();
    private static readonly Color32[] Colours =
    [
        new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255), new(255, 255, 0, 255), new(255, 0, 255, 255), new(0, 255, 255, 255),
    ];
    private static readonly string[] ColourNames = ["red", "lime", "blue", "yellow", "magenta", "cyan"];

    /// <summary>Where this test run's media is made; removed when the run ends.</summary>
    public static string Folder { get; } = CreateFolder();

    /// <summary>An MP4 (H.264 and AAC) of the pattern; the index (moov) at the start with <paramref name="faststart"/>, else at the end.</summary>
    /// <param name="rotation">The rotation a player applies when showing it (0, 90, 180, 270), stored as the track's display matrix;
    /// <see cref="Picture"/> shows which way ffmpeg itself turns it.</param>
    public static string Mp4(string name, int width = 160, int height = 90, double seconds = 3, bool faststart = true, int rotation = 0,
        double keyframeSeconds = 1, int frameRate = 30, bool audio = true)
    {
        var args = PatternInputs(width, height, seconds, frameRate, audio);
        args.AddRange(VideoCodec(keyframeSeconds, frameRate));
        if (audio) args.AddRange(["-c:a", "aac", "-b:a", "32k", "-ac", "1"]);
        if (faststart) args.AddRange(["-movflags", "+faststart"]);
        if (rotation == 0) return Make(name, args.ToArray());
        // The encoder drops a rotate tag; a copy carries it into the display matrix.
        var upright = Make("upright-" + name, args.ToArray());
        var copy = new List<string> { "-i", upright, "-c", "copy", "-metadata:s:v:0", "rotate=" + rotation.ToString(CultureInfo.InvariantCulture) };
        if (faststart) copy.AddRange(["-movflags", "+faststart"]);
        return Make(name, copy.ToArray());
    }

    /// <summary>
    /// An HLS stream of the pattern (video on demand, MPEG-TS segments): the folder holding index.m3u8 and its segments.
    /// </summary>
    public static string Hls(string name, int width = 160, int height = 90, double seconds = 4, double segmentSeconds = 1,
        double keyframeSeconds = 1, int frameRate = 30, bool audio = true)
    {
        return Made.GetOrAdd("hls:" + name, key => new Lazy<string>(() =>
        {
            var folder = Path.Combine(Folder, name);
            Directory.CreateDirectory(folder);
            var args = PatternInputs(width, height, seconds, frameRate, audio);
            args.AddRange(VideoCodec(keyframeSeconds, frameRate));
            if (audio) args.AddRange(["-c:a", "aac", "-b:a", "32k", "-ac", "1"]);
            args.AddRange(["-f", "hls", "-hls_time", Number(segmentSeconds), "-hls_playlist_type", "vod",
                "-hls_segment_filename", Path.Combine(folder, "segment%d.ts"), Path.Combine(folder, "index.m3u8")]);
            RunFfmpeg(args);
            return folder;
        })).Value;
    }

    /// <summary>Runs ffmpeg once with <paramref name="arguments"/> (inputs and options) writing <paramref name="name"/> in <see cref="Folder"/>.</summary>
    public static string Make(string name, params string[] arguments)
    {
        var key = name + "\n" + string.Join('\n', arguments);
        var made = Made.GetOrAdd(name, _ => new Lazy<string>(() =>
        {
            var path = Path.Combine(Folder, name);
            RunFfmpeg([.. arguments, path]);
            return path + "\n" + key;
        })).Value;
        if (!made.EndsWith("\n" + key, StringComparison.Ordinal)) throw new InvalidOperationException("Test media '" + name + "' was already made differently.");
        return made[..made.IndexOf('\n')];
    }

    /// <summary>The first <paramref name="fraction"/> of a file, as a new file (a download cut short).</summary>
    public static string Cut(string source, string name, double fraction)
    {
        return Made.GetOrAdd("cut:" + name, _ => new Lazy<string>(() =>
        {
            var bytes = File.ReadAllBytes(source);
            var path = Path.Combine(Folder, name);
            File.WriteAllBytes(path, bytes[..(int)(bytes.Length * fraction)]);
            return path;
        })).Value;
    }

    /// <summary>Every packet of a file in the order stored, with the fields <paramref name="entries"/> names, as ffprobe reads them.</summary>
    public static List<JsonElement> Packets(string file, string entries)
    {
        var start = new ProcessStartInfo("ffprobe") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-v", "error", "-show_entries", "packet=" + entries, "-of", "json", file }) start.ArgumentList.Add(a);
        using var ffprobe = Process.Start(start)!;
        var errors = ffprobe.StandardError.ReadToEndAsync();
        string json = ffprobe.StandardOutput.ReadToEnd();
        ffprobe.WaitForExit(30_000);
        Assert.True(ffprobe.ExitCode == 0 && errors.Result.Length == 0, "ffprobe failed: " + errors.Result);
        using var doc = JsonDocument.Parse(json);
        return [.. doc.RootElement.GetProperty("packets").EnumerateArray().Select(static p => p.Clone())];
    }

    /// <summary>A packet's kind and its times in seconds, NaN where ffprobe gives none.</summary>
    public sealed record PacketTimes(string Kind, double Pts, double Dts);

    /// <summary>Every packet's kind and times, in the order stored, as ffprobe reads the bytes of an MP4.</summary>
    public static List<PacketTimes> PacketTimesOf(byte[] mp4)
    {
        var file = Path.Combine(Folder, $"probe-{Guid.NewGuid():N}.mp4");
        File.WriteAllBytes(file, mp4);
        try
        {
            return Packets(file, "codec_type,pts_time,dts_time")
                .Select(static p => new PacketTimes(p.GetProperty("codec_type").GetString()!, Seconds(p, "pts_time"), Seconds(p, "dts_time")))
                .ToList();
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static double Seconds(JsonElement packet, string name)
        => packet.TryGetProperty(name, out var value) ? double.Parse(value.GetString()!, CultureInfo.InvariantCulture) : double.NaN;

    /// <summary>The picture at <paramref name="seconds"/> as ffmpeg itself shows it (turned by the rotation metadata), as engine pixels.</summary>
    public static Texture2D Picture(string path, double seconds)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-hide_banner", "-loglevel", "error", "-nostdin", "-ss", Number(seconds), "-i", path, "-frames:v", "1",
            "-f", "image2pipe", "-c:v", "pam", "-pix_fmt", "rgba", "-" }) start.ArgumentList.Add(a);
        using var ffmpeg = Process.Start(start)!;
        var errors = ffmpeg.StandardError.ReadToEndAsync();
        using var output = new MemoryStream();
        ffmpeg.StandardOutput.BaseStream.CopyTo(output);
        ffmpeg.WaitForExit();
        var bytes = output.ToArray();
        var header = System.Text.Encoding.ASCII.GetString(bytes, 0, Math.Min(bytes.Length, 200));
        int end = header.IndexOf("ENDHDR\n", StringComparison.Ordinal);
        if (ffmpeg.ExitCode != 0 || end < 0) throw new InvalidOperationException("ffmpeg could not show a picture of " + path + ": " + errors.Result);
        var fields = header[..end].Split('\n').Select(static l => l.Split(' ')).Where(static f => f.Length == 2).ToDictionary(static f => f[0], static f => f[1]);
        int width = int.Parse(fields["WIDTH"], CultureInfo.InvariantCulture), height = int.Parse(fields["HEIGHT"], CultureInfo.InvariantCulture);
        int data = end + "ENDHDR\n".Length;
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = data + (y * width + x) * 4;
                pixels[(height - 1 - y) * width + x] = new Color32(bytes[i], bytes[i + 1], bytes[i + 2], 255);
            }
        var picture = new Texture2D(width, height) { Name = "ffmpeg picture" };
        picture.SetPixels32(pixels);
        return picture;
    }

    /// <summary>The background colour of the pattern at a time.</summary>
    public static Color32 ColourAt(double seconds) => Colours[(int)Math.Floor(seconds + 1e-6) % Colours.Length];

    /// <summary>
    /// The time the moving box stands for in a picture of a clip <paramref name="seconds"/> long (shown upright, as
    /// made), or null when no box is found. Good to a pixel of the box's path.
    /// </summary>
    public static double? TimeShown(Texture2D picture, double seconds)
    {
        var (x0, travel, boxWidth, boxHeight) = BoxPath(picture.Width, picture.Height);
        int y = boxHeight / 2; // engine pixels run bottom row first
        int first = -1, last = -1;
        for (int x = picture.Width / 4 + 1; x < picture.Width; x++)
        {
            var p = picture.GetPixel32(x, y);
            if (p.R + p.G + p.B >= 150) continue;
            if (first < 0) first = x;
            last = x;
        }
        if (first < 0) return null;
        double left = (first + last + 1) / 2.0 - boxWidth / 2.0;
        return Math.Clamp((left - x0) / travel, 0, 1) * seconds;
    }

    /// <summary>The time of one frame of the box's path: how finely <see cref="TimeShown"/> can tell.</summary>
    public static double TimeStep(int width, double seconds) => seconds / BoxPath(width, 1).Travel;

    private static (double X0, double Travel, int Width, int Height) BoxPath(int width, int height)
    {
        int boxWidth = Math.Max(4, width / 40);
        int boxHeight = Math.Max(6, height / 8);
        int x0 = width / 4 + 2;
        return (x0, width - x0 - boxWidth - 2, boxWidth, boxHeight);
    }

    private static List<string> PatternInputs(int width, int height, double seconds, int frameRate, bool audio)
    {
        int parts = (int)Math.Ceiling(seconds - 1e-6);
        var (x0, travel, boxWidth, boxHeight) = BoxPath(width, height);
        string size = width + "x" + height;
        var graph = new List<string>();
        for (int i = 0; i < parts; i++) graph.Add($"color=c={ColourNames[i % ColourNames.Length]}:s={size}:r={frameRate}:d=1,format=yuv420p[c{i}]");
        string inputs = string.Concat(Enumerable.Range(0, parts).Select(static i => $"[c{i}]"));
        graph.Add($"{inputs}concat=n={parts}:v=1:a=0,trim=duration={Number(seconds)},drawbox=x=0:y=0:w={width / 4}:h={height}:color=white:t=fill[base]");
        graph.Add($"color=c=black:s={boxWidth}x{boxHeight}:r={frameRate}:d={Number(seconds)}[box]");
        graph.Add($"[base][box]overlay=x='{Number(x0)}+t*{Number(travel / seconds)}':y={height - boxHeight}:shortest=1,format=yuv420p");
        var args = new List<string> { "-f", "lavfi", "-i", string.Join(';', graph) };
        if (audio) args.AddRange(["-f", "lavfi", "-i", $"sine=frequency=440:sample_rate=48000:duration={Number(seconds)}"]);
        return args;
    }

    private static string[] VideoCodec(double keyframeSeconds, int frameRate)
    {
        string gop = Math.Max(1, (int)Math.Round(keyframeSeconds * frameRate)).ToString(CultureInfo.InvariantCulture);
        return ["-c:v", "libx264", "-preset", "veryfast", "-crf", "28", "-g", gop, "-keyint_min", gop, "-sc_threshold", "0", "-bf", "0", "-pix_fmt", "yuv420p"];
    }

    private static void RunFfmpeg(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-hide_banner", "-loglevel", "error", "-nostdin", "-y" }.Concat(arguments)) start.ArgumentList.Add(a);
        Process ffmpeg;
        try { ffmpeg = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("The video tests make their media with ffmpeg; install it (apt-get install ffmpeg).", e);
        }
        using (ffmpeg)
        {
            var errors = ffmpeg.StandardError.ReadToEndAsync();
            ffmpeg.StandardOutput.ReadToEnd();
            if (!ffmpeg.WaitForExit(60_000))
            {
                ffmpeg.Kill();
                throw new InvalidOperationException("ffmpeg took over a minute: " + string.Join(' ', start.ArgumentList));
            }
            if (ffmpeg.ExitCode != 0) throw new InvalidOperationException("ffmpeg failed: " + errors.Result + "\n" + string.Join(' ', start.ArgumentList));
        }
    }

    private static string Number(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    private static string CreateFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bw-test-media-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        };
        return folder;
    }
}
