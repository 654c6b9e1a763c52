/*
 * Signs and sends object uploads over HTTPS, either as one put or as a multipart upload. Each
 * operation builds its message in Request, sends it through SendAsync, which returns only
 * successful responses, and turns headers or XML into a result record. A multipart upload runs in
 * order: initiating yields the upload id, sending a part under that id yields its PartETag, and
 * completing takes the collected tags. The work sits in the async methods; the blocking ones wait
 * on them, and the Begin/End pairs wrap their tasks. The calls share one HttpClient, which lives
 * until Dispose.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;

namespace BravikWorld.Platform.ObjectStorage;

/// <summary>
/// A client of the object-storage service's HTTP API: simple put, and initiate, upload part and complete for
/// multipart uploads. Requests go to the bucket's own host under the endpoint, signed with the access key
/// (HMAC-SHA1 over the verb, content type, date and resource); service errors throw <see cref="OssException"/>
/// with the service's code, transport failures throw as they are. The secret is used for signing only.
/// </summary>
public sealed class OssClient : IDisposable
{
    /// <summary>Changes the handler of every client made after it is set (tests route to a loopback service).</summary>
    public static Action<SocketsHttpHandler>? HandlerSetup { get; set; }

    private readonly Uri _endpoint;
    private readonly string _accessKeyId;
    private readonly byte[] _accessKeySecret;
    private readonly HttpClient _http;

    public OssClient(string endpoint, string accessKeyId, string accessKeySecret)
    {
        // A relative address or an http one throws here, before a handler or client exists that
        // would need disposing.
        if (!Uri.TryCreate(endpoint, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException("The storage endpoint must be an absolute https address.", nameof(endpoint));
        _endpoint = address;
        _accessKeyId = accessKeyId ?? "";
        _accessKeySecret = Encoding.UTF8.GetBytes(accessKeySecret ?? "");
        // The signature covers one bucket and key, so redirects are not followed; a 3xx answer
        // reaches SendAsync as a non-success status and becomes an OssException.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false };
        // Runs after the defaults, so the hook can override them, and before the first request,
        // after which the handler no longer accepts changes.
        HandlerSetup?.Invoke(handler);
        // The limit spans the whole exchange, body upload included; running over it cancels the
        // task instead of raising an OssException.
        _http = new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(60) };
    }

    public PutObjectResult PutObject(string bucketName, string key, Stream content, ObjectMetadata metadata)
        => PutObjectAsync(bucketName, key, content, metadata).GetAwaiter().GetResult();

    /// <summary>
    /// Sends the stream from its current position. Disposing the request disposes its StreamContent
    /// and the caller's stream with it, so the stream cannot be reused afterwards, even when
    /// sending failed.
    /// </summary>
    public async Task<PutObjectResult> PutObjectAsync(string bucketName, string key, Stream content, ObjectMetadata metadata)
    {
        using var request = Request(HttpMethod.Put, bucketName, key, "", new StreamContent(content), metadata.ContentType);
        // Added after signing, which is possible because the signed text does not include this
        // header.
        if (!string.IsNullOrEmpty(metadata.CacheControl)) request.Headers.TryAddWithoutValidation("Cache-Control", metadata.CacheControl);
        using var response = await SendAsync(request, bucketName, key, "").ConfigureAwait(false);
        return new PutObjectResult(ETagOf(response), response.StatusCode);
    }

    /// <summary>Starts a put; <paramref name="callback"/> runs on a pool thread when it has finished.</summary>
    public IAsyncResult BeginPutObject(string bucketName, string key, Stream content, ObjectMetadata metadata, AsyncCallback? callback, object? state)
        => Begin(PutObjectAsync(bucketName, key, content, metadata), callback, state);

    public PutObjectResult EndPutObject(IAsyncResult asyncResult) => End<PutObjectResult>(asyncResult);

    public InitiateMultipartUploadResult InitiateMultipartUpload(string bucketName, string key)
        => InitiateMultipartUploadAsync(bucketName, key).GetAwaiter().GetResult();

    public async Task<InitiateMultipartUploadResult> InitiateMultipartUploadAsync(string bucketName, string key)
    {
        using var request = Request(HttpMethod.Post, bucketName, key, "uploads", null, "");
        using var response = await SendAsync(request, bucketName, key, "uploads").ConfigureAwait(false);
        var xml = await ReadXmlAsync(response).ConfigureAwait(false);
        return new InitiateMultipartUploadResult(Value(xml, "Bucket"), Value(xml, "Key"), Value(xml, "UploadId"), response.StatusCode);
    }

    /// <summary>
    /// Holds the whole part in memory and leaves the input stream open, moved forward by the bytes
    /// read. Parts sent at the same time therefore need a stream each.
    /// </summary>
    public async Task<UploadPartResult> UploadPartAsync(UploadPartRequest part)
    {
        var buffer = new byte[part.PartSize];
        int read = 0;
        // One read may return fewer bytes than asked for, so reading goes on until the part is
        // full or the stream ends. With a PartSize of 100 and 70 bytes left, 70 are sent.
        while (read < buffer.Length)
        {
            int n = await part.InputStream.ReadAsync(buffer.AsMemory(read)).ConfigureAwait(false);
            if (n == 0) break;
            read += n;
        }
        // The same string becomes the query and the end of the signed resource, so both must keep
        // this spelling and order.
        string subresource = "partNumber=" + part.PartNumber.ToString(CultureInfo.InvariantCulture) + "&uploadId=" + part.UploadId;
        using var request = Request(HttpMethod.Put, part.BucketName, part.Key, subresource, new ByteArrayContent(buffer, 0, read), "");
        using var response = await SendAsync(request, part.BucketName, part.Key, subresource).ConfigureAwait(false);
        return new UploadPartResult(new PartETag(part.PartNumber, ETagOf(response)), response.StatusCode);
    }

    public IAsyncResult BeginUploadPart(UploadPartRequest part, AsyncCallback? callback, object? state) => Begin(UploadPartAsync(part), callback, state);

    public UploadPartResult EndUploadPart(IAsyncResult asyncResult) => End<UploadPartResult>(asyncResult);

    public CompleteMultipartUploadResult CompleteMultipartUpload(string bucketName, string key, string uploadId, IEnumerable<PartETag> parts)
        => CompleteMultipartUploadAsync(bucketName, key, uploadId, parts).GetAwaiter().GetResult();

    public async Task<CompleteMultipartUploadResult> CompleteMultipartUploadAsync(string bucketName, string key, string uploadId, IEnumerable<PartETag> parts)
    {
        // Parts are listed in the order the caller passes them; nothing sorts them here. The tags
        // go back exactly as ETagOf returned them, quotes included.
        var body = new XElement("CompleteMultipartUpload", parts.Select(static p =>
            new XElement("Part", new XElement("PartNumber", p.PartNumber.ToString(CultureInfo.InvariantCulture)), new XElement("ETag", p.ETag))));
        string subresource = "uploadId=" + uploadId;
        // StringContent sets a text/plain type of its own; Request replaces it with
        // application/xml, the type that is signed.
        using var request = Request(HttpMethod.Post, bucketName, key, subresource,
            new StringContent(body.ToString(SaveOptions.DisableFormatting), Encoding.UTF8), "application/xml");
        using var response = await SendAsync(request, bucketName, key, subresource).ConfigureAwait(false);
        var xml = await ReadXmlAsync(response).ConfigureAwait(false);
        return new CompleteMultipartUploadResult(Value(xml, "Bucket"), Value(xml, "Key"), Value(xml, "ETag"), Value(xml, "Location"), response.StatusCode);
    }

    public void Dispose() => _http.Dispose();

    /// <summary>
    /// Builds and signs one message. For bucket "b", key "x y/z" and subresource "uploads", the
    /// address has host "b." plus the endpoint's host, path "/x%20y/z" and query "uploads", while
    /// the signed resource is "/b/x y/z?uploads", with the key unescaped.
    /// </summary>
    private HttpRequestMessage Request(HttpMethod method, string bucketName, string key, string subresource, HttpContent? content, string contentType)
    {
        var builder = new UriBuilder(_endpoint) { Host = bucketName + "." + _endpoint.Host, Path = "/" + EscapeKey(key), Query = subresource };
        // An empty body replaces null so that there are content headers to set below.
        var request = new HttpRequestMessage(method, builder.Uri) { Content = content ?? new ByteArrayContent([]) };
        // The header has to match the type in the signed text, so an empty type also clears any
        // preset one.
        if (contentType.Length > 0) request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        else request.Content.Headers.ContentType = null;
        // Formatted once and parsed back for the header, so the Date header and the signed text
        // agree to the second.
        string date = DateTime.UtcNow.ToString("r", CultureInfo.InvariantCulture);
        request.Headers.Date = DateTimeOffset.Parse(date, CultureInfo.InvariantCulture);
        string resource = "/" + bucketName + "/" + key + (subresource.Length > 0 ? "?" + subresource : "");
        // The empty second line is the place of the Content-MD5 header, which is not sent.
        string toSign = method.Method + "\n\n" + contentType + "\n" + date + "\n" + resource;
        using var hmac = new HMACSHA1(_accessKeySecret);
        string signature = Convert.ToBase64String(hmac.ComputeHash(Encoding.UTF8.GetBytes(toSign)));
        request.Headers.TryAddWithoutValidation("Authorization", "OSS " + _accessKeyId + ":" + signature);
        return request;
    }

    /// <summary>
    /// A successful response is handed over open and the caller disposes it; a failed one is read,
    /// disposed and thrown as an OssException.
    /// </summary>
    private async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, string bucketName, string key, string subresource)
    {
        var response = await _http.SendAsync(request).ConfigureAwait(false);
        if (response.IsSuccessStatusCode) return response;
        using (response)
        {
            // These defaults stay when the error body is not XML: a 403 with a plain text body
            // gives an empty code and "The storage service answered 403."
            string code = "", message = "The storage service answered " + (int)response.StatusCode + ".", requestId = "";
            try
            {
                var xml = XElement.Parse(await response.Content.ReadAsStringAsync().ConfigureAwait(false));
                code = Value(xml, "Code");
                message = Value(xml, "Message") is { Length: > 0 } text ? text : message;
                requestId = Value(xml, "RequestId");
            }
            catch (System.Xml.XmlException)
            {
            }
            throw new OssException(code, message, requestId, (int)response.StatusCode);
        }
    }

    /// <summary>
    /// Called only after a success status, so an unreadable reply is an InvalidDataException, not a
    /// service error.
    /// </summary>
    private static async Task<XElement> ReadXmlAsync(HttpResponseMessage response)
    {
        string text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        try { return XElement.Parse(text); }
        catch (System.Xml.XmlException e) { throw new InvalidDataException("The storage service's reply is not XML: " + e.Message, e); }
    }

    /// <summary>
    /// Looks at direct children only and compares local names, so an XML namespace does not matter;
    /// a missing element gives an empty string.
    /// </summary>
    private static string Value(XElement xml, string name) => xml.Elements().FirstOrDefault(e => e.Name.LocalName == name)?.Value ?? "";

    /// <summary>
    /// Tag keeps its surrounding quotes; a response without the header gives an empty string.
    /// </summary>
    private static string ETagOf(HttpResponseMessage response) => response.Headers.ETag?.Tag ?? "";

    /// <summary>
    /// Escapes segment by segment so that the slashes stay separators.
    /// </summary>
    private static string EscapeKey(string key) => string.Join("/", key.Split('/').Select(Uri.EscapeDataString));

    /// <summary>
    /// Wraps the task in a second one because AsyncState must carry the caller's state. The outcome
    /// is set before the callback runs, so calling End inside the callback does not block.
    /// </summary>
    private static IAsyncResult Begin<T>(Task<T> task, AsyncCallback? callback, object? state)
    {
        var completion = new TaskCompletionSource<T>(state, TaskCreationOptions.RunContinuationsAsynchronously);
        task.ContinueWith(t =>
        {
            // Passing the inner exceptions on lets End throw the OssException itself, not an
            // AggregateException around it.
            if (t.IsFaulted) completion.TrySetException(t.Exception!.InnerExceptions);
            else if (t.IsCanceled) completion.TrySetCanceled();
            else completion.TrySetResult(t.Result);
            callback?.Invoke(completion.Task);
        }, TaskScheduler.Default);
        return completion.Task;
    }

    /// <summary>
    /// Blocks until the work is finished and rethrows its failure. The argument must come from the
    /// matching Begin method, or the cast fails.
    /// </summary>
    private static T End<T>(IAsyncResult asyncResult) => ((Task<T>)asyncResult).GetAwaiter().GetResult();
}
