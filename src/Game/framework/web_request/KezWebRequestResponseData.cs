namespace BravikWorld.Framework;

/// <summary>The result of one request, handed to <see cref="KezWebRequest.OnRequestDone"/>.</summary>
public sealed class KezWebRequestResponseData
{
    /// <summary>The HTTP status; -1 when nothing usable arrived.</summary>
    public long ResponseCode;
    public string RequestUrl = "";
    public bool HasError;
    public string ErrorMessage = "";
    public Dictionary<string, string> ResponseHeaders = new(StringComparer.OrdinalIgnoreCase);
    public Uri? UriData;
    public string TextData = "";
    public byte[] BinaryData = Array.Empty<byte>();
    public string CustomData = "";
}
