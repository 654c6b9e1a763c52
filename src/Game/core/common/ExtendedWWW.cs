using BravikWorld.Engine;

namespace BravikWorld.Core.KezCommon;

/// <summary>
/// A download with a time-out in game time and retries: poll <see cref="isDone"/> once per frame; each attempt
/// gets a little more than <see cref="timeOut"/> seconds, and after <see cref="maxRetries"/> retries it gives up
/// with "Timed out".
/// </summary>
public sealed class ExtendedWWW
{
    public const string TimedOut = "Timed out";

    /// <summary>Starts a download; tests replace it.</summary>
    internal static Func<string, IWebDownload> StartDownload = static url => new HttpDownload(url);

    public IWebDownload? www;
    public float timeSpent;
    public string? error;
    public float timeOut = 3f;
    public int maxRetries = 8;
    public int retries;
    public string url;

    public ExtendedWWW(string _url)
    {
        url = _url;
        www = StartDownload(url);
    }

    public string? Error => error;

    /// <summary>The bytes of the current attempt (empty until it has finished).</summary>
    public byte[] Bytes => www?.Bytes ?? Array.Empty<byte>();

    public bool isDone
    {
        get
        {
            timeSpent += Time.DeltaTime;
            if (www != null && www.IsDone)
            {
                error = www.Error;
                return true;
            }
            if (timeSpent <= timeOut) return false;
            www?.Dispose();
            www = null;
            if (retries >= maxRetries)
            {
                error = TimedOut;
                return true;
            }
            timeSpent = 0f;
            retries++;
            www = StartDownload(url);
            return false;
        }
    }
}
