using System.Text.RegularExpressions;

namespace BravikWorld.Framework;

/// <summary>
/// Hides credentials in log lines: values of headers, JSON members and query or form fields whose names speak of
/// tokens, passwords, secrets, keys, signatures, codes, phone numbers or authorisation.
/// </summary>
public static partial class KezWebRequestMasking
{
    public const string Mask = "***";

    private const string Words = "token|password|passwd|pwd|secret|key|sign|signature|code|phone|mobile|auth|cookie|ticket|session";

    public static bool IsSensitiveName(string? name)
        => !string.IsNullOrEmpty(name) && SensitiveName().IsMatch(name);

    public static Dictionary<string, string> MaskHeaders(IEnumerable<KeyValuePair<string, string>>? headers)
    {
        var masked = new Dictionary<string, string>();
        if (headers == null) return masked;
        foreach (var (name, value) in headers) masked[name] = IsSensitiveName(name) ? Mask : value;
        return masked;
    }

    /// <summary>Masks the sensitive values in a JSON, form or address text.</summary>
    public static string MaskText(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        text = JsonMember().Replace(text, m => m.Groups["head"].Value + "\"" + Mask + "\"");
        return QueryField().Replace(text, m => m.Groups["head"].Value + Mask);
    }

    [GeneratedRegex("(" + Words + ")", RegexOptions.IgnoreCase)]
    private static partial Regex SensitiveName();

    [GeneratedRegex("(?<head>\"(?:[^\"\\\\]|\\\\.)*(?:" + Words + ")(?:[^\"\\\\]|\\\\.)*\"\\s*:\\s*)(?:\"(?:[^\"\\\\]|\\\\.)*\"|[^,}\\]\\s]+)", RegexOptions.IgnoreCase)]
    private static partial Regex JsonMember();

    [GeneratedRegex("(?<head>(?:^|[?&;\\s])[^=&?;\\s\"]*(?:" + Words + ")[^=&?;\\s\"]*=)[^&;#\\s\"]*", RegexOptions.IgnoreCase)]
    private static partial Regex QueryField();
}
