using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace BravikWorld.Tests.Framework;

/// <summary>
/// A backend on 127.0.0.1 over real HTTPS with a certificate made here. Clients reach it under
/// <see cref="HostName"/> through <see cref="ConfigureHandler"/>, which routes that name to the loopback port
/// and trusts this certificate (by thumbprint) and no other. Routes answer by path.
/// </summary>
public sealed class FakeBackend : IDisposable
{
    public const string HostName = "api.fake-backend.test";

    /// <summary>A second name of the same backend, for requests that move to another host.</summary>
    public const string OtherHostName = "other.fake-backend.test";

    private readonly ConcurrentDictionary<string, Func<HttpContext, Task>> _routes = new();
    private readonly HashSet<string> _hostNames;
    private readonly WebApplication _app;
    private int _inFlight;
    private int _maxInFlight;

    /// <param name="extraHostNames">More names the certificate covers and clients are routed for.</param>
    public FakeBackend(params string[] extraHostNames)
    {
        _hostNames = new HashSet<string>(extraHostNames.Append(HostName).Append(OtherHostName), StringComparer.OrdinalIgnoreCase);
        Certificate = CreateCertificate(_hostNames);
        // An empty content root: the host watches its root for settings files, and the test folder holds thousands.
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = EmptyContentRoot.Value });
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(options => options.Listen(IPAddress.Loopback, 0, listen => listen.UseHttps(https =>
        {
            // The server's own limit (ten seconds) ends handshakes that a loaded machine is slow to finish, and the
            // client then tries again: a request would be answered on a second attempt, out of its turn.
            https.HandshakeTimeout = TimeSpan.FromMinutes(3);
            https.ServerCertificateSelector = (_, name) =>
            {
                ServerNames.Enqueue(name ?? "");
                return Certificate;
            };
        })));
        _app = builder.Build();
        _app.Run(Handle);
        Task.Run(() => _app.StartAsync()).GetAwaiter().GetResult();
        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Port = new Uri(address).Port;
    }

    public X509Certificate2 Certificate { get; }

    public int Port { get; }

    public string BaseUrl => "https://" + HostName + ":" + Port;

    /// <summary>Every request that reached the backend, in arrival order.</summary>
    public ConcurrentQueue<Received> Requests { get; } = new();

    /// <summary>The server names clients asked for in their TLS hello.</summary>
    public ConcurrentQueue<string> ServerNames { get; } = new();

    public int MaxInFlight => Volatile.Read(ref _maxInFlight);

    public int InFlight => Volatile.Read(ref _inFlight);

    public string Url(string pathAndQuery) => BaseUrl + pathAndQuery;

    public string OtherHostUrl(string pathAndQuery) => "https://" + OtherHostName + ":" + Port + pathAndQuery;

    /// <summary>Answers <paramref name="path"/> with a redirect of the given status to <paramref name="location"/>.</summary>
    public void MapRedirect(string path, int status, string location)
        => Map(path, context =>
        {
            context.Response.StatusCode = status;
            context.Response.Headers.Location = location;
            return Task.CompletedTask;
        });

    public void Map(string path, Func<HttpContext, Task> handler) => _routes[path] = handler;

    /// <summary>Answers every request no route takes, given the request as received.</summary>
    public Func<HttpContext, Received, Task>? Fallback { get; set; }

    public void Map(string path, int status, string body = "", string contentType = "application/json")
        => Map(path, async context =>
        {
            context.Response.StatusCode = status;
            context.Response.ContentType = contentType;
            if (body.Length > 0) await context.Response.WriteAsync(body);
        });

    /// <summary>Routes <see cref="HostName"/> to the loopback port; trusts this backend's certificate when asked.</summary>
    public void ConfigureHandler(SocketsHttpHandler handler, bool trustCertificate = true)
    {
        handler.ConnectCallback = async (context, token) =>
        {
            var endPoint = context.DnsEndPoint;
            var target = _hostNames.Contains(endPoint.Host) || endPoint.Host == "127.0.0.1"
                ? new IPEndPoint(IPAddress.Loopback, endPoint.Port)
                : throw new HttpRequestException("The test backend only answers " + HostName);
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                await socket.ConnectAsync(target, token);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        };
        if (!trustCertificate) return;
        var standard = handler.SslOptions.RemoteCertificateValidationCallback;
        string thumbprint = Certificate.Thumbprint;
        handler.SslOptions.RemoteCertificateValidationCallback = (sender, certificate, chain, errors) =>
        {
            // Only the chain may fail (self-signed); the name must match and it must be exactly this certificate.
            bool pinned = errors == SslPolicyErrors.RemoteCertificateChainErrors && certificate is X509Certificate2 presented
                && presented.Thumbprint == thumbprint;
            return pinned || (standard?.Invoke(sender, certificate, chain, errors) ?? errors == SslPolicyErrors.None);
        };
    }

    public void Dispose()
    {
        Task.Run(async () =>
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
        }).GetAwaiter().GetResult();
        Certificate.Dispose();
    }

    private async Task Handle(HttpContext context)
    {
        int now = Interlocked.Increment(ref _inFlight);
        int seen;
        while (now > (seen = Volatile.Read(ref _maxInFlight)) && Interlocked.CompareExchange(ref _maxInFlight, now, seen) != seen) { }
        try
        {
            using var buffer = new MemoryStream();
            await context.Request.Body.CopyToAsync(buffer);
            var bytes = buffer.ToArray();
            var received = new Received(context.Request.Method, context.Request.Path, context.Request.QueryString.Value ?? "",
                context.Request.Headers.Host.ToString(), context.Request.ContentType ?? "", System.Text.Encoding.UTF8.GetString(bytes),
                context.Request.Headers.ToDictionary(static h => h.Key, static h => h.Value.ToString()))
            { BodyBytes = bytes };
            Requests.Enqueue(received);
            if (_routes.TryGetValue(context.Request.Path.Value ?? "", out var route)) await route(context);
            else if (Fallback != null) await Fallback(context, received);
            else context.Response.StatusCode = 404;
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    private static readonly Lazy<string> EmptyContentRoot = new(static () => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "FakeBackendRoot")).FullName);

    /// <summary>One key for every backend of the process: making a key takes far longer than a certificate with it.</summary>
    private static readonly Lazy<RSA> SharedKey = new(static () => RSA.Create(2048));

    private static readonly Lock KeyLock = new();

    /// <summary>A certificate of its own (its serial number is random), so each backend's thumbprint is its own.</summary>
    private static X509Certificate2 CreateCertificate(IEnumerable<string> hostNames)
    {
        lock (KeyLock) return CreateCertificate(hostNames, SharedKey.Value);
    }

    private static X509Certificate2 CreateCertificate(IEnumerable<string> hostNames, RSA key)
    {
        var request = new CertificateRequest("CN=" + HostName, key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        foreach (string name in hostNames) names.AddDnsName(name);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension(new OidCollection { new("1.3.6.1.5.5.7.3.1") }, false));
        using var created = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        return X509CertificateLoader.LoadPkcs12(created.Export(X509ContentType.Pfx), null);
    }

    public sealed record Received(string Method, string Path, string Query, string Host, string ContentType, string Body,
        Dictionary<string, string> Headers)
    {
        public byte[] BodyBytes { get; init; } = [];
    }
}
