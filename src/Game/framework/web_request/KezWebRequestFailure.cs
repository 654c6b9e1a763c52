namespace BravikWorld.Framework;

/// <summary>The record a caller gets when nothing usable arrived: code -1, no body.</summary>
internal static class KezWebRequestFailure
{
    /// <summary>Stands for the address of a request whose own address is blank or unreadable.</summary>
    public static string PlaceholderUrl { get; set; } = "https://placeholder.invalid/";

    public static KezWebRequestResponseData Record(KezWebRequest.Configuration? configuration)
    {
        string url = configuration?.Url ?? "";
        bool blank = string.IsNullOrWhiteSpace(url);
        Uri? uri = null;
        if (!blank) Uri.TryCreate(url, UriKind.Absolute, out uri);
        return new KezWebRequestResponseData
        {
            ResponseCode = -1,
            RequestUrl = blank ? "" : url,
            HasError = true,
            ErrorMessage = "",
            UriData = uri ?? new Uri(PlaceholderUrl),
            CustomData = configuration?.CustomData ?? "",
        };
    }
}
