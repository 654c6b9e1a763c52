/*
 * Checks the two pages that show a QR code for account binding: the popup, in its refreshable and
 * fixed forms, and the full page. Start signs in and supplies a recording social module, whose
 * heard lines show when a scan status was requested. Code lifetime and polling limits go to the
 * account's BindingManager before a page is opened, and the page then runs its own timers on them.
 * The tests advance time in steps and compare the visible objects and the number of requests.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Pages.Settings;

public sealed class QRCodePagesTests
{
    /// <summary>
    /// The same token goes into the sign-in and into the status line searched for, so requests are
    /// counted only if they carry the signed-in user's token.
    /// </summary>
    private const string Token = "Bearer t";

    // Made by qrencode, as the content script makes it.
    private static byte[] QrPng => File.ReadAllBytes(Path.Combine(DataPaths.AssetsRoot, "KezAccount", "Settings", "FixedQRCode.png"));

    /// <summary>
    /// Tests that need another label copy this record using "with", so the shared instance is never
    /// changed.
    /// </summary>
    private static readonly KezAccountUIPanelQRCodePopupTexts Texts = new("Bind WeChat", "Scan with WeChat", "Open WeChat and scan the code", "Refresh");

    /// <summary>
    /// The caller owns both returned objects and must dispose of them, which each test does with
    /// two using declarations.
    /// </summary>
    private static (AccountScreens Screens, RecordingSocialModule Social) Start()
    {
        var screens = new AccountScreens();
        var social = new RecordingSocialModule();
        social.Announce(new Dictionary<string, string> { [KezAccountUIPanelAccountBindingQRCodePage.HeaderTextKey] = "绑定微信" });
        AccountSignIn.Email(screens.Scope.Server, screens.Scope.Engine, screens.Account, "parent", Token, 7);
        // Lines heard during announcement and sign-in are dropped, so a test sees only what its
        // own page causes.
        social.Heard.Clear();
        return (screens, social);
    }

    private static int StatusRequests(RecordingSocialModule social) => social.Heard.Count(static h => h == "status WeChat " + Token);

    [Fact]
    public void The_refreshable_popup_shows_the_code_polls_on_schedule_and_offers_the_button_after_expiry_while_time_is_stopped()
    {
        var (screens, social) = Start();
        using var _ = screens;
        using var __ = social;
        var binding = screens.Account.BindingManager;
        // The code lives for 20 seconds and the scan result is asked for every 5 seconds, 3 times.
        // Polls are therefore due at 5, 10 and 15 seconds, all before expiry.
        binding.ApplyQRCodeData(20, QrPng);
        binding.ApplyScanQRCodeResultTimeLimitationData(3, 5);
        // If the panel fails to load, the last six log lines become the exception text, so the
        // failure shows its cause.
        var popup = screens.Root.GetPanel<KezAccountUIPanelQRCodePopup>() ?? throw new InvalidOperationException(string.Join("\n", screens.Lines.TakeLast(6)));
        popup.SetupPanel(Texts, canRefresh: true);
        float scale = Time.TimeScale;
        // With the time scale at zero, scaled time stands still. The countdown and polls can only
        // advance on unscaled time, as they must while a game is paused.
        Time.TimeScale = 0f;
        try
        {
            popup.Open();
            var layout = popup.Layout!;
            Assert.Equal("Bind WeChat", layout.textTitle!.Text);
            // The refreshable form draws its downloaded picture through the raw image and turns
            // the fixed image off. The fixed form does the reverse.
            Assert.True(layout.rawImageQRCode!.Enabled && layout.rawImageQRCode.GameObject.ActiveSelf);
            Assert.False(layout.imageQRCode!.Enabled);
            Assert.Same(popup.QRCodeTexture, layout.rawImageQRCode.Texture);
            Assert.True(popup.QRCodeTexture!.Width > 100, "the texture takes the picture's size");
            Assert.True(layout.textQRCodeScanFlow!.GameObject.ActiveSelf);
            Assert.False(layout.btnSaveQRCodeAndOpenApp!.GameObject.ActiveSelf);

            // At 4.5 seconds the first poll is still half a second away. The next step reaches 5.5
            // and finds exactly one.
            screens.Seconds(4.5f);
            Assert.Equal(0, StatusRequests(social));
            screens.Seconds(1f);
            Assert.Equal(1, StatusRequests(social));
            // The clock is now at 15.5 seconds: all three polls are done, but the code is still
            // valid, so the scan text stays.
            screens.Seconds(10f);
            Assert.Equal(3, StatusRequests(social));
            Assert.True(layout.textQRCodeScanFlow.GameObject.ActiveSelf);
            // At 20.5 seconds the code has expired: the refresh button replaces the scan text and
            // the timers stop.
            screens.Seconds(5f);
            Assert.False(layout.textQRCodeScanFlow.GameObject.ActiveSelf);
            Assert.True(layout.btnSaveQRCodeAndOpenApp.GameObject.ActiveSelf);
            Assert.Equal("Refresh", layout.textSaveQRCodeAndOpenAppButton!.Text);
            Assert.False(popup.IsTimerRunning);
        }
        finally
        {
            // The time scale is static and would stay at zero for later tests if an assertion
            // failed before this point.
            Time.TimeScale = scale;
        }
    }

    [Fact]
    public void New_code_data_restarts_the_countdown_and_no_polls_means_no_requests()
    {
        var (screens, social) = Start();
        using var _ = screens;
        using var __ = social;
        var popup = screens.Root.GetPanel<KezAccountUIPanelQRCodePopup>() ?? throw new InvalidOperationException(string.Join("\n", screens.Lines.TakeLast(6)));
        popup.SetupPanel(Texts, canRefresh: true);
        screens.Account.BindingManager.ApplyQRCodeData(3, QrPng);
        popup.Open();
        screens.Seconds(2f);
        var first = popup.QRCodeTexture;
        popup.ApplyQRCodeData(3, QrPng);
        // Applying new data destroys the previous texture, so no one may keep using a reference to
        // it across a refresh.
        Assert.False(EngineObject.IsAlive(first));
        // Four seconds have passed since opening, beyond the first 3-second lifetime, but only two
        // since the new data. The scan text still showing proves the countdown restarted.
        screens.Seconds(2f);
        Assert.True(popup.Layout!.textQRCodeScanFlow!.GameObject.ActiveSelf);
        Assert.True(screens.StepUntil(() => popup.Layout.btnSaveQRCodeAndOpenApp!.GameObject.ActiveSelf, 3));
        // No polling limits were applied in this test, so not one status request may go out.
        Assert.Equal(0, StatusRequests(social));

        // A lifetime of zero with bytes that aren't a picture must not throw, and the popup stays
        // in its expired state.
        popup.ApplyQRCodeData(0, [1, 2, 3]);
        Assert.True(popup.Layout.btnSaveQRCodeAndOpenApp!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_popup_stops_the_timers_before_raising_close()
    {
        var (screens, social) = Start();
        using var _ = screens;
        using var __ = social;
        screens.Account.BindingManager.ApplyQRCodeData(60, QrPng);
        screens.Account.BindingManager.ApplyScanQRCodeResultTimeLimitationData(5, 1);
        var popup = screens.Root.GetPanel<KezAccountUIPanelQRCodePopup>() ?? throw new InvalidOperationException(string.Join("\n", screens.Lines.TakeLast(6)));
        popup.SetupPanel(Texts, canRefresh: true);
        popup.Open();
        var running = new List<bool>();
        // The timer state is read inside the handler, so false means the timers had already
        // stopped when the event was raised, not just some time later.
        popup.OnBtnCloseClicked += () => running.Add(popup.IsTimerRunning);
        screens.Tap(popup.Layout!.btnClose!);
        screens.PressBack();
        // Polls were set to one second apart, so three seconds would reveal any timer that had
        // survived.
        screens.Seconds(3f);
        Assert.Equal([false, false], running);
        Assert.Equal(0, StatusRequests(social));
    }

    [Fact]
    public void The_fixed_popup_always_shows_the_flow_and_the_button_and_saves_its_own_picture()
    {
        var (screens, social) = Start();
        using var _ = screens;
        using var __ = social;
        var popup = screens.Root.GetPanel<KezAccountUIPanelQRCodePopup>() ?? throw new InvalidOperationException(string.Join("\n", screens.Lines.TakeLast(6)));
        popup.SetupPanel(Texts with { ButtonText = "Save and open WeChat" }, canRefresh: false);
        popup.Open();
        var layout = popup.Layout!;
        var raised = new List<string>();
        popup.OnBtnSaveQRCodeAndOpenAppClicked += () => raised.Add("save");
        popup.OnBtnCloseClicked += () => raised.Add("close");
        Assert.True(layout.imageQRCode!.Enabled);
        Assert.False(layout.rawImageQRCode!.Enabled);
        // In this form the scan text and the button show together from the start, whereas the
        // refreshable form swaps one for the other.
        Assert.True(layout.textQRCodeScanFlow!.GameObject.ActiveSelf && layout.btnSaveQRCodeAndOpenApp!.GameObject.ActiveSelf);
        screens.Tap(layout.btnSaveQRCodeAndOpenApp);
        screens.Tap(layout.btnClose!);
        Assert.Equal(["save", "close"], raised);
        Assert.False(popup.IsTimerRunning);
        var saved = new Texture2D(1, 1);
        // The bytes to save are decoded again and compared by width with the picture on screen, so
        // they must be a valid image of the same size.
        Assert.True(saved.LoadImage(popup.GetSavingQRCodeBytes()));
        Assert.Equal(layout.imageQRCode.MainTexture!.Width, saved.Width);
    }

    [Fact]
    public void The_qr_page_shows_its_texts_expires_into_the_timeout_message_and_raises_refresh_and_close()
    {
        var (screens, social) = Start();
        using var _ = screens;
        using var __ = social;
        // A 2-second lifetime with a single poll after 1 second gives exactly one request before
        // the timeout message appears.
        screens.Account.BindingManager.ApplyQRCodeData(2, QrPng);
        screens.Account.BindingManager.ApplyScanQRCodeResultTimeLimitationData(1, 1);
        var page = screens.Root.GetPanel<KezAccountUIPanelAccountBindingQRCodePage>()!;
        page.Open();
        var layout = page.Layout!;
        var raised = new List<string>();
        page.OnRefreshQRCodeTextClicked += () => raised.Add("refresh");
        // The text is built when the event fires, so it captures whether the timers were still
        // running at that moment.
        page.OnBtnCloseClicked += () => raised.Add("close " + page.IsTimerRunning);
        Assert.Equal("绑定微信", layout.textQRCodePageHeader!.Text);
        // Start announces a text for the header key only, so the safe tip label falls back to
        // showing its key.
        Assert.Equal(KezAccountUIPanelAccountBindingQRCodePage.SafeTipTextKey, layout.textQRCodeSafeTipMessage!.Text);
        Assert.True(layout.qRCodeSafeTipMessageObject!.ActiveSelf);
        Assert.False(layout.qRCodeTimeOutMessageObject!.ActiveSelf);
        Assert.True(screens.StepUntil(() => layout.qRCodeTimeOutMessageObject.ActiveSelf, 4));
        Assert.False(layout.qRCodeSafeTipMessageObject.ActiveSelf);
        Assert.Equal(1, StatusRequests(social));

        // The label gets a text with one known link, so index 0 below is certain to exist.
        layout.clickableTextQrCodeTimeOut!.Text = "<a href=refresh>Get a new code</a>";
        SettingsPageTaps.TapLink(screens, layout.clickableTextQrCodeTimeOut, 0);
        // New data brings back the safe tip and starts a 30-second countdown. Closing therefore
        // interrupts running timers, which gives "close False" its meaning.
        page.ApplyQRCodeData(30, QrPng);
        screens.Tap(layout.btnClose!);
        Assert.Equal(["refresh", "close False"], raised);
        Assert.True(layout.qRCodeSafeTipMessageObject.ActiveSelf);
    }
}
