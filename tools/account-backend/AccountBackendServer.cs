using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace BravikWorld.Tools.AccountBackend;

/// <summary>
/// The loopback account backend: HTTPS on 127.0.0.1 with a certificate made at start, answering through an
/// <see cref="AccountService"/>. Listens on one address only; nothing from another machine reaches it.
/// </summary>
public sealed class AccountBackendServer : IDisposable
{
    private readonly WebApplication _app;

    private AccountBackendServer(WebApplication app, X509Certificate2 certificate, int port, AccountRegion region, Action<string> report)
    {
        _app = app;
        Certificate = certificate;
        Address = "https://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Pin = LoopbackCertificate.Pin(certificate);
        Service = new AccountService(Address, region, report);
    }

    public string Address { get; }

    public string Pin { get; }

    public X509Certificate2 Certificate { get; }

    public AccountService Service { get; }

    /// <summary>Starts on <paramref name="port"/> (0: any free one); <paramref name="report"/> gets the console lines (SMS codes among them).</summary>
    public static AccountBackendServer Start(AccountRegion region, Action<string> report, int port = 0)
    {
        var certificate = LoopbackCertificate.Create();
        // An empty content root: the host would otherwise watch the working folder for its own settings files.
        string root = Directory.CreateTempSubdirectory("bw-account-backend-").FullName;
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = root });
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(options => options.Listen(IPAddress.Loopback, port, listen => listen.UseHttps(certificate)));
        var app = builder.Build();
        AccountBackendServer? server = null;
        app.Run(context => server!.Handle(context));
        app.StartAsync().GetAwaiter().GetResult();
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server = new AccountBackendServer(app, certificate, new Uri(bound).Port, region, report);
        Directory.Delete(root);
        return server;
    }

    /// <summary>Writes the data folder's loopback setting (this address and pin); the path written.</summary>
    public string WriteSetting(string dataFolder) => LoopbackSettingFile.Write(dataFolder, Address, Pin);

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Certificate.Dispose();
    }

    private async Task Handle(HttpContext context)
    {
        using var reader = new StreamReader(context.Request.Body);
        string body = await reader.ReadToEndAsync();
        var request = new AccountRequest(context.Request.Method, context.Request.Headers.Host.ToString(), context.Request.Path.Value ?? "",
            context.Request.QueryString.Value ?? "", body, context.Request.Headers.ToDictionary(static h => h.Key, static h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase));
        var reply = Service.Handle(request);
        context.Response.StatusCode = reply.Status;
        if (reply.Token != null) context.Response.Headers.Authorization = reply.Token;
        if (reply.Body.Length == 0) return;
        context.Response.ContentType = reply.Body.StartsWith('<') ? "text/html; charset=utf-8" : "application/json";
        await context.Response.WriteAsync(reply.Body);
    }
}
