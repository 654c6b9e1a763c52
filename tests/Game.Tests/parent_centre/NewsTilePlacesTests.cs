/*
 * Starts the whole program headless and follows it from the splash to the menu. The constructor
 * installs a fake backend that serves the icon, the test publishes a news section by hand once the
 * splash button is up, and Dispose takes the static hooks out again. Frames are stepped by the
 * test, while the download runs in real time beside them.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>
/// Where the news tile stands in the running game: beside the entry button on the splash, which shows the whole
/// parent centre; leaving the splash hides it and the menu keeps it away.
/// </summary>
[Collection("Engine")]
public sealed class NewsTilePlacesTests : IDisposable
{
    private readonly FakeBackend _backend = new();
    /// <summary>
    /// The program gets this temporary folder as its data directory, so a run leaves nothing behind
    /// once Dispose has deleted it.
    /// </summary>
    private readonly string _data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-news-places-").FullName);

    public NewsTilePlacesTests()
    {
        // Transport and DNS settings are static, so they are set before the program starts and
        // must be cleared in Dispose, or later tests would reach for a disposed backend.
        KezWebTransport.HandlerSetup = handler => _backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        _backend.Map("/pictures/tile.png", static context => context.Response.Body.WriteAsync(new Texture2D(64, 48).EncodeToPNG()).AsTask());
    }

    /// <summary>Steps frames until the condition holds; the icon comes over a real connection, so the wait is in real time.</summary>
    private static bool StepUntil(EngineHost host, Func<bool> condition, double seconds = 15)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds) return false;
            host.Step();
            // Without the pause the frames would spin by while the download has had hardly any
            // time.
            Thread.Sleep(2);
        }
        return true;
    }

    [Fact]
    public void The_tile_shows_beside_the_entry_button_on_the_splash_and_stays_away_on_the_menu()
    {
        FrameworkTestState.Reset();
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _data }, new HeadlessBackend(), out _)!;
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<SplashScreenButton>()?.GameObject.ActiveInHierarchy == true, 900));
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{\"newsPageData\":{\"newsPageList\":[{\"websiteUrl\":\"https://www.bravikworld.example/n\",\"iconUrl\":\""
            + _backend.Url("/pictures/tile.png") + "\"}]}}");
        var centre = KezMyCenter.Instance;

        // The button takes taps only after the icon has arrived and the tile has grown in, so this
        // one condition covers both.
        Assert.True(StepUntil(host, () => centre.NewsPage!.UI!.NewsButton!.Interactable), "the tile never grew in on the splash");
        var entry = ((KezMyCenterDefaultUI)centre.UI!).EntryButton!;
        Assert.True(entry.GameObject.ActiveInHierarchy);

        EngineObject.FindFirstObjectByType<SplashScreenButton>()!.OnPointerClickByOutside();
        // Half a second of game time, 30 frames at 1/60, before the scene is watched.
        host.Step(30, 1.0 / 60);
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().Name == "Menu", 600), "the start button did not open the menu: " + SceneManager.GetActiveScene().Name);
        // Another 1.5 seconds on the menu, so that a tile wrongly coming back would be seen by the
        // checks below.
        host.Step(90, 1.0 / 60);

        Assert.False(centre.NewsPage!.UI!.NewsButton!.GameObject.ActiveInHierarchy);
        Assert.False(centre.NewsPage.IsOnScreen);
    }

    public void Dispose()
    {
        KezWebTransport.HandlerSetup = null;
        HttpDns.SettingsOverride = null;
        _backend.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
