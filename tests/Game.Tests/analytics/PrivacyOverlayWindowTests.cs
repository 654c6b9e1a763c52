/*
 * Runs the privacy overlay in a real window, once per language, and saves a picture of the
 * opt-out, processing, failure and success screens. A fake backend first holds its answer back,
 * then refuses, and is remapped to accept the second try. The local function Shot steps the engine
 * and saves each picture; once the host has been shut down, CountNear reads three of them back and
 * counts pixels of the expected colours. The failure picture is saved for viewing but not
 * measured.
 */
using BravikWorld.Tests.PopupService;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Analytics;

[Collection("Engine")]
public sealed class PrivacyOverlayWindowTests
{
    /// <summary>
    /// Each channel may be off by at most 13, so a wanted red of 249 accepts 236 to 255. Alpha is
    /// ignored. The bytes are widened to int before subtracting, so a negative difference does not
    /// wrap.
    /// </summary>
    private static bool Near(Color32 a, byte r, byte g, byte b) => Math.Abs(a.R - r) < 14 && Math.Abs(a.G - g) < 14 && Math.Abs(a.B - b) < 14;

    [SkippableTheory]
    [InlineData("English", "en")]
    [InlineData("ChineseSimplified", "zh")]
    public void The_overlay_shows_its_opt_out_processing_failure_and_success_screens_in_the_window(string language, string suffix)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var fake = new FakeBackend();
        var answer = new TaskCompletionSource();
        fake.Map(RemoteOptOutManager.OptOutURL, async context =>
        {
            // The first answer waits until the processing screen has been photographed.
            await answer.Task;
            // The status stays at 200; the non-zero code is what makes this answer a failure.
            await Microsoft.AspNetCore.Http.HttpResponseWritingExtensions.WriteAsync(context.Response, """{"code":1}""");
        });
        string assets = Directory.CreateTempSubdirectory("bw-overlay-assets-").FullName;
        string data = Directory.CreateTempSubdirectory("bw-overlay-data-").FullName;
        AnalyticsTestScope.LinkAssets(assets);
        File.WriteAllText(Path.Combine(assets, "KezBaseRuntimeData.json"), AnalyticsTestScope.RuntimeData(fake));
        File.WriteAllText(Path.Combine(assets, "KezAssemblyData.json"), """{ "runtimeAssemblies": [] }""");
        // The language, handler setup, DNS settings and assets root are static, so whatever is
        // changed for this run has to be put back in the finally block.
        string previousLanguage = Application.SystemLanguage;
        string results = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(results);
        FrameworkTestState.Reset();
        KezWebTransport.HandlerSetup = handler => fake.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        Application.SystemLanguage = language;
        var shots = new Dictionary<string, string>();
        var window = new RaylibBackend();
        try
        {
            // Declared inside the try, so the host is disposed before the finally block takes the
            // web setup and asset root away.
            using var host = EngineHost.Start(window, new EngineOptions { AssetsDirectory = assets, DataDirectory = data, WindowWidth = 1280, WindowHeight = 720 });
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.BackgroundColor = new Color(0.99f, 0.76f, 0.2f, 1f);
            KezBase.Initialize();
            KezWebRequestManager.Initialize();
            var module = new KezAnalytics();
            module.Initialize();
            // Published after the module has been initialised, so that its subscriptions are there
            // to receive it.
            KezBaseEventAggregator.GetEvent<OnGameDataReceivedEvent>().Publish();

            void Shot(string name)
            {
                // Gives the state set just before the call a few frames to be drawn before the
                // picture is taken.
                host.Step(3);
                string path = Path.Combine(results, "privacy-overlay-" + name + "-" + suffix + ".png");
                Assert.True(window.SaveScreenshot(path), "screenshot " + name);
                shots[name] = path;
                Console.WriteLine("Privacy overlay screenshot: " + path);
            }

            module.TryOptOut();
            var overlay = module.PrivacyController!.Overlay!;
            host.Step(5);
            Shot("opt-out");
            overlay.OptOutButton!.OnClick.Invoke();
            Shot("processing");
            answer.SetResult();
            Assert.True(host.StepWhileWaiting(() => GenericPopupDriver.Current != null, 20));
            Shot("failure");
            GenericPopupDriver.PressButton(GenericPopupDriver.Right);

            // Replaces the waiting handler, so the retry is answered straight away and with
            // success.
            fake.Map(RemoteOptOutManager.OptOutURL, 200, """{"code":0}""");
            overlay.OptOutButton!.OnClick.Invoke();
            Assert.True(host.StepWhileWaiting(() => overlay.IsSuccessScreenShown, 20));
            Shot("success");
        }
        finally
        {
            Application.SystemLanguage = previousLanguage;
            KezWebRequestManager.Dispose();
            DataPaths.SetAssetsRoot(null);
            KezWebTransport.HandlerSetup = null;
            HttpDns.SettingsOverride = null;
            FrameworkTestState.Reset();
        }

        // In a 1280 by 720 picture this box spans x 512 to 768 and y 180 to 396. With every second
        // pixel read in both directions that is 128 by 108 samples, and the threshold counts
        // samples, not pixels.
        Assert.True(CountNear(shots["processing"], 0.4f, 0.6f, 0.25f, 0.55f, 0xF9, 0x8C, 0x33) > 50, "loading circle pixels");
        // The shield's blue sits left of the centre on the opt-out screen, the tick's green in the middle on success.
        Assert.True(CountNear(shots["opt-out"], 0.18f, 0.35f, 0.36f, 0.62f, 0x4F, 0xA8, 0xF0) > 200, "shield pixels");
        Assert.True(CountNear(shots["opt-out"], 0.45f, 0.75f, 0.6f, 0.8f, 0xF7, 0x89, 0x3A) > 200, "opt-out button pixels");
        Assert.True(CountNear(shots["success"], 0.4f, 0.6f, 0.25f, 0.55f, 0x6C, 0xC0, 0x4A) > 200, "tick pixels");
    }

    /// <summary>Pixels near the colour in a box given as fractions of the picture (y from the top).</summary>
    private static int CountNear(string png, float x0, float x1, float y0, float y1, byte r, byte g, byte b)
    {
        // The starting size is irrelevant: LoadImage resizes the texture to the picture, which is
        // why width and height are read after it.
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(png)));
        var pixels = picture.GetPixels32();
        int width = picture.Width, height = picture.Height, count = 0;
        // Pixel rows are stored from the bottom while y counts from the top, hence the flipped
        // row: at height 720, y 0 reads row 719. Steps of two save work and count about a quarter
        // of the matching pixels.
        for (int y = (int)(y0 * height); y < (int)(y1 * height); y += 2)
            for (int x = (int)(x0 * width); x < (int)(x1 * width); x += 2)
                if (Near(pixels[x + (height - 1 - y) * width], r, g, b)) count++;
        return count;
    }
}
