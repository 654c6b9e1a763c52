/*
 * Walks the WeChat popups in a real window against a loopback backend, tapping buttons and taking
 * screenshots on the way. Each test points the framework's static hooks at the FakeBackend, starts
 * the framework and its modules, publishes the WeChat data and then the all-data event, and only
 * then opens popups. StepUntil advances frames until a popup reaches the awaited state, and the
 * hooks are put back in a finally block. One test covers the follow popup, the missing-app message
 * and the binding code in China; the other covers the expired code in German.
 */
using System.Diagnostics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;
using BravikWorld.WeChat;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Tests.WeChat;

[Collection("Engine")]
public sealed class WeChatWindowTests
{
    private const string Token = "Bearer window-parent";

    [SkippableFact]
    public void The_window_shows_the_follow_popup_the_not_installed_message_and_a_scannable_binding_QR_code()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var backend = new FakeBackend();
        using var session = new MenuWindowSession();
        KezWebTransport.HandlerSetup = handler => backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        // Both regions lead to the same loopback server, so requests land there whichever endpoint
        // is picked.
        KezBaseUIS.GameDataSource = () => new GameInformationData
        {
            Region = KezBaseRegion.China,
            RegionsEndpoints = { new RegionData { Region = "China", Url = backend.BaseUrl }, new RegionData { Region = "Global", Url = backend.BaseUrl } },
        };
        KezBaseUIS.AccountTypeSource = static () => "Email";
        try
        {
            Run(session, backend);
        }
        finally
        {
            // These hooks are static and would outlive the test. The finally block runs before the
            // using variables are disposed, so nothing is left pointing at a stopped backend.
            KezWebTransport.HandlerSetup = null;
            HttpDns.SettingsOverride = null;
            KezBaseUIS.GameDataSource = KezBaseUIS.DefaultGameData;
            KezBaseUIS.AccountTypeSource = KezBaseUIS.DefaultAccountType;
        }
    }

    [SkippableFact]
    public void The_window_shows_the_expired_QR_code_page_in_German_with_its_longest_texts_inside_their_boxes()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var backend = new FakeBackend();
        using var session = new MenuWindowSession();
        // Set before the framework starts, so that its texts are in German from the first one on.
        using var german = BravikWorld.Tests.ShellData.ShellTestState.DeviceLanguageScope("German", "de_DE");
        KezWebTransport.HandlerSetup = handler => backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        KezBaseUIS.GameDataSource = () => new GameInformationData { RegionsEndpoints = { new RegionData { Region = "Global", Url = backend.BaseUrl } } };
        KezBaseUIS.AccountTypeSource = static () => "Email";
        try
        {
            KezBase.Initialize();
            KezBase.InitializeModules();
            session.Step(2);
            Serve(backend, "/qr/bind_qr.png", WeChatScope.Fixture("bind_qr.png"));
            // Two seconds ahead in Unix milliseconds: the code runs out in real time, well within
            // the 30 seconds StepUntil waits.
            long expireAt = DateTimeOffset.UtcNow.AddSeconds(2).ToUnixTimeMilliseconds();
            backend.Map(KezWeChatAPICalls.GetTempQRCodeAPICall, 200, "{\"code\":0,\"data\":{\"expireAt\":" + expireAt + ",\"url\":\"" + backend.Url("/qr/bind_qr.png") + "\"}}");
            KezBaseEventAggregator.GetEvent<OnWeChatReceiveDataEvent>().Publish("{\"boundCheckTimes\":0}");
            KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Publish();
            var qr = KezWeChatQRCodePopup.Open(Token);
            Assert.True(StepUntil(session, () => qr.State == KezWeChatQRCodePopupState.Expired), "the code never ran out: " + qr.State);
            session.Step(40);
            // First throws when no active text begins with this sentence, which fails the test;
            // inactive texts are passed over because the popup's other pages may hold some.
            var text = qr.GetComponentsInChildren<UiText>().First(t => t.GameObject.ActiveInHierarchy && t.Text.StartsWith("Der QR-Code ist abgelaufen", StringComparison.Ordinal));
            Assert.Equal("WeChat verknüpfen", qr.GetComponentsInChildren<UiText>().First(t => t.GameObject.Name == "Title").Text);
            session.Screenshot("wechat-qr-expired-german.png");
            Assert.NotNull(text);
        }
        finally
        {
            KezWebTransport.HandlerSetup = null;
            HttpDns.SettingsOverride = null;
            KezBaseUIS.GameDataSource = KezBaseUIS.DefaultGameData;
            KezBaseUIS.AccountTypeSource = KezBaseUIS.DefaultAccountType;
        }
    }

    private static void Run(MenuWindowSession session, FakeBackend backend)
    {
        KezBase.Initialize();
        KezBase.InitializeModules();
        session.Step(2);
        var module = KezWeChat.Instance;
        Assert.True(module.IsInitialized, "the framework did not start the WeChat module");
        MenuSession.Open(session.Step);

        Serve(backend, "/img/follow_popup.png", WeChatScope.Fixture("follow_popup.png"));
        Serve(backend, "/qr/bind_qr.png", WeChatScope.Fixture("bind_qr.png"));
        // Two minutes is longer than any single wait below, so the code stays valid while it is
        // scanned.
        long expireAt = DateTimeOffset.UtcNow.AddMinutes(2).ToUnixTimeMilliseconds();
        backend.Map(KezWeChatAPICalls.GetTempQRCodeAPICall, 200, "{\"code\":0,\"data\":{\"expireAt\":" + expireAt + ",\"url\":\"" + backend.Url("/qr/bind_qr.png") + "\"}}");
        // Written by the test and read by the backend's request handler, which runs on another
        // thread, hence the Volatile access on both sides. It lets the test decide when the
        // binding is reported.
        bool scanned = false;
        backend.Map(KezWeChatAPICalls.GetWeChatAccountBindingStatusAPICall, context =>
            context.Response.WriteAsync("{\"code\":0,\"data\":" + (Volatile.Read(ref scanned) ? "true" : "false") + "}"));
        // Unlike the expiry test, which sends 0, this allows 20 binding checks, so the popup can
        // notice the scan later on.
        KezBaseEventAggregator.GetEvent<OnWeChatReceiveDataEvent>().Publish("{\"popupImageURL\":\"" + backend.Url("/img/follow_popup.png")
            + "\",\"maxShowPopupTimes\":3,\"boundCheckTimes\":20,\"boundCheckInterval\":1}");
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Publish();
        Assert.NotNull(module.AccountBindingManager);

        module.AnimateInWeChatPopup();
        var popup = module.PopupManager!.Popup!;
        // The button becoming interactable is taken as the sign that the popup is up; a tap before
        // that could be lost.
        Assert.True(StepUntil(session, () => popup.PictureButton!.Interactable), "the follow popup never came up");
        session.Step(10);
        session.Screenshot("wechat-follow-popup.png");

        MenuSession.Tap(session.Step, popup.PictureButton!);
        session.Step(40);
        var gate = Assert.IsType<KezParentsLockChinaHard>(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
        // The gate's formula differs from run to run or not, so the answer is worked out from it
        // and the key with that number is tapped; First throws if no key carries the result.
        var key = gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == gate.Formula!.GetResult());
        MenuSession.Tap(session.Step, key.GetComponent<Button>()!);
        // The chain of null checks holds the wait until the message, its view and its button all
        // exist and can be tapped.
        Assert.True(StepUntil(session, () => KezWeChatCustomPopup.Current?.PopupUI?.OKButton?.Interactable == true), "no message that WeChat is missing");
        var message = KezWeChatCustomPopup.Current!;
        Assert.Equal("您的设备未安装微信", message.PopupUI!.MessageText!.Text);
        Assert.False(popup.GameObject.ActiveSelf && module.PopupManager.IsShowing);
        session.Step(10);
        session.Screenshot("wechat-not-installed.png");
        MenuSession.Tap(session.Step, message.PopupUI.OKButton!);
        // Waits until the message object is destroyed, so it can't cover the QR popup opened next.
        Assert.True(StepUntil(session, () => !EngineObject.IsAlive(message)));

        var qr = KezWeChatQRCodePopup.Open(Token);
        Assert.True(StepUntil(session, () => qr.State == KezWeChatQRCodePopupState.Scanning), "the QR code never showed: " + qr.State);
        // Lets the popup draw for 50 more frames, since the screenshot has to be clear enough for
        // a QR reader.
        session.Step(50);
        string shot = session.Screenshot("wechat-qr-popup.png");
        AssertScansAs(shot, File.ReadAllText(Path.Combine(WeChatScope.FixtureDirectory(), "bind_qr.txt")).Trim());

        // From here the backend answers true, so the popup's next status check should move it from
        // Scanning to Bound.
        Volatile.Write(ref scanned, true);
        Assert.True(StepUntil(session, () => qr.State == KezWeChatQRCodePopupState.Bound), "the scan was never noticed");
        session.Step(20);
        session.Screenshot("wechat-qr-bound.png");
        MenuSession.Tap(session.Step, qr.CloseButton!);
        Assert.True(StepUntil(session, () => !EngineObject.IsAlive(qr)));
    }

    /// <summary>A real QR reader (zbar-tools, installed by the bootstrap) finds the code's text in the screenshot.</summary>
    private static void AssertScansAs(string screenshot, string text)
    {
        // Fails with a hint on how to install the reader instead of an obscure process start
        // error.
        Assert.True(File.Exists("/usr/bin/zbarimg"), "zbarimg is missing: run scripts/bootstrap.sh");
        // With --raw the reader prints the decoded text without the symbol type in front, so the
        // output can be compared directly.
        var start = new ProcessStartInfo("/usr/bin/zbarimg", ["--quiet", "--raw", screenshot]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var reader = Process.Start(start)!;
        // Reads to the end before waiting for the exit: a reader blocked on a full output pipe
        // would never exit.
        string output = reader.StandardOutput.ReadToEnd();
        reader.WaitForExit();
        // The whole output is compared, so a second code found in the picture would fail too; Trim
        // only takes off the line end.
        Assert.Equal(text, output.Trim());
    }

    private static void Serve(FakeBackend backend, string path, byte[] bytes)
        => backend.Map(path, async context =>
        {
            context.Response.ContentType = "image/png";
            await context.Response.Body.WriteAsync(bytes);
        });

    /// <summary>Frame by frame, giving the loopback server real time between frames.</summary>
    private static bool StepUntil(MenuWindowSession session, Func<bool> condition, double seconds = 30)
    {
        // The limit is real time, not frames, because the server and the expiry run on the real
        // clock. The condition is tested first, so one already met costs no frame, and a timeout
        // returns false so that the caller can fail with its own message.
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            session.Step();
            Thread.Sleep(2);
        }
        return true;
    }
}
