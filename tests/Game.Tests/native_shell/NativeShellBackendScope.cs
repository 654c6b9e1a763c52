/*
 * Points the native backend settings at the loopback server and answers the catalogue and episode
 * requests from tables. The constructor writes the settings file and maps the routes, the test
 * fills the tables, and StartBridge then creates the bridge and waits for its first requests. The
 * routes read the tables when a request arrives, so a test may fill them after construction but
 * should do so before StartBridge. Dispose resets the static state and deletes the settings file.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Framework;
using BravikWorld.NativeShell;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.Tests.NativeShell.Calendar;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Tests.NativeShell;

/// <summary>
/// The shell's stand-in takes the menus and the bridge runs against a loopback native backend, which answers the
/// series catalogue and each series' episodes from the tables the test fills.
/// </summary>
public sealed class NativeShellBackendScope : IDisposable
{
    /// <summary>
    /// Its 32 ASCII characters make a 256-bit AES key. The cipher texts below were made with it, so
    /// a change here means making them again.
    /// </summary>
    public const string Key = "0123456789abcdef0123456789abcdef";

    // Made with: printf '%s' URL | openssl enc -aes-256-ecb -K <hex of Key> -nosalt -base64 -A
    public const string Episode1 = "jriGDiR8XukGvWz1FG9vbq1nRtI4GE3WklNLeIbGfo4=";
    public const string Episode1Url = "https://video.example/ep1.m3u8";
    public const string Episode2 = "jriGDiR8XukGvWz1FG9vbpaNsUJTo3miZ3QKUdcWmmQ=";
    public const string Episode2Url = "https://video.example/ep2.m3u8";
    public const string Animation1 = "jriGDiR8XukGvWz1FG9vbvxwfLKekPjjizmf8p1ZgVI=";
    public const string Animation1Url = "https://video.example/anim1.mp4";

    public NativeShellBackendScope(CalendarBackendScope scope)
    {
        Scope = scope;
        EngineMsgHandler.ResetForTests();
        string folder = Path.GetDirectoryName(NativeBackendSettings.FilePath)!;
        Directory.CreateDirectory(folder);
        // The same address fills all three places of both regions, so whichever one the bridge
        // picks leads to the loopback server.
        string url = scope.Backend.BaseUrl;
        File.WriteAllText(NativeBackendSettings.FilePath, new JsonObject
        {
            ["China"] = new JsonArray(url, url, url),
            ["Oversea"] = new JsonArray(url, url, url),
            ["IpEcho"] = scope.Backend.Url("/echo"),
            ["SigningSalt"] = "0123456789abcdef0123456789abcdef",
            ["VideoLinkKey"] = Key,
        }.ToJsonString());
        scope.Backend.Map("/pelvo-api/ns/wiki/list", _ => Reply(_, Catalogue));
        // A series without an entry gets a successful reply with no data, so a test only has to
        // list the series it cares about.
        scope.Backend.Map("/pelvo-api/ns/wiki/detail", context => Reply(context, Episodes.GetValueOrDefault(context.Request.Query["resourceId"].ToString(), "{\"code\":0}")));
        scope.Backend.Map("/pelvo-api/ns/animation/category", _ => Reply(_, AnimationCatalogue));
        scope.Backend.Map("/pelvo-api/ns/animation/detail", context => Reply(context, AnimationEpisodes.GetValueOrDefault(context.Request.Query["resourceId"].ToString(), "{\"code\":0}")));
    }

    public CalendarBackendScope Scope { get; }

    /// <summary>The series catalogue's reply.</summary>
    public string Catalogue { get; set; } = "{\"code\":0,\"data\":[]}";

    /// <summary>Each series' episode reply, by series id.</summary>
    public Dictionary<string, string> Episodes { get; } = new();

    public string AnimationCatalogue { get; set; } = "{\"code\":0,\"data\":[]}";

    public Dictionary<string, string> AnimationEpisodes { get; } = new();

    /// <summary>
    /// Goes through the current manager instance, so read it after StartBridge has created one.
    /// </summary>
    public NativeVideoManager Videos => NativeUIManager.Instance.Videos;

    /// <summary>
    /// The content type is set before the write, because headers can no longer change once the
    /// response has started.
    /// </summary>
    private static Task Reply(HttpContext context, string body)
    {
        context.Response.ContentType = "application/json";
        return context.Response.WriteAsync(body);
    }

    /// <summary>
    /// Values go into the JSON unescaped, so ids and titles must not contain quotes or backslashes.
    /// Every episode gets chapterIndex 9, whatever its place in the list.
    /// </summary>
    public static string EpisodeList(string seriesId, params (string Section, string Title, string Cipher)[] episodes)
        => "{\"code\":0,\"data\":[" + string.Join(",", episodes.Select(e =>
            $"{{\"resourceId\":\"{seriesId}\",\"sectionId\":\"{e.Section}\",\"title\":\"{e.Title}\",\"headUrl\":\"https://img.example/{e.Section}.png\",\"videoUrl\":\"{e.Cipher}\",\"chapterIndex\":9}}")) + "]}";

    /// <summary>Starts the bridge with the shell's menus and waits until the catalogue and every series' episodes came back.</summary>
    public void StartBridge(int episodeReplies)
    {
        // The platform name and both flags are set before the manager is created, so that it
        // starts as a Chinese build with the shell.
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Huawei";
        BravikWorld.Menu.MenuShell.NativeShellPresent = true;
        BravikWorld.Shell.RemoteGameStateManager.Instance.UseNativeUI = true;
        NativeUIManager.InitializeSingleton();
        NativeUIManager.CreateSingleton();
        var host = Scope.Engine.Host;
        // With episodeReplies at 0 the episode count holds at once and the catalogue request alone
        // is waited for. Nothing may be in flight, so the replies have gone out by then.
        Assert.True(host.StepSettledUntil(() => NativeUIManager.Instance.IsRouting
            && Scope.Backend.Requests.Count(static r => r.Path == "/pelvo-api/ns/wiki/detail") >= episodeReplies
            && Scope.Backend.Requests.Any(static r => r.Path == "/pelvo-api/ns/wiki/list") && Scope.Backend.InFlight == 0, 3000));
        // Lets the bridge take in the replies that have just arrived.
        host.StepSettled(3);
    }

    /// <summary>
    /// The backend scope passed to the constructor stays with the caller, who disposes of it after
    /// this one.
    /// </summary>
    public void Dispose()
    {
        BravikWorld.Menu.MenuShell.NativeShellPresent = false;
        NativeUIManager.ResetForTests();
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => RuntimeBuildInformation.Platform();
        EngineMsgHandler.ResetForTests();
        File.Delete(NativeBackendSettings.FilePath);
    }
}
