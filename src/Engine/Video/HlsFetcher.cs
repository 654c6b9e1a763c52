using System.Net;
using System.Net.Http.Headers;

namespace BravikWorld.Engine;

/// <summary>
/// Fetches HLS segments, init sections and keys: a byte range is asked for with a Range header, never the whole
/// resource. A body whose connection breaks off is asked for again from where it broke, a few times.
/// </summary>
internal static class HlsFetcher
{
    /// <summary>Requests for the rest of a body after its connection broke off.</summary>
    internal const int Resumes = 1;

    /// <summary>A whole init section (or a part of a resource); one cut short is an error.</summary>
    public static async Task<byte[]> GetAsync(Uri uri, HlsByteRange? range, CancellationToken cancel)
    {
        var (bytes, whole) = await GetSegmentAsync(uri, range, cancel);
        if (!whole)
            throw new VideoLoadException(VideoErrorCode.TruncatedSegment, $"{VideoFetcher.Redacted(uri)} broke off after {bytes.Length} bytes.");
        return bytes;
    }

    /// <summary>
    /// A segment's bytes, and whether they are all of it: when its connection keeps breaking off, what arrived
    /// (the caller plays what it can of it). No answer, an HTTP error or a time-out on the first request fail.
    /// </summary>
    public static async Task<(byte[] Bytes, bool Whole)> GetSegmentAsync(Uri uri, HlsByteRange? range, CancellationToken cancel)
    {
        if (uri.IsFile)
            return (range is { } part ? await ReadFileRangeAsync(uri, part, cancel) : await VideoFetcher.GetBytesAsync(uri, VideoErrorCode.TruncatedSegment, cancel), true);
        if (!VideoFetcher.IsHttp(uri))
            throw new VideoLoadException(VideoErrorCode.LoadFailed, "Unsupported address scheme: " + uri.Scheme);
        using var received = new MemoryStream();
        for (int attempt = 0; attempt <= Resumes; attempt++)
        {
            if (attempt > 0)
                EngineLog.Warning($"Video: {VideoFetcher.Redacted(uri)} broke off after {received.Length} bytes; asking for the rest.");
            try
            {
                if (await ReadAsync(uri, range, received, cancel)) return (received.ToArray(), true);
            }
            catch (VideoLoadException) when (attempt > 0)
            {
                break; // the server that sent the first part is gone now: play what came
            }
        }
        return (received.ToArray(), false);
    }

    /// <summary>An AES-128 key by its address; a key that cannot be had is a decryption failure.</summary>
    public static async Task<byte[]> GetKeyAsync(Uri uri, CancellationToken cancel)
    {
        byte[] key;
        try { key = await VideoFetcher.GetBytesAsync(uri, VideoErrorCode.DecryptionFailed, cancel); }
        catch (VideoLoadException e)
        {
            throw new VideoLoadException(VideoErrorCode.DecryptionFailed, "The key could not be fetched: " + e.Message, e);
        }
        if (key.Length != 16)
            throw new VideoLoadException(VideoErrorCode.DecryptionFailed, $"The key at {VideoFetcher.Redacted(uri)} has {key.Length} bytes; AES-128 needs 16.");
        return key;
    }

    /// <summary>
    /// One request for what <paramref name="received"/> lacks of the segment (the whole of it, a range of the
    /// resource, or the rest after a break), appending to it. True when the segment is whole; false when the
    /// connection broke off.
    /// </summary>
    private static async Task<bool> ReadAsync(Uri uri, HlsByteRange? range, MemoryStream received, CancellationToken cancel)
    {
        long from = (range?.Offset ?? 0) + received.Length;
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        if (range != null || received.Length > 0) request.Headers.Range = new RangeHeaderValue(from, range == null ? null : range.Value.End - 1);
        HttpResponseMessage response;
        try { response = await VideoNetwork.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel); }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException && !cancel.IsCancellationRequested)
        {
            throw new VideoLoadException(VideoErrorCode.NetworkError, "Cannot reach " + VideoFetcher.Redacted(uri) + ": " + e.Message, e);
        }
        using (response)
        {
            if (!response.IsSuccessStatusCode)
                throw new VideoLoadException(VideoErrorCode.NetworkError, $"{VideoFetcher.Redacted(uri)} answered {(int)response.StatusCode} {response.StatusCode}");
            // A server that ignores ranges sends the whole resource: the part wanted is taken out of it.
            long skip = 0;
            if (response.StatusCode == HttpStatusCode.PartialContent)
            {
                if (response.Content.Headers.ContentRange is { From: { } start } && start != from)
                    throw new VideoLoadException(VideoErrorCode.NetworkError, $"{VideoFetcher.Redacted(uri)} sent bytes from {start}, not from {from}.");
            }
            else
            {
                received.SetLength(0);
                received.Position = 0;
                skip = range?.Offset ?? 0;
            }
            long? wanted = range?.Length;
            long? expected = response.Content.Headers.ContentLength is { } length ? length - skip + received.Length : null;
            try
            {
                await CopyBodyAsync(response, received, skip, wanted, cancel);
            }
            catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
            {
                throw new VideoLoadException(VideoErrorCode.NetworkError, $"{VideoFetcher.Redacted(uri)} sent nothing for {VideoNetwork.TimeoutSeconds:0.#} s.");
            }
            catch (Exception e) when (e is HttpRequestException or IOException && !cancel.IsCancellationRequested)
            {
                return false;
            }
            if (wanted is { } size && received.Length >= size) return true;
            if (expected != null && received.Length < expected) return false; // the body stopped short of its own length
            if (wanted is { } asked)
            {
                // The resource ends before the range does: asking again brings no more.
                throw new VideoLoadException(VideoErrorCode.TruncatedSegment, $"{VideoFetcher.Redacted(uri)} has {received.Length} of the {asked} bytes asked for.");
            }
            return true;
        }
    }

    /// <summary>The body after its first <paramref name="skip"/> bytes, up to <paramref name="limit"/> bytes in all; a body that sends nothing for the network's time-out fails.</summary>
    private static async Task CopyBodyAsync(HttpResponseMessage response, MemoryStream target, long skip, long? limit, CancellationToken cancel)
    {
        await using var body = await response.Content.ReadAsStreamAsync(cancel);
        var buffer = new byte[64 * 1024];
        using var quiet = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        var patience = TimeSpan.FromSeconds(VideoNetwork.TimeoutSeconds);
        while (limit == null || target.Length < limit)
        {
            quiet.CancelAfter(patience);
            int n = await body.ReadAsync(buffer, quiet.Token);
            if (n == 0) return;
            int skipped = (int)Math.Min(skip, n);
            skip -= skipped;
            int take = n - skipped;
            if (limit is { } most) take = (int)Math.Min(take, most - target.Length);
            target.Write(buffer, skipped, take);
        }
    }

    private static async Task<byte[]> ReadFileRangeAsync(Uri uri, HlsByteRange range, CancellationToken cancel)
    {
        try
        {
            await using var file = new FileStream(uri.LocalPath, FileMode.Open, FileAccess.Read, FileShare.Read, 1, useAsync: true);
            file.Position = range.Offset;
            var bytes = new byte[range.Length];
            int read = await file.ReadAtLeastAsync(bytes, bytes.Length, throwOnEndOfStream: false, cancel);
            if (read < bytes.Length)
                throw new VideoLoadException(VideoErrorCode.TruncatedSegment, $"{uri.LocalPath} has {read} of the {range.Length} bytes asked for.");
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new VideoLoadException(VideoErrorCode.LoadFailed, "Cannot read " + uri.LocalPath + ": " + e.Message, e);
        }
    }
}
