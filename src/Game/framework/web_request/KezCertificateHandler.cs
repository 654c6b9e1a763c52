using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace BravikWorld.Framework;

/// <summary>
/// The standard server-certificate check, verified against the configured host name (also when the host was
/// replaced by an address, the name travels as the request's Host); a failed check is logged and the connection refused.
/// The one exception is the self-signed certificate of the loopback backend the data folder's setting pins.
/// </summary>
public static class KezCertificateHandler
{
    public static bool Validate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None) return true;
        string host = sender is SslStream stream ? stream.TargetHostName : "";
        // The testers' loopback backend signs its own certificate: only the chain may fail, and only for the pinned key.
        if (errors == SslPolicyErrors.RemoteCertificateChainErrors && KezLoopbackBackendSettings.IsPinned(host, certificate)) return true;
        KezWebRequestLogger.LogError("SslPolicyErrors: " + errors + ", " + KezWebRequestMasking.MaskText(host));
        return false;
    }
}
