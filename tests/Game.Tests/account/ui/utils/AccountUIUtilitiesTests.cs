/*
 * Tests the helpers around the account pages: masking of phone numbers and addresses, age from a
 * birthday, dial codes, time tracking, countdowns and the spoken login guidance. The masking tests
 * call pure string functions, while the others need an engine, a set clock or an AccountScreens.
 * Those built with start: false work on static trackers and players and do not touch the UI root.
 * Time moves on when a test calls Seconds, Step or StepUntil, which makes the expected durations
 * exact or narrowly bounded.
 */
using BravikWorld.Account;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Game.Tests.Account.UI;

public sealed class AccountUIUtilitiesTests
{
    /// <summary>
    /// Eleven digits keep three in front and four at the end, with four stars between. With +86 in
    /// front six characters stay, so 6 + 4 + 4 gives the 14 of the input. Seven digits come back
    /// unchanged, since three and four leave nothing to hide.
    /// </summary>
    [Theory]
    [InlineData("+8613812345678", "+86138****5678")]
    [InlineData("07700900123", "077****0123")]
    [InlineData("13812345678", "138****5678")]
    [InlineData("1234567", "1234567")]
    [InlineData("+86123", "+86123")]
    public void Phone_numbers_keep_their_prefix_and_last_four_digits(string number, string masked)
        => Assert.Equal(masked, KezAccountUIUtils.MaskPhoneNumber(number));

    /// <summary>
    /// There is one star per hidden character: john.doe has 8, so 6 stars stand between j and e.
    /// One or two characters before the at sign leave nothing between first and last, so the
    /// address is returned as it is.
    /// </summary>
    [Theory]
    [InlineData("abcdef@example.com", "a****f@example.com")]
    [InlineData("john.doe@mail.example.cn", "j******e@mail.example.cn")]
    [InlineData("ab@example.com", "ab@example.com")]
    [InlineData("a@example.com", "a@example.com")]
    [InlineData("a+b%c_d-e@x.io", "a*******e@x.io")]
    public void E_mail_addresses_keep_the_first_and_last_letter_before_the_at_sign(string email, string masked)
        => Assert.Equal(masked, KezAccountUIUtils.MaskEmail(email));

    [Theory]
    [InlineData("abcdef@example.com", "a****f@example.com")]
    [InlineData("+8613812345678", "+86138****5678")]
    [InlineData("x@1", "x@1")]
    public void Account_info_is_masked_as_an_address_exactly_when_it_holds_an_at_sign(string info, string masked)
        => Assert.Equal(masked, KezAccountUIUtils.MaskAccountInfo(info));

    /// <summary>
    /// Month and day do not count: for a birthday on 30 June 2015 both January and December 2026
    /// give 2026 - 2015 = 11. Text that cannot be read as a date, empty text included, gives 0 and
    /// no exception.
    /// </summary>
    [Theory]
    [InlineData("2015-06-30", 2026, 1, 11)]
    [InlineData("2015-06-30", 2026, 12, 11)]
    [InlineData("2020-01-01", 2026, 6, 6)]
    [InlineData("not a date", 2026, 6, 0)]
    [InlineData("", 2026, 6, 0)]
    public void The_age_is_the_difference_of_the_years(string birthday, int year, int month, int age)
    {
        WallClock.Set(() => new DateTime(year, month, 15, 12, 0, 0, DateTimeKind.Utc));
        try
        {
            Assert.Equal(age.ToString(System.Globalization.CultureInfo.InvariantCulture), KezAccountUIUtils.GetAgeFromFakeBirthday(birthday));
        }
        finally
        {
            // The clock override is static, so it must be undone even when the assertion fails, or
            // later tests would run in the wrong year.
            WallClock.Reset();
        }
    }

    /// <summary>
    /// The plus sign is required: 86 fails where +86 passes. A plus with no digits and a code that
    /// is not in the list fail as well.
    /// </summary>
    [Theory]
    [InlineData("+86", true)]
    [InlineData("+44", true)]
    [InlineData("+1", true)]
    [InlineData("86", false)]
    [InlineData("+999", false)]
    [InlineData("+", false)]
    public void Dial_codes_are_valid_when_the_shipped_list_has_a_line_of_their_digits(string code, bool valid)
    {
        using var engine = new Testing.TestEngine();
        Assert.Equal(valid, KezAccountDialCodes.IsDialCodeValid(code));
    }

    [Fact]
    public void Time_tracking_keeps_the_first_start_and_counts_whole_seconds()
    {
        using var screens = new AccountScreens(start: false);
        const string point = "KezAccount_Login_SignUp_Start";
        // Stopping a point that was never started gives 0 and a log line, not an exception.
        KezAccountTimeTracker.StopTimeTracking("never started", out int none);
        Assert.Equal(0, none);
        Assert.Contains(screens.Lines, static l => l.Contains("There is no time tracking for never started being track", StringComparison.Ordinal));

        KezAccountTimeTracker.StartTimeTracking(point);
        screens.Seconds(30f);
        // The second start is logged and ignored. The total is therefore 30 + 45 = 75; a restart
        // would give 45.
        KezAccountTimeTracker.StartTimeTracking(point);
        Assert.Contains(screens.Lines, static l => l.Contains("is already started and do time tracking", StringComparison.Ordinal));
        screens.Seconds(45f);
        KezAccountTimeTracker.GetCurrentTimeTracking(point, out int running);
        Assert.Equal(75, running);
        // Reading the running time did not end the tracking, so stopping still yields 75. Stopping
        // does end it, which is why the next stop gives 0.
        KezAccountTimeTracker.StopTimeTracking(point, out int duration);
        Assert.Equal(75, duration);
        KezAccountTimeTracker.StopTimeTracking(point, out int again);
        Assert.Equal(0, again);
    }

    [Fact]
    public void A_countdown_starts_when_asked_ends_below_zero_and_then_starts_afresh()
    {
        using var screens = new AccountScreens(start: false);
        const string point = "KezAccountFlowStepThirdPartyAccountBinding";
        // Without a duration the call just looks up and gives null; with one it starts a countdown
        // if none runs and returns the seconds left.
        Assert.Null(KezAccountCountDown.GetCountDownByAccessPoint(point));
        Assert.Equal(60, KezAccountCountDown.GetCountDownByAccessPoint(point, 60));
        var holder = GameObject.Find(KezAccountCountDown.ClassName);
        Assert.NotNull(holder);

        screens.Seconds(1f);
        // Passing 60 again does not restart a running countdown. The range allows for a second
        // boundary falling on either side of the step.
        Assert.InRange(KezAccountCountDown.GetCountDownByAccessPoint(point, 60), 58, 59);
        Assert.True(KezAccountCountDown.GetCountDownByAccessPoint(point)!.IsAlive);

        Assert.True(screens.StepUntil(() => !KezAccountCountDown.HasInstance, 70));
        // The instance is gone before its game object is, so one more step is needed before the
        // holder is checked.
        screens.Step();
        Assert.False(EngineObject.IsAlive(holder));
        Assert.Null(KezAccountCountDown.GetCountDownByAccessPoint(point));
        Assert.Equal(60, KezAccountCountDown.GetCountDownByAccessPoint(point, 60));
    }

    [Fact]
    public void Stopping_the_guidance_voice_leaves_a_sound_that_replaced_it_playing()
    {
        using var screens = new AccountScreens(start: false);
        KezAccountLoginGuidance.PlayGuidanceRequiredSFX(false, KezBaseLanguage.German, true);
        int guidance = KezAccountLoginGuidance.CurrentSoundID;
        Assert.True(guidance > 0);
        // The guidance plays through the shared sound player, and comparing the two ids tells
        // whether its sound is still the current one.
        Assert.Equal(guidance, KezBaseSFXPlayer.Instance.CurrentSoundID);
        KezAccountLoginGuidance.StopGuidanceRequiredSFX();
        Assert.Equal(0, KezAccountLoginGuidance.CurrentSoundID);

        KezAccountLoginGuidance.PlayGuidanceRequiredSFX(true, KezBaseLanguage.English, true);
        int other = KezBaseSFXPlayer.Instance.PlaySFX(Resources.Load<AudioClip>("LoginGuidance/French"), true);
        // The player now holds another id, so this stop does nothing: the other sound plays on and
        // the guidance id is not cleared. A nonzero guidance id thus does not prove that the
        // guidance is playing.
        KezAccountLoginGuidance.StopGuidanceRequiredSFX();
        Assert.Equal(other, KezBaseSFXPlayer.Instance.CurrentSoundID);
        Assert.NotEqual(0, KezAccountLoginGuidance.CurrentSoundID);
    }

    [Fact]
    public void Every_offered_language_has_a_guidance_clip()
    {
        using var engine = new Testing.TestEngine();
        // Clips are found by language name, so a newly offered language needs both a clip of that
        // name and an entry here.
        foreach (string language in new[] { "English", "ChineseSimplified", "ChineseTraditional", "German", "French", "Spanish", "Italian", "Portuguese" })
            Assert.NotNull(Resources.Load<AudioClip>(KezAccountLoginGuidance.LOGIN_GUIDANCE_RESOURCES_SFX_FOLDER_NAME + "/" + language));
    }
}
