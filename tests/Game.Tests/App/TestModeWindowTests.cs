/*
 * Runs the App in a real window on its Menu scene with test mode forced on, then looks for the
 * test mode panel and the console's button by colour in the screenshot. The App reads a folder of
 * assets made for the test, with two JSON files altered, and a FakeBackend answers the request for
 * permission. The run happens in this process and the hooks it needs are static, so they are set
 * just before it and undone in the finally block. Only then is the picture sampled, area by area.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.App;

[Collection("Engine")]
public sealed class TestModeWindowTests
{
    /// <summary>
    /// Color32 holds 0 to 255 and Color 0 to 1, hence the scaling. A channel may be off by less
    /// than 12: for 0.5, which is 127.5, the values 116 to 139 pass. Alpha is not compared.
    /// </summary>
    private static bool Near(Color32 a, Color b) => Math.Abs(a.R - b.R * 255f) < 12 && Math.Abs(a.G - b.G * 255f) < 12 && Math.Abs(a.B - b.B * 255f) < 12;

    [SkippableFact]
    public void With_test_mode_on_the_app_shows_the_console_open_button_and_the_test_mode_panel_with_its_red_bar()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var backend = new FakeBackend();
        backend.Map("/test_mode.txt", 200, KezBaseTestMode.TestModePhrase, "text/plain");
        // The app's own assets, with test mode forced on and the permission asked of the fake backend.
        var assets = Directory.CreateTempSubdirectory("bw-app-assets-").FullName;
        var source = Path.Combine(AppContext.BaseDirectory, "assets");
        // The two files named here are written into the folder below, with contents of the test's
        // own.
        LinkedAssets.LinkInto(source, assets, "KezBaseRuntimeData.json", "KezBaseTestModeSettings.json");
        var runtime = JsonNode.Parse(File.ReadAllText(Path.Combine(source, "KezBaseRuntimeData.json")))!;
        // The flags are set on the parsed copy, so the file in the source folder keeps its values
        // for other tests.
        runtime["baseInformationData"]!["forceTestModeOn"] = true;
        runtime["baseInformationData"]!["killPrivacyPolicy"] = true;
        File.WriteAllText(Path.Combine(assets, "KezBaseRuntimeData.json"), runtime.ToJsonString());
        File.WriteAllText(Path.Combine(assets, "KezBaseTestModeSettings.json"),
            new JsonObject { ["testModeUrl"] = backend.Url("/test_mode.txt") }.ToJsonString());
        var dir = Directory.CreateTempSubdirectory("bw-app-testmode-").FullName;
        string shot = Path.Combine(dir, "app-test-mode.png");
        FrameworkTestState.Reset();
        // Set before the run, so that the App's web requests go through a handler the fake backend
        // has configured.
        KezWebTransport.HandlerSetup = handler => backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        try
        {
            var options = new EngineOptions { Frames = 300, SceneName = "Menu", ScreenshotPath = shot, DataDirectory = dir, AssetsDirectory = assets, WindowWidth = 1920, WindowHeight = 1080 };
            Assert.Equal(0, BravikWorld.App.Program.Run(options, new RaylibBackend()));
        }
        finally
        {
            // Runs after a failed run too, since these settings belong to the whole process and
            // would reach the tests that follow. A temporary folder that cannot be deleted does
            // not fail the test.
            KezWebRequestManager.Dispose();
            DataPaths.SetAssetsRoot(null);
            KezWebTransport.HandlerSetup = null;
            KezWebRequest.ForcedRegionProvider = null;
            HttpDns.SettingsOverride = null;
            FrameworkTestState.Reset();
            try { Directory.Delete(assets, recursive: true); }
            catch (IOException) { }
        }

        // Kept before any check of the pixels, so a failed check leaves its picture behind.
        string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", "app-test-mode.png");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.Copy(shot, kept, overwrite: true);
        Console.WriteLine("Test-mode screenshot: " + kept);
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        var pixels = picture.GetPixels32();
        int width = picture.Width, height = picture.Height;
        // Takes fractions of the width and height, the second from the top, and turns the row
        // over. At a height of 1080, 0.004 gives row 4 from the top (0.004 * 1079 = 4.3), which is
        // stored as row 1075.
        Color32 At(float fx, float fyFromTop) => pixels[(int)(fx * (width - 1)) + (height - 1 - (int)(fyFromTop * (height - 1))) * width];
        // Rows are stored bottom-up: the top band of the screen is the panel's strip and the red bar.
        int redBar = Enumerable.Range(0, 50).Count(i => Near(At(0.02f + i * 0.019f, 0.004f), KezBasePanelColors.RedBar));
        // The 50 samples run from 0.02 to 0.951 of the width. More than 30 must be red, which
        // leaves room for something drawn over part of the bar.
        Assert.True(redBar > 30, $"red bar samples: {redBar}");
        int toggle = 0, close = 0;
        // The top eighth, 135 rows at a height of 1080, with every third column read: the limits
        // below count samples, and 500 of them stand for about 1500 pixels.
        for (int y = 0; y < height / 8; y++)
            for (int x = 0; x < width; x += 3)
            {
                var p = pixels[x + (height - 1 - y) * width];
                if (Near(p, KezBasePanelColors.Enabled)) toggle++;
                if (Near(p, KezBasePanelColors.Close)) close++;
            }
        Assert.True(toggle > 500, $"test-mode toggle (on) pixels: {toggle}");
        Assert.True(close > 100, $"close button pixels: {close}");
        // The console's open button sits in the bottom-left corner over the menu background.
        int corner = 0, cornerCount = 0;
        // The bottom tenth and left sixth, every second pixel both ways: at 1920 by 1080 that is
        // 54 rows of 160, or 8640 samples, of which more than 432 must differ from the grass.
        for (int y = height - height / 10; y < height; y += 2)
            for (int x = 0; x < width / 6; x += 2)
            {
                cornerCount++;
                if (!Near(pixels[x + (height - 1 - y) * width], BravikWorld.Menu.MenuSceneBuilder.GrassColor)) corner++;
            }
        Assert.True(corner > cornerCount / 20, $"open-button pixels in the corner: {corner} of {cornerCount}");
    }

    /// <summary>
    /// The colours are read from the controls themselves, so the test follows when they change.
    /// </summary>
    private static class KezBasePanelColors
    {
        public static Color RedBar => KezBaseTestModeControls.RedBarColor;
        public static Color Enabled => KezBaseTestModeControls.EnabledColor;
        public static Color Close => KezBaseTestModeControls.CloseColor;
    }
}
