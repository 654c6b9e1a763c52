using BravikWorld.Device;
using Microsoft.AspNetCore.Http;
using BravikWorld.Framework;
using BravikWorld.NativeShell;
using BravikWorld.Testing;
using BravikWorld.Tests.DeviceServices;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.NativeShell.Calendar;

/// <summary>A headless engine whose native backend settings point at a loopback HTTPS backend, with a fake account.</summary>
public sealed class CalendarBackendScope : IDisposable
{
    private readonly Func<string> _previousPlatform = KezBaseRuntimePlatformHelper.PlatformNameSource;

    public CalendarBackendScope(bool loggedIn = true, string platform = "Linux")
    {
        // A menu opened by another test may have made the data manager against the built-in hosts.
        CalendarActivityDataManager.DestroySingleton();
        CalendarActivityRuntimeHelper.ResetForTests();
        Http = new HttpLayerScope();
        Directory.CreateDirectory(Path.GetDirectoryName(CalendarActivityHosts.FilePath)!);
        File.WriteAllText(CalendarActivityHosts.FilePath, "{\"China\": [\"" + Http.Backend.BaseUrl + "\"]}");
        Account = new FakeAccountProxy(Journal) { LoggedIn = loggedIn };
        KezBaseAccountProxyManager.Instance.UseProxy(Account);
        KezBaseRuntimePlatformHelper.PlatformNameSource = () => platform;
        // A path no test answers gets an empty envelope, so nothing is retried.
        Backend.Fallback = static (context, _) =>
        {
            context.Response.ContentType = "application/json";
            return context.Response.WriteAsync("{\"code\":0}");
        };
    }

    public HttpLayerScope Http { get; }

    public FakeBackend Backend => Http.Backend;

    public TestEngine Engine => Http.Engine;

    public FakeAccountProxy Account { get; }

    public List<string> Journal { get; } = new();

    /// <summary>Answers a check-in path with the envelope text given.</summary>
    public void Reply(string path, string body, int status = 200) => Backend.Map(path, status, body);

    /// <summary>Steps until <paramref name="count"/> requests reached the backend and their replies were handled.</summary>
    public void WaitForRequests(int count)
    {
        Assert.True(Engine.Host.StepSettledUntil(() => Backend.Requests.Count >= count && Backend.InFlight == 0, 2000));
        Engine.Host.StepSettled(3);
    }

    public void Dispose()
    {
        CalendarActivityDataManager.DestroySingleton();
        CalendarActivityRuntimeHelper.ResetForTests();
        KezBaseAccountProxyManager.ResetForTests();
        KezBaseRuntimePlatformHelper.PlatformNameSource = _previousPlatform;
        Http.Dispose();
    }
}
