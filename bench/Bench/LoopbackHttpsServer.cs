/*
 * Keeps byte arrays in memory and hands them out over TLS on a port the system picks, so a client
 * on the same machine can fetch and seek without a network. The constructor makes the certificate,
 * starts listening and launches the accept loop. Each accepted connection runs as its own task,
 * which reads one request head, looks the path up and writes one answer. The file table is shared
 * between callers and answer tasks under a lock on the table itself. One cancellation token ends
 * both the accept loop and pending answer delays on disposal.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace BravikWorld.Bench;

/// <summary>
/// A small HTTPS file server on 127.0.0.1 for the video benchmark: GET with byte ranges, one request per
/// connection, a certificate made here and trusted only by <see cref="CreateHandler"/>.
/// </summary>
public sealed class LoopbackHttpsServer : IDisposable
{
    /// <summary>
    /// Port 0 asks the system for a free port, so the real number exists only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 _certificate;
    private readonly Dictionary<string, byte[]> _files = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackHttpsServer()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddDays(1));
        // The trip through PFX bytes gives a certificate that holds its own private key, which
        // matters because both the key and the first certificate are disposed when the constructor
        // returns.
        _certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    /// <summary>How long each answer waits before it begins (a slow network's round trip).</summary>
    public TimeSpan AnswerDelay { get; set; }

    public string Url(string path) => $"https://127.0.0.1:{Port}{path}";

    /// <summary>
    /// The path must equal the request's target exactly, leading slash included. Serving a path
    /// again replaces its bytes, and the array is kept as passed, not copied.
    /// </summary>
    public void Serve(string path, byte[] bytes)
    {
        lock (_files) _files[path] = bytes;
    }

    /// <summary>A handler that trusts this server's certificate and no other.</summary>
    public HttpMessageHandler CreateHandler()
    {
        var handler = new SocketsHttpHandler();
        string thumbprint = _certificate.Thumbprint;
        // A self-signed certificate always fails the chain check, so that one error is forgiven
        // when the thumbprint matches. The comparison is for equality: a name mismatch on top of
        // the chain error is still refused.
        handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
            errors == SslPolicyErrors.None || (errors == SslPolicyErrors.RemoteCertificateChainErrors && certificate is X509Certificate2 c && c.Thumbprint == thumbprint);
        return handler;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _certificate.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            // Not awaited, so a delayed or long answer does not hold back the next connection.
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                await using var tls = new SslStream(client.GetStream());
                await tls.AuthenticateAsServerAsync(_certificate);
                var head = await ReadHeadAsync(tls);
                var lines = head.Split("\r\n");
                var path = lines[0].Split(' ')[1];
                // The wait falls after the handshake and the request head, so it postpones only
                // the answer's first byte.
                if (AnswerDelay > TimeSpan.Zero) await Task.Delay(AnswerDelay, _stop.Token);
                byte[]? bytes;
                lock (_files) _files.TryGetValue(path, out bytes);
                if (bytes == null)
                {
                    await tls.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
                    return;
                }
                // Both ends are inclusive. For 1000 bytes, "200-" sends 200 to 999 (800 bytes),
                // and "200-5000" is clipped to the same span.
                long start = 0, end = bytes.Length - 1;
                var range = lines.FirstOrDefault(static l => l.StartsWith("Range: bytes=", StringComparison.OrdinalIgnoreCase));
                if (range != null)
                {
                    var parts = range["Range: bytes=".Length..].Split('-');
                    start = long.Parse(parts[0]);
                    if (parts[1].Length > 0) end = Math.Min(end, long.Parse(parts[1]));
                    if (start >= bytes.Length)
                    {
                        await tls.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 416 Range Not Satisfiable\r\nContent-Range: bytes */{bytes.Length}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
                        return;
                    }
                }
                string status = range != null ? $"206 Partial Content\r\nContent-Range: bytes {start}-{end}/{bytes.Length}" : "200 OK";
                await tls.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nAccept-Ranges: bytes\r\nContent-Length: {end - start + 1}\r\nConnection: close\r\n\r\n"));
                await tls.WriteAsync(bytes.AsMemory((int)start, (int)(end - start + 1)));
            }
            catch (Exception e) when (e is IOException or SocketException or System.Security.Authentication.AuthenticationException or ObjectDisposedException)
            {
                // the player closed the connection (a seek asks anew)
            }
        }
    }

    /// <summary>
    /// Reads one byte at a time up to the blank line that closes the head. A client that hangs up
    /// early, or a head reaching 16 KB, ends the loop with whatever has been read.
    /// </summary>
    private static async Task<string> ReadHeadAsync(Stream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!(head.Length >= 4 && head[^1] == '\n' && head[^2] == '\r' && head[^3] == '\n') && head.Length < 16 * 1024)
        {
            if (await stream.ReadAsync(one) == 0) break;
            head.Append((char)one[0]);
        }
        return head.ToString();
    }
}
