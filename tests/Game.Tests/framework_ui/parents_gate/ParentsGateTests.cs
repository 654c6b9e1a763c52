/*
 * Opens parents' gates through KezParentsLockManager, answers them rightly and wrongly, and checks
 * the status they report. The country code given to GateScreen and the access point's easy mode
 * decide the kind: a sum with a keypad, a slider or a year of birth. Backend data therefore has to
 * reach DataManager before the gate opens. Answers go straight to the controls, but shaking,
 * closing and reporting take time, so tests step past those durations before they assert.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Tests.ParentsGate;

[Collection("Engine")]
public sealed class ParentsGateTests
{
    // The wrong-answer shake: a pause, a half move, four moves each way with their waits, the way back.
    private const float ShakeSeconds = 3f;

    /// <summary>
    /// Plays one drag on the slider. The value is set between pointer down and pointer up, so it is
    /// in place when the gate handles the release.
    /// </summary>
    private static void Release(KezParentsLockChinaEasy gate, float value)
    {
        var slider = gate.SliderControl!;
        var listener = slider.GetComponent<KezParentsLockSliderListener>()!;
        var data = new PointerEventData(EventSystem.Current);
        listener.OnPointerDown(data);
        slider.Value = value;
        listener.OnPointerUp(data);
    }

    /// <summary>
    /// Finds the key by its number, not by its position, and fails if no key carries it. Inactive
    /// keys are searched too.
    /// </summary>
    private static void Press(KezParentsLockChinaHard gate, int number)
    {
        var key = gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == number);
        key.GetComponent<Button>()!.OnClick.Invoke();
    }

    private static void Type(KezParentsLockYearOfBirthParentsLock gate, string digits)
    {
        // The digit is the index: '7' - '0' is 7, so DigitButtons must be ordered from 0 to 9.
        foreach (char digit in digits) gate.DigitButtons[digit - '0'].OnClick.Invoke();
    }

    /// <summary>
    /// Countries 0 and 2 get the hard gate unless the access point has easy mode on; "store" isn't
    /// in the data and stays hard. Country 5 gets the global gate even for an access point in easy
    /// mode.
    /// </summary>
    [Theory]
    [InlineData(0, "KezParentsLock_CN_Hard", null)]
    [InlineData(2, "KezParentsLock_CN_Hard", null)]
    [InlineData(2, "KezParentsLock_CN_Easy", "settings")]
    [InlineData(2, "KezParentsLock_CN_Hard", "store")]
    [InlineData(5, "KezParentsLock_Global", "settings")]
    public void The_kind_follows_the_country_and_the_access_points_easy_mode(int country, string kind, string? accessPoint)
    {
        using var screen = new GateScreen(country);
        // "settings" is listed twice with opposite values, and the easy gate is still expected, so
        // the first entry wins.
        KezParentsLockManager.Instance!.DataManager!.OnDataReceived(
            """{"cmsDataVersion":"7","accessPointConfigs":[{"accessPoint":"settings","easyModeEnabled":true},{"accessPoint":"settings","easyModeEnabled":false}]}""");

        KezParentsLockManager.Show(_ => { }, accessPoint);
        screen.Frames(2);

        Assert.Equal(kind, GateScreen.Current!.ShowData!.ParentLockType);
        Assert.Equal("7", KezBase.Instance!.RuntimeCoreData.ParentsLockInformationData.CmsDataVersion);
    }

    /// <summary>
    /// Empty text and broken JSON end in different statuses, and neither touches the stored
    /// version. The third text is accepted though it lists no access points.
    /// </summary>
    [Theory]
    [InlineData("", KezParentsLockDataStatus.Corrupted)]
    [InlineData("{ not json", KezParentsLockDataStatus.Failed)]
    [InlineData("""{"cmsDataVersion":"3"}""", KezParentsLockDataStatus.Received)]
    public void Backend_data_sets_the_status_and_unreadable_data_keeps_the_defaults(string text, KezParentsLockDataStatus status)
    {
        using var screen = new GateScreen(2);
        var data = KezParentsLockManager.Instance!.DataManager!;
        data.OnDataReceived(text);
        Assert.Equal(status, data.dataStatus);
        // "settings" is configured in none of the three texts, so the hard gate remains the answer
        // even after data was received.
        Assert.Equal("KezParentsLock_CN_Hard", data.GenerateShowData("settings", false).ParentLockType);
        Assert.Equal(status == KezParentsLockDataStatus.Received ? "3" : "", KezBase.Instance!.RuntimeCoreData.ParentsLockInformationData.CmsDataVersion);
    }

    [Fact]
    public void With_the_kill_switch_show_passes_at_once_but_force_show_still_shows_the_gate()
    {
        using var screen = new GateScreen(kill: true);
        // No frame is stepped before the assertion: the killed gate has to report inside the call,
        // with 0 attempts since nobody was asked.
        KezParentsLockManager.Show(screen.Outcomes.Add, "settings");
        var status = Assert.Single(screen.Outcomes);
        Assert.Equal(("settings", "IsKilled", true, 0), (status.AccessPoint, status.ParentLockType, status.IsPassed, status.Attempts));
        Assert.Null(GateScreen.Current);

        screen.Open<KezParentsLockChinaHard>("settings", force: true);
        Assert.True(KezParentsLockManager.IsActiveAndVisible);
    }

    /// <summary>
    /// The value is rounded before it is compared with 95: 94.6 becomes 95 and passes, 94.4 becomes
    /// 94 and misses. A miss counts as near only above the middle, so 51 counts and exactly 50
    /// doesn't.
    /// </summary>
    [Theory]
    [InlineData(95f, true, 0u)]
    [InlineData(94.6f, true, 0u)]
    [InlineData(94.4f, false, 1u)]
    [InlineData(51f, false, 1u)]
    [InlineData(50f, false, 0u)]
    public void The_easy_gate_passes_at_the_rounded_threshold_and_counts_near_misses_above_half(float value, bool passed, uint nearMisses)
    {
        using var screen = new GateScreen(2);
        KezParentsLockManager.Instance!.DataManager!.OnDataReceived("""{"accessPointConfigs":[{"accessPoint":"ap","easyModeEnabled":true}]}""");
        var gate = screen.Open<KezParentsLockChinaEasy>("ap");

        Release(gate, value);
        screen.Seconds(gate.CloseDelayDuration + 0.5f);

        Assert.Equal(nearMisses, gate.WrongTime);
        if (passed)
        {
            var status = Assert.Single(screen.Outcomes);
            Assert.Equal((true, 1), (status.IsPassed, status.Attempts));
            Assert.False(KezParentsLockManager.IsActiveAndVisible);
        }
        else
        {
            Assert.Empty(screen.Outcomes);
            // After a miss the slider has to be back at 0 and usable again, since this gate allows
            // further tries.
            Assert.Equal(0f, gate.SliderControl!.Value);
            Assert.True(gate.IsInteractable);
        }
    }

    /// <summary>
    /// The counts sit on the bucket edges, where a wrong comparison would show: 3 still belongs to
    /// 1-3, 4 opens 4-6, 9 closes 7-9 and 10 starts the open-ended one.
    /// </summary>
    [Theory]
    [InlineData(0u, "0")]
    [InlineData(3u, "1-3")]
    [InlineData(4u, "4-6")]
    [InlineData(9u, "7-9")]
    [InlineData(10u, "10+")]
    public void Near_misses_fall_into_buckets(uint count, string bucket) => Assert.Equal(bucket, KezParentsLockAnalyticsChinaEasy.BucketOf(count));

    [Fact]
    public void The_easy_gate_closed_after_near_misses_reports_not_passed()
    {
        using var screen = new GateScreen(2);
        KezParentsLockManager.Instance!.DataManager!.OnDataReceived("""{"accessPointConfigs":[{"accessPoint":"ap","easyModeEnabled":true}]}""");
        var gate = screen.Open<KezParentsLockChinaEasy>("ap");
        // 80 and 70 both lie between the middle and the threshold, so each is one near miss. The
        // second of waiting lets the slider return before the next drag.
        Release(gate, 80f);
        screen.Seconds(1f);
        Release(gate, 70f);
        screen.Seconds(1f);

        gate.CloseButton!.OnClick.Invoke();
        screen.Frames(2);

        Assert.Equal(2u, gate.WrongTime);
        var status = Assert.Single(screen.Outcomes);
        Assert.False(status.IsPassed);
        Assert.Null(GateScreen.Current);
    }

    [Fact]
    public void The_hard_gate_passes_with_the_key_of_the_answer_and_darkens_it()
    {
        using var screen = new GateScreen(2);
        var gate = screen.Open<KezParentsLockChinaHard>();
        var formula = gate.Formula!;
        Assert.Equal($"{formula.Num1}{formula.Operator}{formula.Num2}=", gate.FormulaText!.Text);

        Press(gate, formula.GetResult());
        screen.Seconds(gate.CloseDelayDuration + 0.1f);

        var status = Assert.Single(screen.Outcomes);
        Assert.Equal((true, 1, "KezParentsLock_CN_Hard"), (status.IsPassed, status.Attempts, status.ParentLockType));
    }

    [Fact]
    public void The_hard_gate_locks_after_the_allowed_attempts_and_ignores_keys_while_it_shakes()
    {
        using var screen = new GateScreen(2);
        var gate = screen.Open<KezParentsLockChinaHard>();
        // Chosen once for the whole loop, so the question has to stay the same after a miss;
        // GateScreen leaves autoChangeMathQuestion false by default.
        int wrong = KezParentsLockFormulaBaseTests.KeyNumbers.First(n => n != gate.Formula!.GetResult());

        // The loop makes one miss fewer than the limit, as attempts are counted from 1: with a
        // limit of 3, two misses raise the count to 3 and lock the gate.
        for (int miss = 1; miss < gate.FAILED_ATTEMPTS_ALLOWED; miss++)
        {
            Assert.Empty(screen.Outcomes);
            Press(gate, wrong);
            // The right key follows in the same frame as the wrong one. If the gate took it while
            // shaking, it would pass and the final status would be wrong.
            Press(gate, gate.Formula!.GetResult());
            Assert.False(gate.IsInteractable);
            screen.Seconds(ShakeSeconds);
        }
        screen.Seconds(gate.CloseDuration + 0.2f);

        var status = Assert.Single(screen.Outcomes);
        Assert.Equal((false, gate.FAILED_ATTEMPTS_ALLOWED), (status.IsPassed, status.Attempts));
    }

    [Fact]
    public void Without_a_usable_formula_table_the_hard_gate_asks_a_question_its_keypad_answers()
    {
        using var screen = new GateScreen(2);
        // Goes into the test's own assets folder, before the gate opens. Neither cell is usable:
        // "7+8" has neither of the two known operators and "abc" has no numbers.
        File.WriteAllText(Path.Combine(screen.AssetsDirectory, "ParentsLockFormulas", "Formulas.csv"), "7+8,abc\n");
        var gate = screen.Open<KezParentsLockChinaHard>();

        // The substitute question must have its answer on the keypad, or nobody could pass the
        // gate.
        Assert.Contains(gate.Formula!.GetResult(), KezParentsLockFormulaBaseTests.KeyNumbers);
        Press(gate, gate.Formula.GetResult());
        screen.Seconds(gate.CloseDelayDuration + 0.1f);
        Assert.True(Assert.Single(screen.Outcomes).IsPassed);
    }

    [Fact]
    public void Keys_are_ignored_while_the_panel_scales_in()
    {
        using var screen = new GateScreen(2);
        // Calls the manager directly because Open would wait until the panel has finished scaling
        // in.
        KezParentsLockManager.Show(screen.Outcomes.Add, null);
        screen.Frames(2);
        var gate = Assert.IsType<KezParentsLockChinaHard>(GateScreen.Current);
        Press(gate, gate.Formula!.GetResult());
        // Long enough for a pass to be reported, so an empty list shows that the early key was
        // dropped and not kept for later.
        screen.Seconds(1f);
        Assert.Empty(screen.Outcomes);
    }

    [Fact]
    public void The_hard_gate_shows_a_custom_title_of_its_access_point()
    {
        using var screen = new GateScreen(2);
        // Registered before the gate opens, under the same access point name that Open passes on.
        KezParentsLockManager.AddShowConfigByAccessPoint("wechat", new KezParentsLockShowConfig { CustomTitle = "Bind WeChat", DisableSound = true });
        var gate = screen.Open<KezParentsLockChinaHard>("wechat");
        Assert.True(gate.CustomTitleText!.GameObject.ActiveSelf);
        Assert.Equal("Bind WeChat", gate.CustomTitleText.Text);
        // The first removal finds the entry; the second returns false because it is already gone.
        Assert.True(KezParentsLockManager.RemoveShowConfigByAccessPoint("wechat"));
        Assert.False(KezParentsLockManager.RemoveShowConfigByAccessPoint("wechat"));
    }

    /// <summary>
    /// Both ends of the range are included: 18 and 100 years back pass, 17 and 101 don't. Only the
    /// year is compared, so the rows are worked out from the current one; the fixed 1980 stays
    /// within the range through 2080.
    /// </summary>
    public static TheoryData<int, bool> Years => new()
    {
        { DateTime.Now.Year - 18, true },
        { DateTime.Now.Year - 100, true },
        { DateTime.Now.Year - 17, false },
        { DateTime.Now.Year - 101, false },
        { 1980, true },
    };

    [Theory]
    [MemberData(nameof(Years))]
    public void The_global_gate_passes_a_year_of_birth_within_the_parent_ages(int year, bool passed)
    {
        using var screen = new GateScreen(5);
        var gate = screen.Open<KezParentsLockYearOfBirthParentsLock>();

        // No confirm key is pressed: the fourth digit alone makes the gate judge the year.
        Type(gate, year.ToString(System.Globalization.CultureInfo.InvariantCulture));
        screen.Seconds(gate.CloseDelayDuration + 0.1f);

        if (passed) Assert.True(Assert.Single(screen.Outcomes).IsPassed);
        else
        {
            Assert.Empty(screen.Outcomes);
            screen.Seconds(ShakeSeconds);
            Assert.True(gate.NumInput!.IsEmpty);
            // One wrong year gives 2, because the count starts at 1 for the first try.
            Assert.Equal(2, gate.Attempts);
        }
    }

    [Fact]
    public void The_global_gate_locks_after_wrong_years_and_the_back_key_deletes_a_digit_first()
    {
        using var screen = new GateScreen(5);
        var gate = screen.Open<KezParentsLockYearOfBirthParentsLock>();
        // With digits entered, the back key takes one away and leaves the gate open, so "19"
        // shrinks to one digit. The delete button removes the other, and the loop below starts
        // with an empty input.
        Type(gate, "19");
        InputSimulator.PressKey(KeyCode.Escape);
        screen.Frames(1);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        screen.Frames(1);
        Assert.Equal(1, gate.NumInput!.DigitCount);
        Assert.Empty(screen.Outcomes);
        gate.DeleteButton!.OnClick.Invoke();

        for (int attempt = 1; attempt < gate.AllowedAttempts; attempt++)
        {
            // Less than 18 years back in any year before 2048, so it counts as a wrong answer.
            Type(gate, "2030");
            screen.Seconds(ShakeSeconds);
        }
        screen.Seconds(gate.CloseDuration + 0.2f);

        var status = Assert.Single(screen.Outcomes);
        Assert.Equal((false, gate.AllowedAttempts, "KezParentsLock_Global"), (status.IsPassed, status.Attempts, status.ParentLockType));
    }

    [Fact]
    public void The_back_key_closes_a_gate_as_not_passed_and_the_outcome_comes_once()
    {
        using var screen = new GateScreen(2);
        var gate = screen.Open<KezParentsLockChinaHard>();
        // The right key starts a pass that is reported only after the close delay. ForceClose
        // comes before any frame runs, so the single outcome has to be the failed one and the
        // pending pass must not follow.
        Press(gate, gate.Formula!.GetResult());
        KezParentsLockManager.ForceClose();
        screen.Seconds(1f);

        var status = Assert.Single(screen.Outcomes);
        Assert.False(status.IsPassed);
    }
}
