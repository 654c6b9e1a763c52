using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// A testers' backend on this machine, named only by "Settings/LoopbackBackend.json" of the data folder:
/// {"Address": "https://127.0.0.1:PORT", "CertificatePin": "sha256/BASE64"}. The address (a loopback host and a port)
/// becomes every base address of the backend, the request layer lets that one address through its host check, and its
/// self-signed certificate is trusted only when the SHA-256 of its public key is the pin. Nothing from the network can
/// name another loopback address or pin. A file that lacks either is refused whole with an error line.
/// </summary>
public static class KezLoopbackBackendSettings
{
    public const string FileName = "LoopbackBackend.json";
    public const string PinPrefix = "sha256/";
    private const string Tag = "KezLoopbackBackendSettings";

    private static readonly PerEngineState<Holder> _holder = new();

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, "Settings", FileName);

    /// <summary>The setting of this run, read once; null when there is none or it was refused.</summary>
    public static Setting? Current => _holder.Value.Setting.Value;

    /// <summary>Whether the address is the named loopback backend: https, its host and its port.</summary>
    public static bool Names(Uri uri)
    {
        var setting = Current;
        return setting != null && uri.Scheme == Uri.UriSchemeHttps && string.IsNullOrEmpty(uri.UserInfo)
            && string.Equals(uri.IdnHost, setting.Host, StringComparison.OrdinalIgnoreCase) && uri.Port == setting.Port;
    }

    /// <summary>Whether a certificate presented by <paramref name="host"/> is the pinned one of the named loopback backend.</summary>
    public static bool IsPinned(string host, X509Certificate? certificate)
    {
        var setting = Current;
        if (setting == null || certificate == null) return false;
        if (!string.Equals(host.Trim('[', ']'), setting.Host.Trim('[', ']'), StringComparison.OrdinalIgnoreCase)) return false;
        if (certificate is X509Certificate2 presented) return Matches(presented, setting);
        // The connection owns the certificate it presents; only a copy made here is disposed here.
        using var copy = X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        return Matches(copy, setting);
    }

    // The pin is the SHA-256 of the public key (its SubjectPublicKeyInfo), so a renewed certificate of the same key still matches.
    private static bool Matches(X509Certificate2 certificate, Setting setting)
        => CryptographicOperations.FixedTimeEquals(SHA256.HashData(certificate.PublicKey.ExportSubjectPublicKeyInfo()), setting.PinHash);

    /// <summary>Why the setting's values are refused, or null when they are a loopback address and a pin.</summary>
    public static string? Refusal(string? address, string? pin, out Setting? setting)
    {
        setting = null;
        if (string.IsNullOrEmpty(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri)) return "\"Address\" is not an absolute address";
        if (uri.Scheme != Uri.UriSchemeHttps) return "\"Address\" is not \"https://\"";
        if (!string.IsNullOrEmpty(uri.UserInfo) || !string.IsNullOrEmpty(uri.Query) || uri.AbsolutePath != "/" || address.EndsWith('/') || address.Contains('#'))
            return "\"Address\" holds more than a host and a port";
        if (!IsLoopback(uri)) return "\"Address\" is not on this machine (127.0.0.1, ::1 or localhost)";
        if (pin == null || !pin.StartsWith(PinPrefix, StringComparison.Ordinal)) return "\"CertificatePin\" does not start with \"" + PinPrefix + "\"";
        byte[] hash;
        try { hash = Convert.FromBase64String(pin[PinPrefix.Length..]); }
        catch (FormatException) { return "\"CertificatePin\" is not base64"; }
        if (hash.Length != SHA256.HashSizeInBytes) return "\"CertificatePin\" is not a SHA-256 digest";
        setting = new Setting(address, uri.IdnHost, uri.Port, hash);
        return null;
    }

    private static bool IsLoopback(Uri uri)
        => uri.IsLoopback && (string.Equals(uri.IdnHost, "localhost", StringComparison.OrdinalIgnoreCase)
            || (IPAddress.TryParse(uri.IdnHost.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip)));

    private static Setting? Read()
    {
        if (!JsonFileGuard.TryRead(FilePath, "loopback backend settings file", ReadValues, DamagedFileAction.LeaveInPlace, out var values)) return null;
        string? refusal = Refusal(values.Address, values.Pin, out var setting);
        if (refusal == null)
        {
            KezLogger.Log(Tag, "The backend is the testers' loopback backend at " + setting!.Address + ".");
            return setting;
        }
        KezLogger.LogError(Tag, $"'{FilePath}': {refusal}; the loopback backend is not used.");
        return null;
    }

    private static (string? Address, string? Pin) ReadValues(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file does not hold an object");
        return (Text(root, "Address"), Text(root, "CertificatePin"));
    }

    private static string? Text(JsonElement root, string name)
        => root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>A loopback backend's address, its host and port as the request layer compares them, and the pinned digest.</summary>
    public sealed record Setting(string Address, string Host, int Port, byte[] PinHash);

    private sealed class Holder
    {
        public readonly Lazy<Setting?> Setting = new(Read);
    }
}
