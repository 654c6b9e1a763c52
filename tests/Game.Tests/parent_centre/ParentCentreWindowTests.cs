/*
 * Drives the parent centre in a real window with simulated taps, checks its state and saves
 * screenshots of each stage. Each test is skipped when DISPLAY is unset. The usual path is to
 * initialise KezBase and its modules, step, load the centre, open the menu, bring up the overlay
 * and then tap a service tile. Some tests go through the parents' gate, while others toggle the
 * overlay directly because the gate is not their subject. Frames are stepped after each tap so
 * that input, animation and layout catch up before the next check or screenshot. Apart from the
 * label test, which measures pixels, the screenshots are not compared with anything.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Device;
using BravikWorld.ParentCentre;
using BravikWorld.Platform.Dialogs;
using BravikWorld.Platform.Permissions;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.ParentCentre;

[Collection("Engine")]
public sealed class ParentCentreWindowTests
{
    /// <summary>
    /// Walks a parent's full route: entry button, gate, overlay, then the About and Privacy pages,
    /// each closed again before the next is opened.
    /// </summary>
    [SkippableFact]
    public void The_window_shows_the_entry_button_on_the_menu_the_overlay_behind_the_gate_and_each_page()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        KezBase.Initialize();
        KezBase.InitializeModules();
        session.Step(2);
        var centre = KezMyCenter.Instance;
        centre.LoadMyCenter();
        centre.ShowMyCenter();
        MenuSession.Open(session.Step);
        var ui = (KezMyCenterDefaultUI)centre.UI!;
        // Showing the centre does not make the button usable at once, so the test waits for
        // IsInteractable. An earlier tap would be lost.
        Assert.True(session.StepUntil(() => ui.EntryButton!.IsInteractable, 5));
        session.Step(30);
        session.Screenshot("parent-centre-menu.png");

        MenuSession.Tap(session.Step, ui.EntryButton!.Button!);
        session.Step(40);
        var gate = Assert.IsType<KezParentsLockChinaHard>(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
        // Solves the gate by reading the formula's result and picking the key pad with that
        // number, so the test works whatever formula was drawn. Inactive pads are searched too.
        var key = gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == gate.Formula!.GetResult());
        MenuSession.Tap(session.Step, key.GetComponent<Button>()!);
        Assert.True(session.StepUntil(() => ui.Overlay!.ActiveSelf, 5), "the gate did not open the overlay");
        session.Step(40);
        session.Screenshot("parent-centre-overlay.png");

        // The second round relies on the first page being closed and the overlay being back,
        // because the next tile is tapped on that same overlay.
        foreach (string id in new[] { "AboutUs", "PrivacyServices" })
        {
            MenuSession.Tap(session.Step, ui.SecondaryRow!.ServiceObjects.Single(s => s.ID == id).ObjectTransform.GetComponent<Button>()!);
            session.Step(30);
            session.Screenshot("parent-centre-" + id + ".png");
            if (id == "AboutUs")
            {
                var about = centre.AboutUs!.Overlay!;
                Assert.NotNull(about.AppIconImage!.Picture);
                MenuSession.Tap(session.Step, about.VersionButton!);
                session.Step(5);
                session.Screenshot("parent-centre-version-info.png");
                // The version popup is itself a button, so tapping the popup closes it. It has to
                // go before the panels are opened over the page.
                MenuSession.Tap(session.Step, about.VersionInfoPopup!.GetComponent<Button>()!);
                session.Step(5);
                ShowPanels(session, about);
            }
            // Each page has its own overlay and close button, so the button is chosen by id.
            var close = id == "AboutUs" ? centre.AboutUs!.Overlay!.CloseButton! : centre.PrivacyServices!.Overlay!.CloseButton!;
            MenuSession.Tap(session.Step, close.Button!);
            session.Step(5);
            Assert.True(ui.Overlay!.ActiveSelf, "the overlay did not come back after " + id);
        }
    }

    /// <summary>Each small privacy panel the About page carries, shown by its owner and closed by a parent's tap.</summary>
    private static void ShowPanels(MenuWindowSession session, AboutUsOverlay about, string prefix = "parent-centre-")
    {
        // The panels are inactive until shown, so the lookup must include inactive children or it
        // would find nothing.
        var notice = about.GetComponentInChildren<ChinaPrivacyPolicyPanel>(includeInactive: true)!;
        notice.Show();
        session.Step(5);
        session.Screenshot(prefix + "privacy-notice.png");
        // Each panel is closed before the next one is shown, so that it neither covers the next
        // close button nor appears in the next screenshot.
        MenuSession.Tap(session.Step, notice.CloseButton!);
        var optOut = about.GetComponentInChildren<ChinaPrivacyPolicyOptOutPanel>(includeInactive: true)!;
        optOut.Show();
        session.Step(5);
        session.Screenshot(prefix + "privacy-opt-out.png");
        MenuSession.Tap(session.Step, optOut.CloseButton!);
        var report = about.GetComponentInChildren<OverseaReportContentContactWaysPanel>(includeInactive: true)!;
        report.Show();
        session.Step(5);
        session.Screenshot(prefix + "report-contact.png");
        MenuSession.Tap(session.Step, report.OkButton!);
        session.Step(2);
        // Checked once at the end: a single panel still showing makes the whole condition true and
        // fails the test.
        Assert.False(notice.IsShowing || optOut.IsShowing || report.IsShowing);
    }

    [SkippableFact]
    public void The_window_shows_the_china_privacy_page_with_its_notification_note_and_report_popup()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        KezBase.Initialize();
        // Instance is available only after Initialize, and the region is set before
        // InitializeModules so that the modules start with China already in place.
        KezBase.Instance!.RuntimeCoreData.GameInformationData.Region = KezBaseRegion.China;
        KezBase.InitializeModules();
        session.Step(2);
        var centre = KezMyCenter.Instance;
        centre.LoadMyCenter();
        // Publishes an empty JSON object as the backend's answer, so the page is seen in its state
        // after data has arrived, with no field supplied. It follows LoadMyCenter so that the
        // centre is there to receive it.
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{}");
        MenuSession.Open(session.Step);
        // Opens the overlay without passing the gate.
        centre.TryToggleFullScreenOverlay(true);
        session.Step(10);
        var ui = (KezMyCenterDefaultUI)centre.UI!;
        MenuSession.Tap(session.Step, ui.SecondaryRow!.ServiceObjects.Single(s => s.ID == "PrivacyServices").ObjectTransform.GetComponent<Button>()!);
        session.Step(20);
        var page = centre.PrivacyServices!.Overlay!;
        session.Screenshot("parent-centre-privacy-china.png");
        // A vertical position of 0 is the end of the list, where the report entry stands. Without
        // the scroll the entry could be out of view and the tap would miss it.
        page.GetComponentInChildren<ScrollRect>()!.VerticalNormalizedPosition = 0f;
        session.Step(10);
        session.Screenshot("parent-centre-privacy-china-end.png");
        MenuSession.Tap(session.Step, page.Items[KezMyCenterPrivacyServicesItemKind.IllegalContentReport].Button!);
        session.Step(5);
        Assert.True(page.ReportPopup!.IsShowing);
        session.Screenshot("parent-centre-report-popup.png");
    }

    [SkippableFact]
    public void The_window_shows_the_portrait_overlay_and_pages()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        // The orientation has to be portrait before the centre is loaded, because the centre then
        // builds its portrait UI object. The name check further down confirms which one was built.
        Screen.SimulateOrientation = true;
        Screen.Orientation = ScreenOrientation.Portrait;
        // The portrait screen stands in the middle of the landscape window, scaled to its height.
        float scale = 720f / Screen.Height, left = (1280f - Screen.Width * scale) / 2f;
        var backend = session.Backend;
        // Converts a portrait screen point, measured from the bottom, into a window point measured
        // from the top. With a 720 by 1280 screen, scale is 0.5625 and left is 437.5, so the top
        // middle point (360, 1280) becomes (640, 0) in the window.
        MenuSession.Press = (screen, down) => backend.SimulatedPointer = (new Vector2(left + screen.X * scale, (Screen.Height - screen.Y) * scale), down);
        // No menu here: the taps need an event system of their own.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        KezBase.Initialize();
        KezBase.InitializeModules();
        session.Step(2);
        var centre = KezMyCenter.Instance;
        centre.LoadMyCenter();
        centre.ShowMyCenter();
        var ui = (KezMyCenterDefaultUI)centre.UI!;
        // Only the start of the name is compared, which allows for a suffix on the created object.
        Assert.StartsWith(KezMyCenter.UIObjectPortraitName, ui.GameObject.Name, StringComparison.Ordinal);
        Assert.True(session.StepUntil(() => ui.EntryButton!.IsInteractable, 5));
        centre.TryToggleFullScreenOverlay(true);
        session.Step(20);
        session.Screenshot("parent-centre-portrait-overlay.png");
        foreach (string id in new[] { "AboutUs", "PrivacyServices" })
        {
            // The tile is looked up before scrolling, but its position is used only at the tap,
            // after the frames that apply the scroll.
            var tile = ui.SecondaryRow!.ServiceObjects.Single(s => s.ID == id).ObjectTransform;
            // The narrow screen shows the row's first buttons; the last ones are along its scroll.
            ui.ScrollView!.HorizontalNormalizedPosition = id == "AboutUs" ? 0f : 1f;
            session.Step(2);
            MenuSession.Tap(session.Step, tile.GetComponent<Button>()!);
            session.Step(20);
            // Checks the page itself right after the tap, so a tap that missed the tile is
            // reported here and not as a confusing failure later on.
            Assert.True(id == "AboutUs" ? centre.AboutUs!.IsShowing : centre.PrivacyServices!.IsShowing, "the tap did not open " + id);
            session.Screenshot("parent-centre-portrait-" + id + ".png");
            if (id == "AboutUs")
            {
                MenuSession.Tap(session.Step, centre.AboutUs!.Overlay!.VersionButton!);
                session.Step(5);
                session.Screenshot("parent-centre-portrait-version-info.png");
                MenuSession.Tap(session.Step, centre.AboutUs.Overlay.VersionInfoPopup!.GetComponent<Button>()!);
                session.Step(5);
                ShowPanels(session, centre.AboutUs.Overlay, "parent-centre-portrait-");
            }
            else
            {
                // Before the backend data the China layout stands, with its report entry at the end of the list.
                var page = centre.PrivacyServices!.Overlay!;
                page.GetComponentInChildren<ScrollRect>()!.VerticalNormalizedPosition = 0f;
                session.Step(10);
                MenuSession.Tap(session.Step, page.Items[KezMyCenterPrivacyServicesItemKind.IllegalContentReport].Button!);
                session.Step(5);
                Assert.True(page.ReportPopup!.IsShowing);
                session.Screenshot("parent-centre-portrait-report-popup.png");
                // The popup lies over the page, so it is closed first to let the page's own close
                // button be tapped.
                MenuSession.Tap(session.Step, page.ReportPopup.CloseButton!);
                session.Step(2);
            }
            var close = id == "AboutUs" ? centre.AboutUs!.Overlay!.CloseButton! : centre.PrivacyServices!.Overlay!.CloseButton!;
            MenuSession.Tap(session.Step, close.Button!);
            session.Step(5);
            Assert.True(ui.Overlay!.ActiveSelf, "the portrait overlay did not come back after " + id);
        }
    }

    /// <summary>
    /// Follows one tap through two permission questions to the browser. The camera is asked for
    /// first and the photos only after the camera is allowed, then one page is opened and the
    /// overlay returns.
    /// </summary>
    [SkippableFact]
    public void The_support_tile_asks_for_the_camera_and_the_photos_in_the_window_and_hands_its_page_to_the_browser()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        try
        {
            KezBase.Initialize();
            KezBase.InitializeModules();
            // The permission handler is created by the test, after the modules. It is static
            // state, so the finally block resets it even when an assertion fails.
            new KezPermissionHandler().Initialize();
            session.Step(2);
            var centre = KezMyCenter.Instance;
            centre.LoadMyCenter();
            MenuSession.Open(session.Step);
            centre.TryToggleFullScreenOverlay(true);
            session.Step(10);
            var ui = (KezMyCenterDefaultUI)centre.UI!;
            // OpenedUrls is static and may already hold entries, so the test compares against this
            // starting count and not against 1.
            int opened = Application.OpenedUrls.Count;

            MenuSession.Tap(session.Step, ui.SecondaryRow!.ServiceObjects.Single(s => s.ID == "Support").ObjectTransform.GetComponent<Button>()!);
            session.Step(10);
            var dialog = ((KezPermissionHelperEditor)KezPermissionHandler.Instance!.PermissionHelper!).editorRequestPopUp;
            Assert.True(dialog.IsShown, "no permission dialog after the Support tap");
            Assert.Equal("CAMERA", dialog.permission);
            session.Screenshot("parent-centre-Support.png");
            Allow(session, dialog);
            // IsShown alone could still be true for the camera question, so the wait also requires
            // a different permission name.
            Assert.True(session.StepUntil(() => dialog.IsShown && dialog.permission != "CAMERA", 3), "the photos were not asked for after the camera");
            Allow(session, dialog);
            session.Step(5);

            Assert.False(dialog.IsShown);
            Assert.Equal(opened + 1, Application.OpenedUrls.Count);
            // Support has no page of its own left on screen: the address went to the browser, so
            // the centre must already be back on its overlay.
            Assert.False(centre.Support!.IsShowing);
            Assert.True(ui.Overlay!.ActiveSelf, "the overlay did not come back after Support");
            session.Screenshot("parent-centre-Support-end.png");
        }
        finally
        {
            KezPermissionHandler.ResetForTests();
        }
    }

    /// <summary>
    /// Repeats the support flow through the real entry button and gate, then checks how a
    /// neighbouring tile is drawn once the dialogs are gone. The label's Text would read "Privacy"
    /// even if only part of it were drawn, so the test measures ink in a screenshot.
    /// </summary>
    [SkippableFact]
    public void After_the_support_dialog_is_answered_the_privacy_tile_draws_its_whole_label()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        try
        {
            KezBase.Initialize();
            KezBase.InitializeModules();
            new KezPermissionHandler().Initialize();
            session.Step(2);
            var centre = KezMyCenter.Instance;
            centre.LoadMyCenter();
            centre.ShowMyCenter();
            MenuSession.Open(session.Step);
            var ui = (KezMyCenterDefaultUI)centre.UI!;
            Assert.True(session.StepUntil(() => ui.EntryButton!.IsInteractable, 5));
            MenuSession.Tap(session.Step, ui.EntryButton!.Button!);
            session.Step(40);
            var gate = Assert.IsType<KezParentsLockChinaHard>(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
            var key = gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == gate.Formula!.GetResult());
            MenuSession.Tap(session.Step, key.GetComponent<Button>()!);
            Assert.True(session.StepUntil(() => ui.Overlay!.ActiveSelf, 5), "the gate did not open the overlay");
            session.Step(40);

            MenuSession.Tap(session.Step, ui.SecondaryRow!.ServiceObjects.Single(s => s.ID == "Support").ObjectTransform.GetComponent<Button>()!);
            session.Step(10);
            var dialog = ((KezPermissionHelperEditor)KezPermissionHandler.Instance!.PermissionHelper!).editorRequestPopUp;
            Assert.True(dialog.IsShown, "no permission dialog after the Support tap");
            Allow(session, dialog);
            Assert.True(session.StepUntil(() => dialog.IsShown && dialog.permission != "CAMERA", 3), "the photos were not asked for after the camera");
            Allow(session, dialog);
            session.Step(5);
            Assert.False(dialog.IsShown);

            // Finds the label on the tile beside the tapped one, after the last dialog has closed
            // and five more frames have passed.
            var label = ui.SecondaryRow.ServiceObjects.Single(s => s.ID == "PrivacyServices").ObjectTransform.GetComponentInChildren<UiText>()!;
            Assert.Equal("Privacy", label.Text);
            string shot = session.Screenshot("parent-centre-Support-answered.png");
            var (inked, measured) = InkedWidth(shot, label);
            // Ink is allowed to be a little narrower than the measured text, because glyphs carry
            // blank space at their sides. A label measured at 100 pixels must show at least 80.
            Assert.True(inked >= measured * 0.8f, $"the Privacy label draws {inked:F0} of its {measured:F0} pixels of width");
        }
        finally
        {
            KezPermissionHandler.ResetForTests();
        }
    }

    /// <summary>
    /// How wide the dark ink of a one-line label is in a screenshot (the columns of its rectangle's middle band with
    /// text-dark pixels, first to last), and how wide the text engine measures the label there.
    /// </summary>
    private static (float Inked, float Measured) InkedWidth(string shot, UiText label)
    {
        // The 1 by 1 size is only a start. LoadImage has to succeed, as the scan below relies on
        // the screenshot's own width and height.
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        var rect = RectTransformUtility.UiScreenRect(label.RectTransform);
        var centre = RectTransformUtility.ScreenCentre(label.RectTransform);
        // Turns the label's own units into screen pixels. A rectangle 200 units wide that covers
        // 300 pixels gives 1.5, which then applies to the text width and the line height alike.
        float scale = rect.Width / label.RectTransform.Rect.Width;
        float measured = UiText.Renderer.Measure(label.Text, label.FontSize).X * scale;
        float lineHeight = label.LineHeight * scale;
        // Searches 0.6 of the text width to each side of the centre, so the box is a fifth wider
        // than the text. With centre 500 and width 100 it runs from 440 to 560. This supposes the
        // text is centred in its rectangle.
        int x0 = (int)(centre.X - measured * 0.6f), x1 = (int)(centre.X + measured * 0.6f);
        // Keeps to the middle 80 percent of the line height, leaving out what lies just above and
        // below the text.
        int y0 = (int)(centre.Y - lineHeight * 0.4f), y1 = (int)(centre.Y + lineHeight * 0.4f);
        // These starting values make any first hit win both comparisons, and they leave last below
        // first when no dark pixel is found.
        int first = int.MaxValue, last = int.MinValue;
        // Clamped to the picture so that a label near an edge does not read outside it.
        for (int x = Math.Max(0, x0); x < Math.Min(picture.Width, x1); x++)
            for (int y = Math.Max(0, y0); y < Math.Min(picture.Height, y1); y++)
            {
                var p = picture.GetPixel32(x, y);
                // Dark means a channel sum below 270: (80, 80, 100) sums to 260 and counts, while
                // (90, 90, 90) sums to exactly 270 and does not. One such pixel is enough for a
                // column, so the scan then moves on to the next.
                if (p.R + p.G + p.B >= 3 * 90) continue;
                first = Math.Min(first, x);
                last = Math.Max(last, x);
                break;
            }
        // Both end columns count, so ink from 460 to 539 is 80 pixels wide. Gaps between letters
        // are included, and no ink at all gives 0.
        return (last < first ? 0f : last - first + 1, measured);
    }

    /// <summary>A click on the desktop permission dialog's Allow button, where the dialog draws it.</summary>
    private static void Allow(MenuWindowSession session, KezPermissionEditorRequestPopUp dialog)
    {
        // The rectangle is worked out from the dialog's title and its current permission text, so
        // it must be fetched anew for each question.
        var button = DesktopDialog.ButtonRect(KezPermissionEditorRequestPopUp.TitleText, dialog.txt_Permission, 2, 1);
        var centre = button.Center * DevGui.Scale;
        // The dialog measures from the top and Press from the bottom, so y is turned over: on a
        // 720 high screen, 200 becomes 520.
        var screen = new Vector2(centre.X, Screen.Height - centre.Y);
        // Moves the pointer there unpressed first, then presses and releases in separate frames,
        // so that each change of state is seen as its own step of a click.
        MenuSession.Press(screen, false);
        session.Step();
        MenuSession.Press(screen, true);
        session.Step();
        MenuSession.Press(screen, false);
        session.Step(2);
    }

    [SkippableFact]
    public void The_window_shows_the_marketing_popup_over_the_overlay()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        KezBase.Initialize();
        // Switched on before InitializeModules, so that the modules find the popup enabled when
        // they start.
        KezBase.Instance!.RuntimeCoreData.MyCenterInformationData.MarketingPopupEnabled = true;
        KezBase.InitializeModules();
        // Puts in a test account proxy, so the popup runs without a real account service. It comes
        // after the modules are initialised and before the centre is loaded.
        BravikWorld.Device.KezBaseAccountProxyManager.Instance.UseProxy(new BravikWorld.Tests.DeviceServices.FakeAccountProxy(new List<string>()));
        session.Step(2);
        var centre = KezMyCenter.Instance;
        centre.LoadMyCenter();
        MenuSession.Open(session.Step);
        centre.TryToggleFullScreenOverlay(true);
        // No tap is made here: opening the overlay is enough to bring up the popup, which gets 50
        // frames to appear.
        session.Step(50);
        Assert.True(centre.MarketingPopup!.IsOnScreen);
        session.Screenshot("parent-centre-marketing.png");
    }

    /// <summary>
    /// Runs the whole app up to the splash screen, in place of a menu session, with a local backend
    /// that serves the tile's pictures. News data is then published by hand, and the tile is
    /// photographed once it has finished growing in.
    /// </summary>
    [SkippableFact]
    public void The_window_shows_the_news_tile_with_its_icon_sticker_and_bubble_beside_the_entry_button_on_the_splash()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var backend = new BravikWorld.Tests.Framework.FakeBackend();
        // Lets the test backend configure the web transport's handler. Both overrides are static
        // and must be set before the app starts.
        KezWebTransport.HandlerSetup = handler => backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        // Starts from a data directory seeded with agreed consent, created only for this run and
        // deleted at the end.
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-news-window-").FullName);
        try
        {
            var picture = new Texture2D(96, 96);
            // Draws a yellow disc of radius 40 (1600 is 40 squared) around (48, 48) on purple.
            // Pixel (48, 87) is 39 away and yellow, while (48, 88) is exactly 40 away and purple.
            // The strong contrast makes a loaded picture easy to spot in the screenshot.
            for (int y = 0; y < 96; y++)
                for (int x = 0; x < 96; x++)
                    picture.SetPixel32(x, y, (x - 48) * (x - 48) + (y - 48) * (y - 48) < 1600 ? new Color32(253, 216, 53, 255) : new Color32(142, 107, 214, 255));
            byte[] png = picture.EncodeToPNG();
            // The tile and the sticker get the same picture under two paths, so each one still
            // needs its own download.
            backend.Map("/pictures/tile.png", context => context.Response.Body.WriteAsync(png).AsTask());
            backend.Map("/pictures/star.png", context => context.Response.Body.WriteAsync(png).AsTask());
            // Framework state left by earlier tests is cleared before the app starts, not after,
            // since a later reset would strike the running app.
            BravikWorld.Tests.Framework.FrameworkTestState.Reset();
            var window = new RaylibBackend();
            using var host = BravikWorld.App.Program.Start(new EngineOptions { DataDirectory = data, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 }, window, out _)!;
            // Waits for the splash button to be active in the hierarchy, because merely finding
            // the object does not mean the splash is on screen.
            Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.Shell.SplashScreenButton>()?.GameObject.ActiveInHierarchy == true, 900));
            var centre = KezMyCenter.Instance;
            // The picture addresses come from the running backend, so the JSON has to be put
            // together here and cannot be a constant.
            KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{\"newsPageData\":{\"newsPageList\":[{\"websiteUrl\":\"https://www.bravikworld.example/n\",\"iconUrl\":\""
                + backend.Url("/pictures/tile.png") + "\",\"stickerEnable\":true,\"stickerImageUrl\":\"" + backend.Url("/pictures/star.png")
                + "\",\"speechBubbleText\":\"New songs to sing along!\"}]}}");
            // Measured in real time, not frames, because the pictures arrive over HTTP while
            // frames may pass very quickly. The short sleep leaves the download time to proceed,
            // and after 15 seconds the loop gives up and the assertion reports it.
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (centre.NewsPage!.UI!.NewsButton!.Interactable != true && watch.Elapsed.TotalSeconds < 15)
            {
                host.Step();
                Thread.Sleep(2);
            }
            Assert.True(centre.NewsPage.UI.NewsButton.Interactable, "the news tile never grew in");
            host.Step(20);
            // Saved beside the test binaries and not in the data directory, which is deleted
            // below.
            string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", "parent-centre-news-tile.png");
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            // There is no session to take the screenshot here, so the frame is captured from the
            // window directly.
            File.WriteAllBytes(kept, window.Device.CaptureFrame()!.EncodeToPNG());
        }
        finally
        {
            // The host is declared inside the try, so it has been disposed before this block runs
            // and the data directory is deleted only after the app has stopped. Clearing the
            // static overrides keeps later tests off this backend, which is disposed last.
            KezWebTransport.HandlerSetup = null;
            HttpDns.SettingsOverride = null;
            Directory.Delete(data, recursive: true);
        }
    }
}
