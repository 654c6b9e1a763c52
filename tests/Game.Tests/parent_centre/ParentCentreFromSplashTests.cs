/*
 * Boots the whole App headless for each test and walks from the splash screen into the parent
 * centre. Start does the shared part: it waits for the parents' button, taps it, answers the gate
 * and returns the centre's UI with the overlay open. The tests then open a tile, act on its page,
 * close it and check that the overlay is active again. Step and Dispose rely on the host that
 * Start stores, so Start has to run before any frame is stepped. The device language is set before
 * Start, so the App starts up in it.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Lessons;
using BravikWorld.NativeShell;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>
/// The real App from its start: a parent taps the splash's parents' button, answers the gate and reaches the
/// services the start-up registered, each page closing back to the parent centre.
/// </summary>
[Collection("Engine")]
public sealed class ParentCentreFromSplashTests : IDisposable
{
    /// <summary>
    /// A fresh temporary directory for each test, seeded with the consent already agreed, so that
    /// the start-up can get to the splash without a parent answering. Dispose deletes it.
    /// </summary>
    private readonly string _data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-centre-splash-").FullName);
    private EngineHost? _host;

    private void Step(int frames) => _host!.Step(frames, 1.0 / 60);

    /// <param name="stored">What an earlier run stored, written once the engine runs.</param>
    private KezMyCenterDefaultUI Start(Action? stored = null)
    {
        ShellTestState.Reset();
        _host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _data }, new HeadlessBackend(), out _)!;
        // Stored values are written before the first frame is stepped here, so the start-up steps
        // that follow find them.
        stored?.Invoke();
        // The start-up's consent and framework steps poll on real time.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Both conditions are needed: the centre's entry button must accept taps and the splash's
        // own button must be active. An interactable entry button alone would not prove that the
        // splash is showing.
        while (!(KezMyCenter.Instance.UI is KezMyCenterDefaultUI { EntryButton.IsInteractable: true }
            && EngineObject.FindFirstObjectByType<SplashScreenButton>()?.GameObject.ActiveInHierarchy == true))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the splash never showed the parents' button");
            Step(1);
            // The short sleep lets real time pass between frames, which the polling start-up steps
            // depend on. Without it the loop would mostly burn frames.
            Thread.Sleep(2);
        }
        var ui = (KezMyCenterDefaultUI)KezMyCenter.Instance.UI!;
        MenuSession.Tap(Step, ui.EntryButton!.Button!);
        // Gives the gate time to come up, since the next line reads the current lock and fails if
        // there is none.
        Step(40);
        var gate = Assert.IsType<KezParentsLockChinaHard>(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
        var key = gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == gate.Formula!.GetResult());
        MenuSession.Tap(Step, key.GetComponent<Button>()!);
        Assert.True(MenuSession.StepUntil(Step, () => ui.Overlay!.ActiveSelf, 5), "the gate did not open the parent centre");
        Step(40);
        return ui;
    }

    /// <summary>
    /// Looks through both rows, so a test need not know which one holds the service. A missing tile
    /// fails with the list of ids that are there.
    /// </summary>
    private static Component Tile(KezMyCenterDefaultUI ui, string id)
    {
        var tiles = ui.PrimaryRow!.ServiceObjects.Concat(ui.SecondaryRow!.ServiceObjects).ToList();
        var tile = tiles.FirstOrDefault(s => s.ID == id);
        Assert.True(tile != null, "no " + id + " tile among " + string.Join(", ", tiles.Select(static s => s.ID)));
        return tile!.ObjectTransform.GetComponent<Button>()!;
    }

    /// <summary>Taps the slider where the step of those minutes stands.</summary>
    private void TapSlider(LimitActivitySettingPage page, int minutes)
    {
        var step = page.LimitSteps.Single(s => s.LimitTime == minutes);
        var track = (RectTransform)page.Slider!.Transform;
        var local = track.Rect;
        // The step's share of the width is measured from the left edge. With XMin -200, width 400
        // and a percentage of 0.5, x is -200 + 400 * 0.5 = 0, the middle of the track.
        var point = RectTransformUtility.LocalToScreenPoint(track, new Vector2(local.XMin + local.Width * step.LimitStepPercentage, local.Center.Y));
        // The pointer is first placed without pressing, then pressed, then released, with a frame
        // after each, so the slider gets a complete tap at that point.
        MenuSession.Press(point, false);
        Step(1);
        MenuSession.Press(point, true);
        Step(1);
        MenuSession.Press(point, false);
        Step(1);
    }

    [Theory]
    [InlineData("English", "en_US", "60 minutes", "No limit")]
    [InlineData("ChineseSimplified", "zh_CN", "60分钟", "不限制")]
    public void A_parent_sets_changes_and_removes_the_daily_limit_and_each_close_returns_to_the_parent_centre(
        string language, string locale, string sixtyMinutes, string noLimit)
    {
        using var device = ShellTestState.DeviceLanguageScope(language, locale);
        var ui = Start();

        // The three passes share one running App, so each starts from the limit the last one left:
        // 60 is set, changed to 15, then removed with 0. The empty label for 15 skips the text
        // check.
        foreach (var (minutes, label) in new[] { (60, sixtyMinutes), (15, ""), (0, noLimit) })
        {
            MenuSession.Tap(Step, Tile(ui, LimitActivityManager.ServiceNameConst));
            Step(20);
            var page = LimitActivityManager.Instance.SettingPage;
            Assert.True(page != null, "the play-time tile opened no page");
            TapSlider(page!, minutes);
            Step(10);
            if (label.Length > 0) Assert.Equal(label, page!.MinutesLabel!.Text);
            MenuSession.Tap(Step, page!.CloseButton!);
            Step(20);

            Assert.Null(LimitActivityManager.Instance.SettingPage);
            // The default of -1 tells a missing key from a stored 0, which is the value for no
            // limit. The preference and the manager's own value must agree.
            Assert.Equal(minutes, Preferences.GetInt(LimitActivityManager.LimitActivityTimeKey, -1));
            Assert.Equal(minutes, LimitActivityManager.Instance.LimitActivityTime);
            Assert.True(ui.Overlay!.ActiveSelf, "closing the play-time page closed the parent centre");
            Assert.True(KezMyCenter.Instance.IsModuleOnScreen());
        }
    }

    [Fact]
    public void A_limit_between_the_steps_is_shown_as_it_is_and_kept_when_the_page_closes_untouched()
    {
        using var device = ShellTestState.DeviceLanguageScope("English", "en_US");
        // The stored limit of 1 minute is one a parent could not pick from the slider's steps. The
        // page must show it unrounded, and closing without touching the slider must not replace it
        // with a step's value.
        var ui = Start(static () => Preferences.SetInt(LimitActivityManager.LimitActivityTimeKey, 1));

        MenuSession.Tap(Step, Tile(ui, LimitActivityManager.ServiceNameConst));
        Step(20);
        var page = LimitActivityManager.Instance.SettingPage!;
        Assert.Equal("1 minute", page.MinutesLabel!.Text);
        MenuSession.Tap(Step, page.CloseButton!);
        Step(20);

        Assert.Equal(1, Preferences.GetInt(LimitActivityManager.LimitActivityTimeKey, -1));
        Assert.True(ui.Overlay!.ActiveSelf);
    }

    [Fact]
    public void A_chinese_parent_opens_the_lesson_report_and_its_back_returns_to_the_parent_centre()
    {
        using var device = ShellTestState.DeviceLanguageScope("ChineseSimplified", "zh_CN");
        var ui = Start();

        // The tile is looked up by the service's own name constant, and the lookup fails with a
        // list of ids if the service was not registered for this language.
        MenuSession.Tap(Step, Tile(ui, InteractVideoService.ServiceNameConst));
        Step(30);
        Assert.True(InteractVideoService.Instance.IsShowing, "the report tile opened no page");
        var page = EngineObject.FindFirstObjectByType<IV_ParentCenterPage>();
        Assert.NotNull(page);
        MenuSession.Tap(Step, page!.BtnBack!);
        Step(20);

        Assert.False(InteractVideoService.Instance.IsShowing);
        Assert.True(ui.Overlay!.ActiveSelf, "closing the report closed the parent centre");
    }

    [Theory]
    [InlineData("AboutUs")]
    [InlineData("PrivacyServices")]
    public void Closing_a_page_of_the_game_s_own_parent_centre_returns_to_the_parent_centre(string id)
    {
        using var device = ShellTestState.DeviceLanguageScope("English", "en_US");
        var ui = Start();
        var centre = KezMyCenter.Instance;

        MenuSession.Tap(Step, Tile(ui, id));
        Step(30);
        var close = id == "AboutUs" ? centre.AboutUs!.Overlay!.CloseButton! : centre.PrivacyServices!.Overlay!.CloseButton!;
        Assert.True(close.GameObject.ActiveInHierarchy, "the tile opened no page");
        MenuSession.Tap(Step, close.Button!);
        Step(30);

        Assert.True(ui.Overlay!.ActiveSelf, "closing " + id + " closed the parent centre");
        Assert.True(centre.IsModuleOnScreen());
        // The scene is checked too, because the overlay could be open over another scene. The way
        // back must not leave the splash.
        Assert.Equal("SplashScreen", SceneManager.GetActiveScene().Name);
    }

    [Theory]
    [InlineData("English", "en_US", "Diagnostic report")]
    [InlineData("ChineseSimplified", "zh_CN", "诊断报告")]
    public void Every_tile_of_the_parent_centre_carries_its_label(string language, string locale, string diagnostics)
    {
        using var device = ShellTestState.DeviceLanguageScope(language, locale);
        var ui = Start();

        var tiles = ui.PrimaryRow!.ServiceObjects.Concat(ui.SecondaryRow!.ServiceObjects).ToList();
        foreach (var tile in tiles)
        {
            // Inactive texts count as well, and one text that is not empty is enough for a tile to
            // pass.
            var label = tile.ObjectTransform.GetComponentsInChildren<UiText>(includeInactive: true).FirstOrDefault(static t => t.Text.Length > 0);
            Assert.True(label != null, "the " + tile.ID + " tile has no label");
        }
        // This tile's text is also compared with the translation, so a label in the wrong language
        // fails here although it passes the loop above.
        var report = tiles.Single(static t => t.ID == "GelqLogUploader").ObjectTransform.GetComponentsInChildren<UiText>(includeInactive: true);
        Assert.Contains(report, t => t.Text == diagnostics);
    }

    public void Dispose()
    {
        // The App is shut down and the host disposed before the directory goes, since they may
        // still use files in it. A directory that cannot be deleted because of an IOException is
        // left behind rather than failing the test.
        MenuSession.Close();
        Application.Quit();
        _host?.Dispose();
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }
}
