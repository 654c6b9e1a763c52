/*
 * Loads a whole resource into memory, choosing file or HTTP by the address's scheme. For HTTP,
 * GetBytesAsync waits only for the headers and checks the status, then ReadBodyAsync drains the
 * body under a silence timer and throws plain exceptions, which GetBytesAsync turns into error
 * codes. When the caller cancels, the cancellation exception passes through unwrapped, so stopping
 * is not reported as a failed load.
 */
namespace BravikWorld.Engine;

/// <summary>Reads a playlist or segment from a file or over http(s); failures become <see cref="VideoLoadException"/>.</summary>
internal static class VideoFetcher
{
    /// <summary>
    /// The caller picks cutShortCode, used only when an HTTP body breaks off after a good status;
    /// silence, a bad status or no connection give NetworkError.
    /// </summary>
    public static async Task<byte[]> GetBytesAsync(Uri uri, VideoErrorCode cutShortCode, CancellationToken cancel)
    {
        if (uri.IsFile)
        {
            try { return await File.ReadAllBytesAsync(uri.LocalPath, cancel); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new VideoLoadException(VideoErrorCode.LoadFailed, "Cannot read " + uri.LocalPath + ": " + e.Message, e);
            }
        }
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
            throw new VideoLoadException(VideoErrorCode.LoadFailed, "Unsupported address scheme: " + uri.Scheme);
        HttpResponseMessage response;
        // Returning at the headers leaves the body unbuffered, so ReadBodyAsync can time each read
        // on its own. A TaskCanceledException without the caller's cancel is a time-out, hence
        // NetworkError.
        try { response = await VideoNetwork.Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel); }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException && !cancel.IsCancellationRequested)
        {
            throw new VideoLoadException(VideoErrorCode.NetworkError, "Cannot reach " + Redacted(uri) + ": " + e.Message, e);
        }
        using (response)
        {
            if (!response.IsSuccessStatusCode)
                throw new VideoLoadException(VideoErrorCode.NetworkError, $"{Redacted(uri)} answered {(int)response.StatusCode} {response.StatusCode}");
            try { return await ReadBodyAsync(response, cancel); }
            catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
            {
                throw new VideoLoadException(VideoErrorCode.NetworkError, $"{Redacted(uri)} sent nothing for {VideoNetwork.TimeoutSeconds:0.#} s.");
            }
            catch (Exception e) when (e is HttpRequestException or IOException && !cancel.IsCancellationRequested)
            {
                throw new VideoLoadException(cutShortCode, Redacted(uri) + " ended early: " + e.Message, e);
            }
        }
    }

    /// <summary>The whole body; a slow body is fine, but one that sends nothing for the network's time-out fails.</summary>
    private static async Task<byte[]> ReadBodyAsync(HttpResponseMessage response, CancellationToken cancel)
    {
        await using var body = await response.Content.ReadAsStreamAsync(cancel);
        // The declared length only sets the starting capacity; without one, or above int.MaxValue,
        // the stream grows as needed.
        using var bytes = response.Content.Headers.ContentLength is { } length and <= int.MaxValue ? new MemoryStream((int)length) : new MemoryStream();
        var buffer = new byte[64 * 1024];
        using var quiet = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        var limit = TimeSpan.FromSeconds(VideoNetwork.TimeoutSeconds);
        while (true)
        {
            // Each pass restarts the countdown, so the limit covers one read, not the whole
            // download.
            quiet.CancelAfter(limit);
            int n = await body.ReadAsync(buffer, quiet.Token);
            if (n == 0) break;
            bytes.Write(buffer, 0, n);
        }
        long? expected = response.Content.Headers.ContentLength;
        // A short body, say 600 of 1000 bytes, must not pass as complete; GetBytesAsync catches
        // this IOException and reports cutShortCode.
        if (expected != null && bytes.Length < expected) throw new IOException($"the body stopped after {bytes.Length} of {expected} bytes");
        return bytes.ToArray();
    }

    /// <summary>The address without its query, which may carry a signature.</summary>
    public static string Redacted(Uri uri) => uri.IsFile ? uri.LocalPath : uri.GetLeftPart(UriPartial.Path);

    public static bool IsHttp(Uri uri) => uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp;

}
