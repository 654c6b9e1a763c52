using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace BravikWorld.Framework;

/// <summary>
/// The standard server-certificate check, verified against the configured host name (also when the host was
/// replaced by an address, the name travels as the request's Host); a failed check is logged and the connection refused.
/// </summary>
public static class KezCertificateHandler
{
    public static bool Validate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None) return true;
        string host = sender is SslStream stream ? stream.TargetHostName : "";
        KezWebRequestLogger.LogError("SslPolicyErrors: " + errors + ", " + KezWebRequestMasking.MaskText(host));
        return false;
    }
}
