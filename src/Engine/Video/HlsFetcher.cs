using System.Net;
using System.Net.Http.Headers;

namespace BravikWorld.Engine;

/// <summary>Fetches HLS segments, init sections and keys: a byte range is asked for with a Range header, never the whole resource.</summary>
internal static class HlsFetcher
{
    public static Task<byte[]> GetAsync(Uri uri, HlsByteRange? range, CancellationToken cancel)
        => range is { } part ? GetRangeAsync(uri, part, cancel) : VideoFetcher.GetBytesAsync(uri, VideoErrorCode.TruncatedSegment, cancel);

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

    private static async Task<byte[]> GetRangeAsync(Uri uri, HlsByteRange range, CancellationToken cancel)
    {
        if (uri.IsFile) return await ReadFileRangeAsync(uri, range, cancel);
        if (!VideoFetcher.IsHttp(uri))
            throw new VideoLoadException(VideoErrorCode.LoadFailed, "Unsupported address scheme: " + uri.Scheme);
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        request.Headers.Range = new RangeHeaderValue(range.Offset, range.End - 1);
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
            byte[] body;
            try { body = await response.Content.ReadAsByteArrayAsync(cancel); }
            catch (Exception e) when (e is HttpRequestException or IOException && !cancel.IsCancellationRequested)
            {
                throw new VideoLoadException(VideoErrorCode.TruncatedSegment, VideoFetcher.Redacted(uri) + " ended early: " + e.Message, e);
            }
            // A server that ignores ranges sends the whole resource: take the range out of it.
            bool partial = response.StatusCode == HttpStatusCode.PartialContent;
            long start = partial ? 0 : range.Offset;
            if (partial && response.Content.Headers.ContentRange is { From: { } from } && from != range.Offset)
                throw new VideoLoadException(VideoErrorCode.NetworkError, $"{VideoFetcher.Redacted(uri)} sent bytes from {from}, not from {range.Offset}.");
            if (body.Length < start + range.Length)
                throw new VideoLoadException(VideoErrorCode.TruncatedSegment, $"{VideoFetcher.Redacted(uri)} has {body.Length - start} of the {range.Length} bytes asked for.");
            return partial && body.Length == range.Length ? body : body.AsSpan((int)start, (int)range.Length).ToArray();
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
