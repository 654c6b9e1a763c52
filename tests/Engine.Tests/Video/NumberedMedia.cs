using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>The container a numbered clip comes in.</summary>
public enum NumberedKind
{
    None = 0,
    Mp4,
    TsHls,
    Fmp4Hls,
    Fmp4HlsBFrames, // fragmented MP4 with two B-frames between references: composition offsets, pictures out of decode order
    Fmp4HlsLong, // fragmented MP4 of eight seconds in two-second segments: longer than libvlc lets pictures run late
    Mp4Silent, // an MP4 with no sound track
    Fmp4HlsLongBFrames, // the long fragmented clip with B-frames: paced by libvlc's clock, its last pictures drained at the end
    TsHlsSilent, // transport-stream HLS with no sound track
    Fmp4HlsBFramesSilent, // fragmented MP4 with B-frames and no sound track: nothing but the pictures holds libvlc's end
    Mp4Pairs, // an MP4 whose every number after the first stands on two frames in a row, the second the first's bytes again (a still scene)
    TsHlsPairs, // transport-stream HLS whose every number after the first stands on two frames in a row
    Mp4At12, // an MP4 at 12 frames a second
    Mp4At15, // an MP4 at 15 frames a second
    TsHlsAt12, // transport-stream HLS at 12 frames a second
    TsHlsAt15, // transport-stream HLS at 15 frames a second
    Mp4At24, // an MP4 at 24 frames a second
    Mp4At25, // an MP4 at 25 frames a second
    Mp4SilentAt24, // an MP4 at 24 frames a second with no sound track
    Mp4SilentAt25, // an MP4 at 25 frames a second with no sound track
    Mp4At60, // an MP4 at 60 frames a second
}

/// <summary>
/// Clips whose every picture shows its own frame number, written by ffmpeg's drawtext in black on a white box in
/// the middle (background red, green, blue, one second each; a 440 Hz tone), 30 frames a second unless the kind says
/// another rate, a key frame each second, one-second HLS segments. A picture the player hands over is read back as its frame number by matching
/// the number's box against ffmpeg's own decoding of the same clip, frame by frame.
/// </summary>
public static class NumberedMedia
{
    public const int FrameRate = 30;
    public const int Frames = 90;
    public const double Seconds = Frames / (double)FrameRate;
    private const int LongFrames = 8 * FrameRate;
    private const int Width = 160;
    private const int Height = 90;

    // The number's box: drawtext centres the text, 44 pixels high with a 4-pixel border.
    private const int BoxLeft = 40, BoxTop = 20, BoxWidth = 80, BoxHeight = 50;

    private static readonly ConcurrentDictionary<NumberedKind, Lazy<(string Path, byte[][] Boxes)>> Made = new();

    /// <summary>The clip to open: an .mp4 file or an HLS folder's index.m3u8.</summary>
    public static string PathOf(NumberedKind kind) => Get(kind).Path;

    /// <summary>The folder an HLS kind's playlist and segments are in.</summary>
    public static string FolderOf(NumberedKind kind) => Path.GetDirectoryName(Get(kind).Path)!;

    /// <summary>The frame number a picture shows, or null when its box matches none well (a blank or foreign picture).</summary>
    public static int? FrameOf(NumberedKind kind, Texture2D picture)
    {
        if (picture.Width != Width || picture.Height != Height) return null;
        var boxes = Get(kind).Boxes;
        var seen = BoxOf(picture);
        int best = -1;
        long bestScore = long.MaxValue;
        for (int i = 0; i < boxes.Length; i++)
        {
            long score = 0;
            var box = boxes[i];
            for (int j = 0; j < box.Length && score < bestScore; j++) score += Math.Abs(box[j] - seen[j]);
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        // A grey level off by more than 24 on average: not one of the clip's pictures.
        return bestScore <= 24L * BoxWidth * BoxHeight ? best : null;
    }

    /// <summary>The pictures in a clip of <paramref name="kind"/>.</summary>
    public static int FramesOf(NumberedKind kind) => kind switch
    {
        NumberedKind.Fmp4HlsLong or NumberedKind.Fmp4HlsLongBFrames => LongFrames,
        _ => (int)(Seconds * FrameRateOf(kind)),
    };

    /// <summary>The clip is one MP4 file (else an HLS folder).</summary>
    public static bool IsMp4(NumberedKind kind) => kind is NumberedKind.Mp4 or NumberedKind.Mp4Silent or NumberedKind.Mp4Pairs or NumberedKind.Mp4At12 or NumberedKind.Mp4At15
        or NumberedKind.Mp4At24 or NumberedKind.Mp4At25 or NumberedKind.Mp4SilentAt24 or NumberedKind.Mp4SilentAt25 or NumberedKind.Mp4At60;

    /// <summary>The clip has no sound track.</summary>
    public static bool IsSilent(NumberedKind kind) => kind is NumberedKind.Mp4Silent or NumberedKind.TsHlsSilent or NumberedKind.Fmp4HlsBFramesSilent
        or NumberedKind.Mp4SilentAt24 or NumberedKind.Mp4SilentAt25;

    /// <summary>The number drawn on frame <paramref name="frame"/> (a pairs clip's stands on two frames after the first).</summary>
    public static int NumberOf(NumberedKind kind, int frame) => kind is NumberedKind.Mp4Pairs or NumberedKind.TsHlsPairs ? (frame + 1) / 2 : frame;

    /// <summary>The frames a second of a clip of <paramref name="kind"/>.</summary>
    public static int FrameRateOf(NumberedKind kind) => kind switch
    {
        NumberedKind.Mp4At12 or NumberedKind.TsHlsAt12 => 12,
        NumberedKind.Mp4At15 or NumberedKind.TsHlsAt15 => 15,
        NumberedKind.Mp4At24 or NumberedKind.Mp4SilentAt24 => 24,
        NumberedKind.Mp4At25 or NumberedKind.Mp4SilentAt25 => 25,
        NumberedKind.Mp4At60 => 60,
        _ => FrameRate,
    };

    /// <summary>The presentation time of a frame number.</summary>
    public static double TimeOf(int frame) => frame / (double)FrameRate;

    /// <summary>The presentation time of a frame of a clip of <paramref name="kind"/>.</summary>
    public static double TimeOf(NumberedKind kind, int frame) => frame / (double)FrameRateOf(kind);

    private static (string Path, byte[][] Boxes) Get(NumberedKind kind)
        => Made.GetOrAdd(kind, k => new Lazy<(string, byte[][])>(() => Make(k), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static (string, byte[][]) Make(NumberedKind kind)
    {
        var folder = Path.Combine(FfmpegMedia.Folder, "numbered-" + kind.ToString().ToLowerInvariant());
        Directory.CreateDirectory(folder);
        string font = "/usr/share/fonts/truetype/dejavu/DejaVuSansMono-Bold.ttf";
        int rate = FrameRateOf(kind), frames = FramesOf(kind), colourSeconds = (frames + 3 * rate - 1) / (3 * rate);
        string seconds = (frames / (double)rate).ToString(CultureInfo.InvariantCulture);
        string text = kind is NumberedKind.Mp4Pairs or NumberedKind.TsHlsPairs ? @"%{eif\:trunc((n+1)/2)\:d}" : "%{frame_num}";
        string graph = $"color=c=red:s={Width}x{Height}:r={rate}:d={colourSeconds}[a];color=c=lime:s={Width}x{Height}:r={rate}:d={colourSeconds}[b];"
            + $"color=c=blue:s={Width}x{Height}:r={rate}:d={colourSeconds}[c];[a][b][c]concat=n=3:v=1:a=0,"
            + $"drawtext=fontfile={font}:text='{text}':x=(w-tw)/2:y=(h-th)/2:fontsize=44:fontcolor=black:box=1:boxcolor=white:boxborderw=4,format=yuv420p";
        var args = new List<string>
        {
            "-hide_banner", "-loglevel", "error", "-nostdin", "-y",
            "-f", "lavfi", "-i", graph,
            "-f", "lavfi", "-i", $"sine=frequency=440:sample_rate=48000:duration={seconds}",
            "-frames:v", frames.ToString(CultureInfo.InvariantCulture),
            "-c:v", "libx264", "-preset", "veryfast", "-crf", "26", "-g", rate.ToString(CultureInfo.InvariantCulture), "-keyint_min", rate.ToString(CultureInfo.InvariantCulture), "-sc_threshold", "0", "-bf", BFrames(kind) ? "2" : "0", "-pix_fmt", "yuv420p",
        };
        args.AddRange(IsSilent(kind) ? ["-an"] : ["-c:a", "aac", "-b:a", "32k", "-ac", "1"]);
        string path;
        switch (kind)
        {
            case NumberedKind.Mp4:
            case NumberedKind.Mp4Silent:
            case NumberedKind.Mp4Pairs:
            case NumberedKind.Mp4At12:
            case NumberedKind.Mp4At15:
            case NumberedKind.Mp4At24:
            case NumberedKind.Mp4At25:
            case NumberedKind.Mp4SilentAt24:
            case NumberedKind.Mp4SilentAt25:
            case NumberedKind.Mp4At60:
                path = Path.Combine(folder, "clip.mp4");
                args.AddRange(["-movflags", "+faststart", path]);
                break;
            case NumberedKind.TsHls:
            case NumberedKind.TsHlsSilent:
            case NumberedKind.TsHlsPairs:
            case NumberedKind.TsHlsAt12:
            case NumberedKind.TsHlsAt15:
                path = Path.Combine(folder, "index.m3u8");
                args.AddRange(["-f", "hls", "-hls_time", "1", "-hls_playlist_type", "vod", "-hls_segment_filename", Path.Combine(folder, "segment%d.ts"), path]);
                break;
            case NumberedKind.Fmp4Hls:
            case NumberedKind.Fmp4HlsBFrames:
            case NumberedKind.Fmp4HlsLong:
            case NumberedKind.Fmp4HlsLongBFrames:
            case NumberedKind.Fmp4HlsBFramesSilent:
                path = Path.Combine(folder, "index.m3u8");
                args.AddRange(["-f", "hls", "-hls_time", FramesOf(kind) == LongFrames ? "2" : "1", "-hls_playlist_type", "vod", "-hls_segment_type", "fmp4", "-hls_fmp4_init_filename", "init.mp4",
                    "-hls_segment_filename", Path.Combine(folder, "segment%d.m4s"), path]);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
        Run(args, null);
        return (path, ReferenceBoxes(path, frames));
    }

    private static bool BFrames(NumberedKind kind) => kind is NumberedKind.Fmp4HlsBFrames or NumberedKind.Fmp4HlsLongBFrames or NumberedKind.Fmp4HlsBFramesSilent;

    /// <summary>ffmpeg's own decoding of every frame, the number's box of each as grey levels.</summary>
    private static byte[][] ReferenceBoxes(string path, int frames)
    {
        var raw = Run(["-hide_banner", "-loglevel", "error", "-nostdin", "-i", path, "-map", "0:v:0", "-fps_mode", "passthrough", "-f", "rawvideo", "-pix_fmt", "rgba", "-"], new MemoryStream());
        int frameBytes = Width * Height * 4;
        var boxes = new byte[raw.Length / frameBytes][];
        for (int f = 0; f < boxes.Length; f++)
        {
            var box = new byte[BoxWidth * BoxHeight];
            for (int y = 0; y < BoxHeight; y++)
                for (int x = 0; x < BoxWidth; x++)
                {
                    int i = f * frameBytes + ((BoxTop + y) * Width + BoxLeft + x) * 4;
                    box[y * BoxWidth + x] = Grey(raw[i], raw[i + 1], raw[i + 2]);
                }
            boxes[f] = box;
        }
        if (boxes.Length != frames) throw new InvalidOperationException($"ffmpeg decoded {boxes.Length} frames of {path}, not {frames}.");
        return boxes;
    }

    private static byte[] BoxOf(Texture2D picture)
    {
        var box = new byte[BoxWidth * BoxHeight];
        for (int y = 0; y < BoxHeight; y++)
            for (int x = 0; x < BoxWidth; x++)
            {
                var p = picture.GetPixel32(BoxLeft + x, Height - 1 - (BoxTop + y)); // engine pixels run bottom row first
                box[y * BoxWidth + x] = Grey(p.R, p.G, p.B);
            }
        return box;
    }

    private static byte Grey(byte r, byte g, byte b) => (byte)((r * 3 + g * 6 + b) / 10);

    private static byte[] Run(IEnumerable<string> args, MemoryStream? output)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var ffmpeg = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
        var errors = ffmpeg.StandardError.ReadToEndAsync();
        if (output != null) ffmpeg.StandardOutput.BaseStream.CopyTo(output);
        else ffmpeg.StandardOutput.ReadToEnd();
        if (!ffmpeg.WaitForExit(60_000)) ffmpeg.Kill();
        if (ffmpeg.ExitCode != 0) throw new InvalidOperationException("ffmpeg failed: " + errors.Result);
        return output?.ToArray() ?? [];
    }
}
