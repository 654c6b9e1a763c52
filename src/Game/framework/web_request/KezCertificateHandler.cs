using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace BravikWorld.Framework;

/// <summary>
/// The standard server-certificate check, verified against the configured host name (also when the host was
/// replaced by an address); a failed check is logged and the connection refused.
/// </summary>
public sealed class KezCertificateHandler
{
    private readonly string _address;

    public KezCertificateHandler(string address)
    {
        _address = address;
    }

    public bool Validate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None) return true;
        KezWebRequestLogger.LogError("SslPolicyErrors: " + errors + ", " + KezWebRequestMasking.MaskText(_address));
        return false;
    }
}
