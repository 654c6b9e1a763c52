using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace BravikWorld.Tools.AccountBackend;

/// <summary>
/// The account API's rules on the wire: every request carries "x-api-key", the MD5 of its full address followed by
/// its body; every reply is {"code", "message", "data"} and a login's token travels in the "Authorization" header.
/// </summary>
public static class AccountProtocol
{
    public const string ApiKeyHeader = "x-api-key";

    public static string ApiKey(string url, string body) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(url + body))).ToLowerInvariant();

    /// <summary>Whether the request's key is the digest of the address it was sent to and its body.</summary>
    public static bool IsSigned(AccountRequest request)
    {
        string url = "https://" + request.Host + request.Path + request.Query;
        string key = request.Header(ApiKeyHeader);
        return key.Length > 0 && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(ApiKey(url, request.Body)));
    }

    /// <summary>The reply text for a code, a message and a data object given as JSON text (placed as it is).</summary>
    public static string Envelope(int code, string message = "", string data = "{}")
        => "{\"code\":" + code.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"message\":" + JsonSerializer.Serialize(message, Relaxed)
            + ",\"data\":" + data + "}";

    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static AccountReply Reply(int code, string message = "", JsonNode? data = null, string? token = null)
        => new(200, Envelope(code, message, data?.ToJsonString() ?? "{}"), token);
}
