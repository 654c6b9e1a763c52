using System.Diagnostics;
using System.Globalization;
using System.Text;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// HLS streams made with ffmpeg into a temporary folder, once per test run. Each encode shows two seconds of a
/// colour after another (red, green, blue, like the committed clips), a white bar over the left quarter and a small
/// black box moving along the bottom, with a 440 Hz tone (but a silent stream); a key frame every second.
/// </summary>
public static class FfmpegHls
{
    private static readonly Lazy<string> Made = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The folder holding one subfolder per stream (see <see cref="Make"/>).</summary>
    public static string Folder => Made.Value;

    public static string PathOf(string stream, string file) => System.IO.Path.Combine(Folder, stream, file);

    /// <summary>The segment lines (EXTINF, byte range, init section and address) of a playlist ffmpeg wrote.</summary>
    public static IReadOnlyList<string> Body(string stream, string playlist = "index.m3u8") => Lines(System.IO.Path.Combine(Folder, stream, playlist));

    private static IReadOnlyList<string> Lines(string playlist)
        => File.ReadAllLines(playlist)
            .Where(static l => l.StartsWith("#EXTINF", StringComparison.Ordinal) || l.StartsWith("#EXT-X-BYTERANGE", StringComparison.Ordinal)
                || l.StartsWith("#EXT-X-MAP", StringComparison.Ordinal) || (l.Length > 0 && !l.StartsWith('#')))
            .ToList();

    /// <summary>The segments of a playlist ffmpeg wrote: address and duration.</summary>
    public static IReadOnlyList<(string Uri, double Seconds)> Segments(string stream) => SegmentsOf(System.IO.Path.Combine(Folder, stream, "index.m3u8"));

    /// <summary>The segments of the playlist file at <paramref name="playlist"/>: address and duration.</summary>
    public static IReadOnlyList<(string Uri, double Seconds)> SegmentsOf(string playlist)
    {
        var result = new List<(string, double)>();
        double pending = 0;
        foreach (var line in Lines(playlist))
        {
            if (line.StartsWith("#EXTINF:", StringComparison.Ordinal))
                pending = double.Parse(line["#EXTINF:".Length..].Split(',')[0], CultureInfo.InvariantCulture);
            else if (!line.StartsWith('#')) result.Add((line, pending));
        }
        return result;
    }

    private static string Make()
    {
        var root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "bravik-hls-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(root);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        };
        string[] rgb = ["red", "lime", "blue"];
        // fmp4: three 2-second fragmented MP4 segments and their init section.
        Encode(root, "fmp4", 160, 90, rgb, 2, "-hls_segment_type fmp4 -hls_fmp4_init_filename init.mp4 -hls_segment_filename {dir}/segment%d.m4s");
        // range-ts and range-fmp4: one file each, the segments (and the init section) byte ranges of it.
        Encode(root, "range-ts", 160, 90, rgb, 2, "-hls_flags single_file -hls_segment_filename {dir}/all.ts");
        Encode(root, "range-fmp4", 160, 90, rgb, 2, "-hls_segment_type fmp4 -hls_flags single_file -hls_segment_filename {dir}/all.m4s");
        // disc-ts and disc-fmp4: four seconds at 160x90, then two at 320x180, joined by a discontinuity; disc-down-ts
        // the other way round, the second part's pictures smaller than the first's; disc-fmp4-silent as disc-fmp4 without sound.
        foreach (var (name, args) in new[]
        {
            ("disc-ts", "-hls_segment_filename {dir}/{part}%d.ts"),
            ("disc-fmp4", "-hls_segment_type fmp4 -hls_fmp4_init_filename {part}-init.mp4 -hls_segment_filename {dir}/{part}%d.m4s"),
            ("disc-fmp4-silent", "-hls_segment_type fmp4 -hls_fmp4_init_filename {part}-init.mp4 -hls_segment_filename {dir}/{part}%d.m4s"),
            ("disc-down-ts", "-hls_segment_filename {dir}/{part}%d.ts"),
        })
        {
            var (first, second) = DiscSizes[name];
            bool silent = name.EndsWith("-silent", StringComparison.Ordinal);
            Encode(root, name, first.Item1, first.Item2, ["red", "lime"], 2, args.Replace("{part}", "a"), "a.m3u8", firstNumber: 0, silent);
            Encode(root, name, second.Item1, second.Item2, ["blue"], 2, args.Replace("{part}", "b"), "b.m3u8", firstNumber: 4 * Rate, silent);
            var text = new StringBuilder("#EXTM3U\n#EXT-X-VERSION:7\n#EXT-X-TARGETDURATION:2\n#EXT-X-MEDIA-SEQUENCE:0\n");
            foreach (var line in Lines(System.IO.Path.Combine(root, name, "a.m3u8"))) text.Append(line).Append('\n');
            text.Append("#EXT-X-DISCONTINUITY\n");
            foreach (var line in Lines(System.IO.Path.Combine(root, name, "b.m3u8"))) text.Append(line).Append('\n');
            text.Append("#EXT-X-ENDLIST\n");
            File.WriteAllText(System.IO.Path.Combine(root, name, "index.m3u8"), text.ToString());
        }
        // short: eight 1-second transport-stream segments (red, green, blue, blue), for live and key rotation.
        Encode(root, "short", 160, 90, ["red", "lime", "blue", "blue"], 1, "-hls_segment_filename {dir}/segment%d.ts");
        return root;
    }

    private static void Encode(string root, string name, int width, int height, string[] colours, int segmentSeconds, string hlsArgs, string playlist = "index.m3u8",
        int? firstNumber = null, bool silent = false)
    {
        var dir = System.IO.Path.Combine(root, name);
        Directory.CreateDirectory(dir);
        int seconds = colours.Length * 2;
        var graph = new StringBuilder();
        for (int i = 0; i < colours.Length; i++)
            graph.Append($"color=c={colours[i]}:s={width}x{height}:r=30:d=2,format=yuv420p[c{i}];");
        for (int i = 0; i < colours.Length; i++) graph.Append($"[c{i}]");
        graph.Append($"concat=n={colours.Length}:v=1:a=0,drawbox=x=0:y=0:w={width / 4}:h={height}:color=white:t=fill[base];");
        graph.Append($"color=c=black:s=8x12:r=30:d={seconds}[box];[base][box]overlay=x='{width / 4 + 4}+t*18':y={height - 12}");
        if (firstNumber is int number)
        {
            var (left, top, _, _) = NumberBox(width, height);
            graph.Append($",drawtext=fontfile={Font}:text='%{{frame_num}}':start_number={number}:x={left + 4}:y={top + 4}:fontsize={height * 2 / 9}")
                .Append(":fontcolor=black:box=1:boxcolor=white:boxborderw=4");
        }
        var args = new List<string>
        {
            "-hide_banner", "-loglevel", "error", "-y",
            "-f", "lavfi", "-i", graph.ToString(),
        };
        if (!silent) args.AddRange(["-f", "lavfi", "-i", $"sine=frequency=440:sample_rate=48000:duration={seconds}"]);
        args.AddRange(["-c:v", "libx264", "-preset", "veryfast", "-crf", "30", "-g", "30", "-keyint_min", "30", "-sc_threshold", "0", "-pix_fmt", "yuv420p"]);
        args.AddRange(silent ? ["-an"] : ["-c:a", "aac", "-b:a", "32k", "-ac", "1"]);
        args.AddRange(["-f", "hls", "-hls_time", segmentSeconds.ToString(CultureInfo.InvariantCulture), "-hls_playlist_type", "vod"]);
        args.AddRange(hlsArgs.Replace("{dir}", dir).Split(' '));
        args.Add(System.IO.Path.Combine(dir, playlist));
        Run(args);
    }

    /// <summary>
    /// The number a picture of a discontinuity stream (disc-ts, disc-fmp4, disc-fmp4-silent, disc-down-ts) shows: its frame from the
    /// stream's start, 0-179, read by matching its number's box against ffmpeg's own decoding of each part; null when
    /// it matches none well.
    /// </summary>
    public static int? NumberOf(string stream, Texture2D picture)
    {
        var parts = Numbers.GetOrAdd(stream, s => new Lazy<(int, int, int, byte[][])[]>(() => ReadNumbers(s), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
        foreach (var (width, height, first, boxes) in parts)
        {
            if (picture.Width != width || picture.Height != height) continue;
            var seen = BoxOf(width, height, (x, y) => picture.GetPixel32(x, height - 1 - y)); // engine pixels run bottom row first
            int best = -1;
            long bestScore = long.MaxValue;
            for (int i = 0; i < boxes.Length; i++)
            {
                long score = 0;
                for (int j = 0; j < seen.Length && score < bestScore; j++) score += Math.Abs(boxes[i][j] - seen[j]);
                if (score < bestScore) (best, bestScore) = (i, score);
            }
            // A grey level off by more than 24 on average: not one of the part's pictures.
            return bestScore <= 24L * seen.Length ? first + best : null;
        }
        return null;
    }

    private const int Rate = 30;

    /// <summary>The picture sizes of each discontinuity stream's two parts.</summary>
    private static readonly Dictionary<string, ((int, int) First, (int, int) Second)> DiscSizes = new()
    {
        ["disc-ts"] = ((160, 90), (320, 180)),
        ["disc-fmp4"] = ((160, 90), (320, 180)),
        ["disc-fmp4-silent"] = ((160, 90), (320, 180)),
        ["disc-down-ts"] = ((320, 180), (160, 90)),
    };
    private const string Font = "/usr/share/fonts/truetype/dejavu/DejaVuSansMono-Bold.ttf";
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<(int Width, int Height, int First, byte[][] Boxes)[]>> Numbers = new();

    /// <summary>Where the number is drawn: clear of the white bar, the moving box and the colour sampled at three quarters.</summary>
    private static (int Left, int Top, int Width, int Height) NumberBox(int width, int height) => (width * 3 / 10, height / 10, width * 3 / 10, height * 4 / 10);

    private static (int, int, int, byte[][])[] ReadNumbers(string stream)
    {
        var result = new List<(int, int, int, byte[][])>();
        int first = 0;
        foreach (var part in new[] { "a.m3u8", "b.m3u8" })
        {
            string path = System.IO.Path.Combine(Folder, stream, part);
            var probe = Capture(["-hide_banner", "-loglevel", "error", "-nostdin", "-i", path, "-map", "0:v:0", "-fps_mode", "passthrough", "-f", "rawvideo", "-pix_fmt", "rgba", "-"]);
            var (width, height) = part == "a.m3u8" ? DiscSizes[stream].First : DiscSizes[stream].Second;
            int frameBytes = width * height * 4;
            var boxes = new byte[probe.Length / frameBytes][];
            for (int f = 0; f < boxes.Length; f++)
                boxes[f] = BoxOf(width, height, (x, y) =>
                {
                    int i = f * frameBytes + (y * width + x) * 4;
                    return new Color32(probe[i], probe[i + 1], probe[i + 2], 255);
                });
            result.Add((width, height, first, boxes));
            first += boxes.Length;
        }
        return result.ToArray();
    }

    /// <summary>The number's box as grey levels, <paramref name="pixel"/> giving a pixel by its column and its row from the top.</summary>
    private static byte[] BoxOf(int width, int height, Func<int, int, Color32> pixel)
    {
        var (left, top, boxWidth, boxHeight) = NumberBox(width, height);
        var box = new byte[boxWidth * boxHeight];
        for (int y = 0; y < boxHeight; y++)
            for (int x = 0; x < boxWidth; x++)
            {
                var p = pixel(left + x, top + y);
                box[y * boxWidth + x] = (byte)((p.R * 3 + p.G * 6 + p.B) / 10);
            }
        return box;
    }

    private static byte[] Capture(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
        var errors = process.StandardError.ReadToEndAsync();
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        if (!process.WaitForExit(60_000)) process.Kill();
        if (process.ExitCode != 0) throw new InvalidOperationException("ffmpeg failed: " + errors.Result);
        return output.ToArray();
    }

    private static void Run(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(60_000)) process.Kill();
        if (process.ExitCode != 0) throw new InvalidOperationException("ffmpeg failed: " + errors.Result);
    }
}
