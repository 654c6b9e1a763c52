/*
 * Plays the storage server for upload tests. The constructor starts a FakeBackend, takes over its
 * fallback and points the static OssClient.HandlerSetup at it, so client requests end up in
 * Handle. There a request passes the drop, bucket, signature and queued failure checks in that
 * order before its method and query choose the operation. A multipart upload gets an id, collects
 * parts under it and becomes one object on completion. The client hook is process-wide, so only
 * one instance should be live at a time, and it must be disposed.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using BravikWorld.Platform.ObjectStorage;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Tests.Framework;

/// <summary>
/// An object-storage service on the loopback fake backend: simple puts and multipart uploads (initiate, upload
/// part, complete) to one bucket under its own host name, signed requests checked against the account's secret.
/// It keeps the objects it receives so a test can compare bytes, and answers service errors in the service's XML.
/// </summary>
public sealed class FakeObjectStorage : IDisposable
{
    public const string EndpointHost = "oss.fake-backend.test";
    public const string Bucket = "bw-logs";
    public const string AccessKeyId = "TESTKEYID0000000000000000";
    public const string AccessKeySecret = "testsecret00000000000000000000";

    /// <summary>
    /// Uploads in progress: upload id, then part number, then bytes. An entry lives from the
    /// initiate request until a complete request removes it.
    /// </summary>
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<int, byte[]>> _uploads = new();
    private readonly ConcurrentQueue<(int Status, string Code)> _failures = new();
    private int _uploadCounter;

    public FakeObjectStorage()
    {
        // The bucket is part of the host name, so the certificate and the loopback routing must
        // also cover bw-logs.oss.fake-backend.test.
        Backend = new FakeBackend(Bucket + "." + EndpointHost);
        Backend.Fallback = Handle;
        OssClient.HandlerSetup = handler => Backend.ConfigureHandler(handler);
    }

    public FakeBackend Backend { get; }

    /// <summary>
    /// Holds no bucket name; the client has to put the bucket in front of the host, which Handle
    /// checks.
    /// </summary>
    public string Endpoint => "https://" + EndpointHost + ":" + Backend.Port;

    public const string Root = "https://" + Bucket + ".cdn.example/";

    /// <summary>The objects stored, by key, with their content type and cache control.</summary>
    public ConcurrentDictionary<string, (byte[] Bytes, string ContentType, string CacheControl)> Objects { get; } = new();

    /// <summary>Part numbers in the order the parts arrived, per completed key.</summary>
    public ConcurrentDictionary<string, int[]> CompletedPartOrder { get; } = new();

    public BravikWorld.Device.OSSAsyncUploader.Configs Configs => new(AccessKeyId, AccessKeySecret, Endpoint, Bucket, Root);

    /// <summary>The next request (of any kind) gets this service error.</summary>
    public void FailNext(int status, string code) => _failures.Enqueue((status, code));

    /// <summary>Requests that drop the connection instead of answering (a network failure).</summary>
    public Func<FakeBackend.Received, bool>? DropWhen { get; set; }

    public void Dispose()
    {
        // Unhooked before the backend stops, so later clients are not routed to a closed port.
        OssClient.HandlerSetup = null;
        Backend.Dispose();
    }

    private async Task Handle(HttpContext context, FakeBackend.Received received)
    {
        // Tested first, so a dropped request does not use up a queued failure.
        if (DropWhen?.Invoke(received) == true)
        {
            context.Abort();
            return;
        }
        if (!received.Host.StartsWith(Bucket + ".", StringComparison.Ordinal))
        {
            await Error(context, 404, "NoSuchBucket");
            return;
        }
        // The key is unescaped but the query stays raw, and the signature is computed over both in
        // just these forms.
        string key = Uri.UnescapeDataString(received.Path.TrimStart('/'));
        string query = received.Query.TrimStart('?');
        if (!SignatureMatches(received, key, query))
        {
            await Error(context, 403, "SignatureDoesNotMatch");
            return;
        }
        // Each queued failure serves one correctly signed request, in the order queued. It returns
        // before the dispatch, so a failed put stores nothing.
        if (_failures.TryDequeue(out var failure))
        {
            await Error(context, failure.Status, failure.Code);
            return;
        }
        // A name without a value maps to an empty string: "uploads" gives one entry with "", and
        // "partNumber=2&uploadId=upload-1" gives two entries.
        var parameters = query.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(static p => p.Split('=', 2))
            .ToDictionary(static p => p[0], static p => p.Length > 1 ? Uri.UnescapeDataString(p[1]) : "");
        switch (received.Method)
        {
            // Has to stand before the plain PUT case, which would otherwise store a single part as
            // a whole object.
            case "PUT" when parameters.TryGetValue("partNumber", out var number):
                if (!_uploads.TryGetValue(parameters["uploadId"], out var parts))
                {
                    await Error(context, 404, "NoSuchUpload");
                    return;
                }
                // Sending a part number again replaces its bytes, so a retried part is not
                // doubled.
                parts[int.Parse(number, System.Globalization.CultureInfo.InvariantCulture)] = received.BodyBytes;
                context.Response.Headers.ETag = ETag(received.BodyBytes);
                return;
            case "PUT":
                Objects[key] = (received.BodyBytes, received.ContentType, received.Headers.GetValueOrDefault("Cache-Control", ""));
                context.Response.Headers.ETag = ETag(received.BodyBytes);
                return;
            case "POST" when parameters.ContainsKey("uploads"):
                // The counter is raised before use, so the first id is upload-1; the atomic
                // increment keeps ids distinct when requests overlap.
                string uploadId = "upload-" + Interlocked.Increment(ref _uploadCounter);
                _uploads[uploadId] = new ConcurrentDictionary<int, byte[]>();
                await Xml(context, new XElement("InitiateMultipartUploadResult", new XElement("Bucket", Bucket), new XElement("Key", key), new XElement("UploadId", uploadId)));
                return;
            case "POST" when parameters.TryGetValue("uploadId", out var id):
                await Complete(context, key, id, received.Body);
                return;
            default:
                await Error(context, 400, "InvalidRequest");
                return;
        }
    }

    private async Task Complete(HttpContext context, string key, string uploadId, string body)
    {
        // Removed before the list is checked, so an upload has one chance to complete. A repeat,
        // even after a rejected list, gets NoSuchUpload.
        if (!_uploads.TryRemove(uploadId, out var parts))
        {
            await Error(context, 404, "NoSuchUpload");
            return;
        }
        var listed = XElement.Parse(body).Elements("Part")
            .Select(static p => (Number: int.Parse(p.Element("PartNumber")!.Value, System.Globalization.CultureInfo.InvariantCulture), ETag: p.Element("ETag")!.Value)).ToList();
        for (int i = 0; i < listed.Count; i++)
        {
            // The list must run 1, 2, 3 without gaps, and each part must have arrived with the
            // same ETag. A list of 1, 3 fails at i = 1, because 3 is not 2. Parts that arrived but
            // are not listed are ignored.
            if (listed[i].Number != i + 1 || !parts.TryGetValue(listed[i].Number, out var bytes) || ETag(bytes) != listed[i].ETag)
            {
                await Error(context, 400, "InvalidPartOrder");
                return;
            }
        }
        // Taken from the completion list, which the loop has just held to 1 to n, and not from the
        // arrival of the parts.
        CompletedPartOrder[key] = listed.Select(static p => p.Number).ToArray();
        // Joined in listed order; content type and cache control stay empty for multipart objects.
        Objects[key] = (listed.SelectMany(p => parts[p.Number]).ToArray(), "", "");
        await Xml(context, new XElement("CompleteMultipartUploadResult", new XElement("Location", Root + key), new XElement("Bucket", Bucket),
            new XElement("Key", key), new XElement("ETag", "\"multipart\"")));
    }

    private static bool SignatureMatches(FakeBackend.Received received, string key, string query)
    {
        if (!received.Headers.TryGetValue("Authorization", out var authorization) || !authorization.StartsWith("OSS " + AccessKeyId + ":", StringComparison.Ordinal))
            return false;
        string contentType = received.ContentType;
        // The whole query is signed as sent, so changing the order of its parameters changes the
        // signature.
        string resource = "/" + Bucket + "/" + key + (query.Length > 0 ? "?" + query : "");
        // The line after the method is always empty. A PUT of a.txt as text/plain signs PUT, an
        // empty line, text/plain, the Date header and /bw-logs/a.txt.
        string toSign = received.Method + "\n\n" + contentType + "\n" + received.Headers.GetValueOrDefault("Date", "") + "\n" + resource;
        using var hmac = new HMACSHA1(Encoding.UTF8.GetBytes(AccessKeySecret));
        return authorization == "OSS " + AccessKeyId + ":" + Convert.ToBase64String(hmac.ComputeHash(Encoding.UTF8.GetBytes(toSign)));
    }

    /// <summary>
    /// The quotes are part of the value: Complete compares strings, so the client must send back
    /// the ETag exactly as received, in upper case hex.
    /// </summary>
    private static string ETag(byte[] bytes) => "\"" + Convert.ToHexString(MD5.HashData(bytes)) + "\"";

    private static Task Xml(HttpContext context, XElement xml)
    {
        context.Response.ContentType = "application/xml";
        return context.Response.WriteAsync(xml.ToString(SaveOptions.DisableFormatting));
    }

    private static Task Error(HttpContext context, int status, string code)
    {
        // Set before the body is written, because the status cannot change once the response has
        // started.
        context.Response.StatusCode = status;
        return Xml(context, new XElement("Error", new XElement("Code", code), new XElement("Message", "The fake storage refused: " + code),
            new XElement("RequestId", "request-1"), new XElement("HostId", EndpointHost)));
    }
}
