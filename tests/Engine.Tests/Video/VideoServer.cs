/*
 * Puts the test clips on a FakeBackend and points the engine's video requests at it through the
 * static VideoNetwork.HandlerFactory. That factory is shared by the whole process, so a server
 * must be disposed before another takes over. Plain files go through ServeBytes, where the
 * framework handles ranges; ServeMedia writes its answers by hand so that it can delay, trickle,
 * hold or cut them. Requests run concurrently, so the counters and the request log they share are
 * updated with atomic operations or a concurrent queue.
 */
using BravikWorld.Engine;
using BravikWorld.Tests.Framework;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>The loopback HTTPS test server with the test clips on it; video requests are routed to it while it lives.</summary>
public sealed class VideoServer : IDisposable
{
    private int _holds;

    public VideoServer()
    {
        Backend = new FakeBackend();
        VideoNetwork.HandlerFactory = () =>
        {
            var handler = new SocketsHttpHandler();
            Backend.ConfigureHandler(handler);
            return handler;
        };
        Serve("/plain", Path.Combine(VideoTestKit.MediaFolder, "hls"));
        Serve("/aes", Path.Combine(VideoTestKit.MediaFolder, "hls-aes"));
        ServeFile("/clip.mp4", VideoTestKit.Clip, "video/mp4");
    }

    public FakeBackend Backend { get; }

    public string Url(string path) => Backend.Url(path);

    /// <summary>
    /// Evaluated lazily: enumerating it again reads the backend's requests afresh, so a kept
    /// reference also shows later requests.
    /// </summary>
    public IEnumerable<string> RequestedPaths => Backend.Requests.Select(static r => r.Path);

    /// <summary>Serves every file of a folder under a path prefix.</summary>
    public void Serve(string prefix, string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
            ServeFile(prefix + "/" + Path.GetFileName(file), file, file.EndsWith(".m3u8") ? "application/vnd.apple.mpegurl" : "video/mp2t");
    }

    /// <summary>Serves every file of a folder under a path prefix through <see cref="ServeMedia"/>, each answer as <paramref name="mode"/> says.</summary>
    public void ServeSlowly(string prefix, string folder, VideoServeMode mode)
    {
        foreach (var file in Directory.GetFiles(folder))
            ServeMedia(prefix + "/" + Path.GetFileName(file), File.ReadAllBytes(file), ContentTypeOf(file), mode);
    }

    private static string ContentTypeOf(string file) => Path.GetExtension(file) switch
    {
        ".m3u8" => "application/vnd.apple.mpegurl",
        ".mp4" or ".m4s" => "video/mp4",
        _ => "video/mp2t",
    };

    /// <summary>
    /// The file is read once, at registration; later changes on disk don't reach the answers.
    /// </summary>
    public void ServeFile(string path, string file, string contentType) => ServeBytes(path, File.ReadAllBytes(file), contentType);

    public void ServeBytes(string path, byte[] bytes, string contentType)
        => Backend.Map(path, context => Results.Bytes(bytes, contentType, enableRangeProcessing: true).ExecuteAsync(context));

    /// <summary>
    /// Serves <paramref name="bytes"/> with byte ranges handled here, slowly or held part-way as <paramref name="mode"/> says.
    /// Each request is counted in <see cref="RangeStarts"/> under its path, by the offset it asked from.
    /// </summary>
    public void ServeMedia(string path, byte[] bytes, string contentType, VideoServeMode mode)
    {
        // Captured by the handler, so all requests to this path share them while other paths have
        // their own: a once-only hold or break is spent per path, also under ServeSlowly.
        int held = 0, ended = 0, heldOut = 0;
        Backend.Map(path, async context =>
        {
            var abort = context.RequestAborted;
            long start = 0, end = bytes.Length - 1;
            string? range = context.Request.Headers.Range;
            bool partial = mode.Ranges && range != null && range.StartsWith("bytes=", StringComparison.Ordinal);
            if (partial)
            {
                var parts = range!["bytes=".Length..].Split('-');
                start = long.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
                // Both ends are inclusive. "bytes=100-199" gives 100 to 199, and "bytes=100-"
                // keeps the last byte as its end; an end past the file is pulled back to it.
                if (parts.Length > 1 && parts[1].Length > 0) end = Math.Min(end, long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
            }
            // Logged before the delay, so a request whose client gives up while waiting still
            // counts. A request without a range is logged with start 0.
            RangeStarts.Enqueue((path, start));
            if (mode.AnswerDelay > TimeSpan.Zero) await Task.Delay(mode.AnswerDelay, abort);
            context.Response.ContentType = contentType;
            if (mode.Ranges) context.Response.Headers.AcceptRanges = "bytes";
            if (partial && start >= bytes.Length)
            {
                context.Response.StatusCode = mode.EmptyBodyPastEnd ? 206 : 416;
                context.Response.Headers.ContentRange = "bytes */" + bytes.Length;
                context.Response.ContentLength = 0;
                return;
            }
            if (partial)
            {
                context.Response.StatusCode = 206;
                context.Response.Headers.ContentRange = $"bytes {start}-{end}/{bytes.Length}";
            }
            // Names the full length even when the answer will break off early; that mismatch is
            // how the client can tell the body was cut short.
            context.Response.ContentLength = end - start + 1;
            // Asked again for every chunk, because a hold ending in one answer also lifts the
            // speed limit for others on this path already under way.
            bool Trickles() => mode.BytesPerSecond > 0 && !(mode.FullSpeedAfterHold && Volatile.Read(ref heldOut) == 1);
            try
            {
                for (long at = start; at <= end;)
                {
                    // A twentieth of a second's bytes, paired with the 50 ms pause below: 200,000
                    // bytes a second become chunks of 10,000. Rates under 20 still send one byte,
                    // or the loop would never advance.
                    int chunk = Trickles() ? Math.Max(1, mode.BytesPerSecond / 20) : 16 * 1024;
                    long stop = Math.Min(end + 1, at + chunk);
                    // True when the break offset lies in this chunk, from at up to but not
                    // including stop. The exchange comes last, so an answer that starts beyond the
                    // offset doesn't use up the single break. This check precedes the hold, so a
                    // break in the same chunk wins.
                    if (mode.EndAfterBytes >= at && mode.EndAfterBytes < stop && (!mode.EndOnce || Interlocked.Exchange(ref ended, 1) == 0))
                    {
                        await context.Response.Body.WriteAsync(bytes.AsMemory((int)at, (int)(mode.EndAfterBytes - at)), abort);
                        await context.Response.Body.FlushAsync(abort);
                        // Gives the flushed bytes time to reach the client before the connection
                        // is dropped.
                        await Task.Delay(100, abort);
                        context.Abort();
                        return;
                    }
                    long hold = mode.StallAfterBytes;
                    if (hold >= at && hold < stop)
                    {
                        await context.Response.Body.WriteAsync(bytes.AsMemory((int)at, (int)(hold - at)), abort);
                        await context.Response.Body.FlushAsync(abort);
                        // Without StallFor the flag is left alone and every answer holds until its
                        // request is aborted; with it, later answers pass straight on.
                        if (mode.StallFor == null || Interlocked.Exchange(ref held, 1) == 0)
                        {
                            // Counted after the flush, so once Holds rises the bytes before the
                            // offset have been written out.
                            Interlocked.Increment(ref _holds);
                            await Task.Delay(mode.StallFor ?? Timeout.InfiniteTimeSpan, abort);
                            Volatile.Write(ref heldOut, 1);
                        }
                        // The rest of the chunk, from hold to stop, goes out below. The next chunk
                        // starts at stop, past the hold, so one answer cannot hold twice.
                        at = hold;
                    }
                    await context.Response.Body.WriteAsync(bytes.AsMemory((int)at, (int)(stop - at)), abort);
                    await context.Response.Body.FlushAsync(abort);
                    at = stop;
                    if (Trickles()) await Task.Delay(50, abort);
                }
            }
            catch (OperationCanceledException)
            {
                context.Abort();
            }
        });
    }

    /// <summary>Every request of <see cref="ServeMedia"/> paths, with the offset it asked from, in arrival order.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<(string Path, long Start)> RangeStarts { get; } = new();

    /// <summary>Times a <see cref="ServeMedia"/> answer began to hold.</summary>
    public int Holds => Volatile.Read(ref _holds);

    public void Dispose()
    {
        // Cleared before the backend goes, so that no new handler is set up for a server that is
        // shutting down.
        VideoNetwork.HandlerFactory = null;
        Backend.Dispose();
    }
}
