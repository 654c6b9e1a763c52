/*
 * Starts the transfer in the constructor and exposes the task's state for polling, so callers
 * never wait on it.
 */
namespace BravikWorld.Core.KezCommon;

/// <summary>A plain GET of an address into memory; disposing it cancels the transfer.</summary>
internal sealed class HttpDownload : IWebDownload
{
    private static readonly HttpClient Client = new();

    private readonly CancellationTokenSource _cancel = new();
    private readonly Task<byte[]> _task;

    public HttpDownload(string url)
    {
        // An unusable address becomes an already failed task instead of an exception, so it shows
        // up through IsDone and Error.
        _task = Uri.TryCreate(url, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
            ? Client.GetByteArrayAsync(address, _cancel.Token)
            : Task.FromException<byte[]>(new ArgumentException($"'{url}' is not an http or https address."));
    }

    public bool IsDone => _task.IsCompleted;

    public string? Error => _task.IsFaulted ? _task.Exception!.GetBaseException().Message : _task.IsCanceled ? "Cancelled" : null;

    /// <summary>
    /// Result is read only after success, so it neither blocks nor throws.
    /// </summary>
    public byte[] Bytes => _task.IsCompletedSuccessfully ? _task.Result : Array.Empty<byte>();

    public void Dispose() => _cancel.Cancel();
}
