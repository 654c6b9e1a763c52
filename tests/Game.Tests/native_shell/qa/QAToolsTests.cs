/*
 * Works the testers' tools by simulated touches on the engine held by a CalendarBackendScope.
 * Start fixes what the tools see as test mode, creates them from their template and shows them; a
 * test then taps through the menu and checks what changed, such as a stored override, the game
 * speed, a backend request or lesson progress. The overrides and the time scale outlive a test, so
 * the constructor and Dispose return the overrides to -1, meaning none chosen, and Dispose also
 * restores normal speed.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.NativeShell;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.NativeShell.Calendar;

namespace BravikWorld.Tests.NativeShell.Qa;

/// <summary>The testers' button, QA menu and A/B page, reached by taps; the test date against the loopback backend.</summary>
[Collection("Engine")]
public sealed class QAToolsTests : IDisposable
{
    /// <summary>
    /// Built before the constructor's body runs and disposed last, so the resets on both sides
    /// happen while its engine is there.
    /// </summary>
    private readonly CalendarBackendScope _scope = new();

    public QAToolsTests()
    {
        QATools.ResetForTests();
        QAHelper.SetUseQAValue(false);
        QAHelper.SetABTestValue(ABTestType.NativeUI, -1);
        QAHelper.SetABTestValue(ABTestType.OverseaUI, -1);
    }

    public void Dispose()
    {
        // The slider test leaves the game at 2.5 times its speed, which would carry over to later
        // tests.
        Time.TimeScale = 1f;
        QATools.ResetForTests();
        QAHelper.SetUseQAValue(false);
        QAHelper.SetABTestValue(ABTestType.NativeUI, -1);
        QAHelper.SetABTestValue(ABTestType.OverseaUI, -1);
        _scope.Dispose();
    }

    private EngineHost Host => _scope.Engine.Host;

    /// <summary>
    /// The test mode answer is set before the tools are created, because the button behaves
    /// differently depending on what it was at the start.
    /// </summary>
    private QATools Start(bool testModeOn)
    {
        QATools.TestModeEnabled = () => testModeOn;
        var tools = QAToolsTemplates.Create()!;
        tools.TryShow();
        Host.StepSettled(2);
        return tools;
    }

    /// <summary>
    /// Touch and lift are seen in separate frames, as a real tap would be; the extra step after the
    /// lift lets the interface react before the test looks.
    /// </summary>
    private void Tap(Component target)
    {
        InputSimulator.SetTouch(0, CalendarMenuRun.ScreenCentre(target));
        Host.StepSettled(1, 1 / 60.0);
        InputSimulator.LiftTouch(0);
        Host.StepSettled(2, 1 / 60.0);
    }

    /// <summary>
    /// Counts only buttons that are visible in the hierarchy, so a namesake on a closed page
    /// doesn't matter. None or two visible ones make Single throw.
    /// </summary>
    private static Button ButtonNamed(string name) => EngineObject.FindObjectsByType<Button>().Single(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Changes the live test mode while the tools are running, unlike the fixed answer given in
    /// Start.
    /// </summary>
    private static void RaiseTestMode(bool on)
    {
        var mode = KezBaseTestMode.Instance!;
        mode.Initialize();
        mode.DataManager!.SetIsEnabled(on);
        mode.UpdateTestModeState();
    }

    /// <summary>
    /// The three values are the button at the start, after test mode goes on and after it goes off.
    /// Started with it off, the button follows: hidden, shown, hidden. Started with it on, the
    /// button stays shown throughout.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false, true, false })]
    [InlineData(true, new[] { true, true, true })]
    public void The_button_follows_test_mode_only_when_test_mode_was_off_at_the_start(bool onAtStart, bool[] shown)
    {
        var tools = Start(onAtStart);
        var seen = new List<bool> { tools.ToggleTool!.GameObject.ActiveSelf };
        RaiseTestMode(true);
        seen.Add(tools.ToggleTool.GameObject.ActiveSelf);
        RaiseTestMode(false);
        seen.Add(tools.ToggleTool.GameObject.ActiveSelf);
        Assert.Equal(shown, seen);
    }

    [Fact]
    public void One_set_of_tools_lives_on_and_a_later_copy_removes_itself()
    {
        var first = Start(testModeOn: true);
        var again = QAToolsTemplates.Create();
        // The second Create already hands back the first set; the steps let the surplus copy
        // finish removing itself before the count.
        Host.StepSettled(2);
        Assert.Same(first, again);
        Assert.Single(EngineObject.FindObjectsByType<QATools>());
    }

    [Fact]
    public void The_menu_opens_and_closes_from_the_button_and_its_slider_sets_the_game_speed()
    {
        var tools = Start(testModeOn: true);
        var menu = tools.MenuPage!;
        Assert.False(menu.GameObject.ActiveSelf);
        Tap(tools.ToggleTool!);
        Assert.True(menu.GameObject.ActiveSelf);

        // The tap lands on the slider's centre, where the speed is 2.5.
        Tap(menu.SpeedSlider!);
        Assert.Equal(2.5f, Time.TimeScale, 1);
        Assert.Equal("Speed 2.5", menu.SpeedText!.Text);

        Tap(menu.CloseButton!);
        Assert.False(menu.GameObject.ActiveSelf);
        // Closing from inside the menu must also switch the button off, or the next tap on it
        // would only turn it off instead of opening the menu.
        Assert.False(tools.ToggleTool!.IsOn);
    }

    [Fact]
    public void The_ab_page_stores_the_overrides_its_toggles_choose_and_the_master_switch_applies_them()
    {
        var tools = Start(testModeOn: true);
        Tap(tools.ToggleTool!);
        Tap(ButtonNamed("A/B tests"));
        var page = tools.MenuPage!.ABTestPage!;
        Assert.True(page.GameObject.ActiveSelf);
        Assert.Equal(["OverseaUI", "NativeUI"], page.Items.Select(static i => i.TitleText!.Text));
        // The items stay hidden until the master switch is on.
        Assert.All(page.Items, static i => Assert.False(i.GameObject.ActiveSelf));

        Tap(page.ToggleABTools!);
        Assert.True(QAHelper.GetUseQAValue());
        var native = page.Items.Single(static i => i.TestType == ABTestType.NativeUI);
        Assert.True(native.GameObject.ActiveSelf);
        // B stores 1 and A stores 0. Choosing A also releases B, so the two never show as chosen
        // together here.
        Tap(native.ToggleB!);
        Assert.Equal(1, QAHelper.GetABTestValue(ABTestType.NativeUI));
        Tap(native.ToggleA!);
        Assert.Equal((0, false), (QAHelper.GetABTestValue(ABTestType.NativeUI), native.ToggleB!.IsOn));

        // Applying the flags again takes the override: the native shell is off.
        Tap(page.ToggleABTools!);
        // Off and on again, because a choice is only stored when tapped; switching the master on
        // is what applies it. The stored 0 then reads as False.
        Tap(page.ToggleABTools!);
        Assert.False(RemoteGameStateManager.Instance.UseNativeUI);
        Assert.Equal("False", native.CurrentValueText!.Text);
        // A second tap on the chosen toggle releases it, which returns the override to -1.
        Tap(native.ToggleA!);
        Assert.Equal(-1, QAHelper.GetABTestValue(ABTestType.NativeUI));

        Tap(page.CloseButton!);
        Assert.False(page.GameObject.ActiveSelf);
        Assert.True(tools.MenuPage.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Only 0 and 1 light a toggle. Both -1 and the unknown 5 leave the two off, and the last check
    /// makes sure that showing the item doesn't overwrite the stored number, not even the 5.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(5, false, false)]
    public void An_item_starts_from_the_stored_override(int stored, bool a, bool b)
    {
        QAHelper.SetABTestValue(ABTestType.OverseaUI, stored);
        var tools = Start(testModeOn: true);
        var item = tools.MenuPage!.ABTestPage!.Items.Single(static i => i.TestType == ABTestType.OverseaUI);
        Assert.Equal((a, b), (item.ToggleA!.IsOn, item.ToggleB!.IsOn));
        Assert.Equal(stored, QAHelper.GetABTestValue(ABTestType.OverseaUI));
    }

    [Fact]
    public void The_test_date_goes_to_the_calendar_backend_escaped_and_the_backends_date_is_shown()
    {
        _scope.Reply(CalendarActivityServerConnect.ChangeTimeAPI, "{\"code\":0}");
        _scope.Reply(CalendarActivityServerConnect.GetTimeAPI, "{\"code\":0,\"data\":\"2026-05-01\"}");
        var tools = Start(testModeOn: true);
        Tap(tools.ToggleTool!);
        var menu = tools.MenuPage!;
        // The ampersand and equals sign would start a second query parameter if sent raw. Escaped
        // as %26 and %3D they stay part of the date.
        menu.TimeInput!.Text = "2026-05-01&tier=9";

        Tap(menu.UpdateTimeButton!);
        // The update must have reached the backend before the date is asked for, so the two
        // requests can't overlap.
        _scope.WaitForRequests(1);
        Tap(menu.GetTimeButton!);
        Assert.True(Host.StepSettledUntil(() => menu.TimeText!.Text.Length > 0, 2000));

        var update = _scope.Backend.Requests.Single(static r => r.Path == CalendarActivityServerConnect.ChangeTimeAPI);
        Assert.Equal("?date=2026-05-01%26tier%3D9", update.Query);
        Assert.Contains("2026-05-01", menu.TimeText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Dragging_the_button_moves_it_under_the_finger()
    {
        var tools = Start(testModeOn: true);
        var start = CalendarMenuRun.ScreenCentre(tools.ToggleTool!);
        var end = start + new Vector2(300f, -200f);
        InputSimulator.SetTouch(0, start);
        Host.StepSettled(1, 1 / 60.0);
        // Moves in five equal parts of 60 across and -40 in Y, one frame each, so the button sees
        // a drag rather than a single jump.
        for (int i = 1; i <= 5; i++)
        {
            InputSimulator.SetTouch(0, Vector2.Lerp(start, end, i / 5f));
            Host.StepSettled(1, 1 / 60.0);
        }
        InputSimulator.LiftTouch(0);
        Host.StepSettled(2, 1 / 60.0);

        // The finger took hold at the button's centre, so the centre must end where the finger
        // lifted, to the nearest whole unit.
        Assert.Equal(end.X, CalendarMenuRun.ScreenCentre(tools.ToggleTool!).X, 0);
        Assert.Equal(end.Y, CalendarMenuRun.ScreenCentre(tools.ToggleTool!).Y, 0);
    }

    [Fact]
    public void Clean_data_wipes_every_stored_preference()
    {
        // Writes the key first, so that its absence afterwards can only come from the wipe.
        QAHelper.SetUseQAValue(true);
        var tools = Start(testModeOn: true);
        Tap(tools.ToggleTool!);
        Tap(ButtonNamed("Clean data"));
        Assert.False(Preferences.HasKey(QAHelper.UseQAValueKey));
    }
    /// <summary>
    /// Steps 0 and 1 ask to come back at the step after them, so skipping step 1 gives index (0, 1,
    /// 2, 0). Step 2 is the lite game: it asks for no return and announces once that the game was
    /// left.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Skipping_a_lesson_step_marks_it_finished_and_asks_for_the_next_one(int step, bool returns)
    {
        var progress = BravikWorld.Lessons.IV_RemoteDataController.Instance;
        var index = new BravikWorld.Lessons.IV_ContentIndex(0, 1, step, 0);
        progress.SetLastEntryData(index);
        // Progress lives in a singleton, so an earlier request to return is cleared before the
        // skip is judged.
        progress.SetNeedBackToStep(false);
        progress.SetEntryAfterBackToStepIndex(null);
        int liteGameLeft = 0;
        Action onLeave = () => liteGameLeft++;
        BravikWorld.Core.MessageCenter.Instance.AddEventListener(BravikWorld.Core.MessageID.Menu_Qiut_Lite_Game, onLeave);
        try
        {
            var tools = Start(testModeOn: true);
            // Only step 2 has a lite game running. For the others this stays null, and the reward
            // check below compares false with false.
            var liteGame = step == 2 ? new BravikWorld.Engine.GameObject("LiteGame").AddComponent<BravikWorld.Colouring.LiteGameController>() : null;
            Tap(tools.ToggleTool!);
            Tap(ButtonNamed("Skip step"));

            // A skipped lite game finishes its step as it closes.
            Assert.Equal(step == 2, liteGame?.HasReward == true);
            Assert.Equal(returns, progress.IsNeedBackToStep());
            Assert.Equal(returns ? new BravikWorld.Lessons.IV_ContentIndex(0, 1, step + 1, 0) : null, progress.GetEntryAfterBackToStepIndex());
            Assert.Equal(step == 2 ? 1 : 0, liteGameLeft);
            if (step == 1)
            {
                // The result of skipping step 1 is read from the record looked up with step 0 in
                // the index.
                var course = progress.GetCourseDataByIndex(new BravikWorld.Lessons.IV_ContentIndex(0, 1, 0, 0))!;
                Assert.Equal((0, 1, (int)BravikWorld.Lessons.InteractVideoEvaluateEnum.A_Normal), ((int)course.CC, (int)course.ICC, course.E));
            }
        }
        finally
        {
            // The message centre and the progress object outlive the test, so the listener and any
            // pending return are removed even when a check fails.
            BravikWorld.Core.MessageCenter.Instance.RemoveEventListener(BravikWorld.Core.MessageID.Menu_Qiut_Lite_Game, onLeave);
            progress.SetNeedBackToStep(false);
            progress.SetEntryAfterBackToStepIndex(null);
        }
    }
}
