using System.Text;

namespace BravikWorld.Framework;

/// <summary>The transport of every request unless its configuration clears <c>IsHttpClient</c>: an HTTP client.</summary>
public sealed class KezHttpClient : KezWebRequestTransport
{
    private protected override bool TryDescribe(KezWebRequest.Configuration configuration, out HttpMethod method, out HttpContent? content)
    {
        method = configuration.RequestType == "GET" ? HttpMethod.Get : HttpMethod.Post;
        content = null;
        if (configuration.RequestType != "GET" && configuration is KezWebRequest.PostRequestConfiguration post)
        {
            content = post.FormData.Count > 0
                ? KezWebTransport.Multipart(post.FormData)
                : new StringContent(post.RequestBody ?? "", Encoding.UTF8, "application/json");
        }
        return true;
    }

    private protected override int RedirectLimit(KezWebRequest.Configuration configuration, KezWebTransport.Address address)
        => KezWebTransport.UsualRedirectLimit;

    private protected override KezWebRequestSendResult Judge(string address, KezWebTransport.Outcome outcome, KezWebTransport.Exchange? exchange,
        Exception? error, CancellationToken token)
    {
        bool notCancelled = !token.IsCancellationRequested;
        if (outcome is KezWebTransport.Outcome.TimedOut or KezWebTransport.Outcome.Failed)
        {
            LogSendError(address, error?.Message ?? "");
            return new KezWebRequestSendResult(notCancelled, false, -1, "");
        }
        var result = exchange!;
        if (result.Status is < 200 or > 299)
        {
            LogSendError(address, "Response status code does not indicate success: " + result.Status + " (" + result.Reason + ").");
            return new KezWebRequestSendResult(notCancelled, false, -1, "");
        }
        // Every 2xx is a success with its own status; only failures are retried.
        Response = new KezWebRequestResponseData
        {
            ResponseCode = result.Status,
            RequestUrl = address,
            HasError = false,
            ErrorMessage = result.Reason,
            ResponseHeaders = result.Headers,
            UriData = new Uri(address),
            TextData = result.Text,
            BinaryData = result.Bytes,
            CustomData = Configuration.CustomData,
        };
        return new KezWebRequestSendResult(notCancelled, true, result.Status, KezWebTransport.LogText(result.Text, Configuration.TrimLog));
    }

    private void LogSendError(string address, string error)
        => KezWebRequestLogger.LogError(string.Format("{0}, catch exception during sending request : {1}\nexception: {2}",
            RequestId, KezWebRequestMasking.MaskText(address), error));
}
