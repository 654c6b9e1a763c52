/*
 * Plays the day's limit through in a real window, with the device language set to Chinese because
 * the popup and page texts are compared word for word. The stored preferences make an old day with
 * a fifteen-minute limit, and a game then runs until the popup holds it. A parent first answers
 * the gate to allow another period, then at the second popup goes through the settings to two
 * hours. OpenGate and Key handle the parents' question, and TapSliderAt moves the slider. The same
 * manager is followed throughout, so each stage depends on the one before.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.NativeShell;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.NativeShell;

/// <summary>A child plays past the day's limit in the window; a parent answers the gate to play on and to change the limit.</summary>
[Collection("Engine")]
public sealed class PlayTimeLimitWindowTests
{
    [SkippableFact]
    public void The_limit_popup_covers_a_game_with_its_sound_paused_until_a_parent_lets_the_child_play_on_or_changes_the_limit()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var language = ShellTestState.DeviceLanguageScope("ChineseSimplified", "zh_CN");
        using var session = new MenuWindowSession();
        try
        {
            // A parent set fifteen minutes a day on an earlier day; the count runs fast, so the minutes pass in seconds.
            Preferences.SetInt(LimitActivityManager.LimitActivityTimeKey, 15);
            // The old stamp makes this a new day, so the 45 minutes stored next must be dropped.
            // Were they kept, the first popup would say 15 + 45 = 60 instead of 15.
            Preferences.SetString(LimitActivityManager.LimitActivityDateTimeKey, "202001011200");
            Preferences.SetInt(LimitActivityManager.SaveCostTimeKey, 45);
            KezBase.Initialize();
            KezBase.InitializeModules();
            NotificationHandler.EnsureCreated().Initialize();
            var limit = LimitActivityManager.Instance;
            // At the normal rate the waits for a popup would need fifteen minutes of play.
            limit.AddTimeDelta = 300f;
            session.Step(2);

            session.TapTile(MinigameType.GameMemory);
            Assert.True(limit.CanAddActivityTime, "the game's tile did not start the count");
            Assert.True(session.StepUntil(() => limit.Popup != null, 20), "no popup after the day's minutes");
            var popup = limit.Popup!;
            Assert.True(limit.PauseGame);
            Assert.True(AudioListener.Pause, "the game's sound plays on under the popup");
            // The first popup of a new day counts from the limit alone.
            Assert.Equal("今天已经玩了15分钟啦。\n休息一下吧！", popup.MessageText!.Text);
            session.Step(30);
            session.Screenshot("play-time-limit-popup.png");
            // Compared exactly after sixty more frames: even at the raised rate nothing may be
            // added while the popup is up.
            float heldCount = limit.CurrentTime;
            session.Step(60);
            Assert.Equal(heldCount, limit.CurrentTime);

            // Play on: a wrong answer keeps the popup, the right one gives the child another period.
            MenuSession.Tap(session.Step, popup.ContinueButton!);
            var gate = OpenGate(session);
            MenuSession.Tap(session.Step, Key(gate, wrong: true));
            session.Step(40);
            Assert.NotNull(limit.Popup);
            // The gate is fetched again after the wrong answer, so that the right key is worked
            // out from the question now showing.
            gate = OpenGate(session);
            MenuSession.Tap(session.Step, Key(gate, wrong: false));
            Assert.True(session.StepUntil(() => limit.Popup == null, 5), "the gate's right answer did not close the popup");
            Assert.False(limit.PauseGame);
            // The period just used up is stored as minutes already allowed, which is why the next
            // popup says 15 + 15 = 30.
            Assert.Equal(15, Preferences.GetInt(LimitActivityManager.SaveCostTimeKey));
            Assert.True(session.StepUntil(() => !AudioListener.Pause, 2), "the sound did not come back");

            // The next popup counts both periods of the day; through its settings a parent chooses two hours.
            Assert.True(session.StepUntil(() => limit.Popup != null, 20), "no popup after the second period");
            Assert.Equal("今天已经玩了30分钟啦。\n休息一下吧！", limit.Popup!.MessageText!.Text);
            MenuSession.Tap(session.Step, limit.Popup.SettingButton!);
            MenuSession.Tap(session.Step, Key(OpenGate(session), wrong: false));
            Assert.True(session.StepUntil(() => limit.SettingPage != null, 5), "the gate did not open the settings");
            var page = limit.SettingPage!;
            Assert.Equal("15分钟", page.MinutesLabel!.Text);
            // A fraction of 1 is the right end of the track, where the 120-minute step stands.
            TapSliderAt(session, page.Slider!, 1f);
            Assert.Equal("120分钟", page.MinutesLabel.Text);
            session.Step(30);
            session.Screenshot("play-time-limit-settings.png");
            MenuSession.Tap(session.Step, page.CloseButton!);
            Assert.True(session.StepUntil(() => limit.SettingPage == null && limit.Popup == null, 5), "closing the settings left a page up");
            Assert.Equal(120, Preferences.GetInt(LimitActivityManager.LimitActivityTimeKey));
            Assert.Equal(120, limit.LimitActivityTime);
            Assert.False(limit.PauseGame);
            // The game is running again and counting fast, so the count can't be compared with
            // zero. Below 900 seconds is enough, as the old count had passed that.
            Assert.True(limit.CurrentTime < 15 * 60f, "a new limit restarts the count");
            Assert.True(session.StepUntil(() => !AudioListener.Pause, 2));
            Assert.True(EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>() != null, "the game was left behind the popup");
        }
        finally
        {
            // Both outlive the test: a failure while the popup is up would leave later tests
            // without sound and with this manager.
            AudioListener.Pause = false;
            LimitActivityManager.DestroySingleton();
        }
    }

    /// <summary>
    /// Waits for a gate but does not open one; the caller must have tapped a button that leads to
    /// it. After forty more frames it checks again that the gate takes taps, and reads the current
    /// lock anew instead of keeping the earlier one.
    /// </summary>
    private static KezParentsLockChinaHard OpenGate(MenuWindowSession session)
    {
        Assert.True(session.StepUntil(() => KezParentsLockManager.Instance?.Controller?.CurrentParentsLock is KezParentsLockChinaHard { IsInteractable: true }, 5), "no parents' gate");
        session.Step(40);
        Assert.True(session.StepUntil(() => ((KezParentsLockChinaHard)KezParentsLockManager.Instance!.Controller!.CurrentParentsLock!).IsInteractable, 5));
        return (KezParentsLockChinaHard)KezParentsLockManager.Instance!.Controller!.CurrentParentsLock!;
    }

    /// <summary>
    /// The right key is the one whose number equals the formula's result, and a wrong one is the
    /// first that differs. First throws if no key fits.
    /// </summary>
    private static Button Key(KezParentsLockChinaHard gate, bool wrong)
    {
        int answer = gate.Formula!.GetResult();
        return gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true)
            .First(k => wrong ? k.Number != answer : k.Number == answer).GetComponent<Button>()!;
    }

    /// <summary>A parent's finger pressed on the slider's track at a fraction of its length, and lifted.</summary>
    private static void TapSliderAt(MenuWindowSession session, Slider slider, float fraction)
    {
        var area = (RectTransform)slider.HandleRect!.Parent!;
        var r = area.Rect;
        var world = area.TransformPoint(new Vector3(r.XMin + r.Width * fraction, r.Center.Y, 0f));
        var screen = RectTransformUtility.UiToScreenPoint(area, world);
        // The pointer is first put there unpressed for a frame, then held for two frames and
        // lifted, so that press and release each get frames of their own.
        MenuSession.Press(screen, false);
        session.Step(1);
        MenuSession.Press(screen, true);
        session.Step(2);
        MenuSession.Press(screen, false);
        session.Step(2);
    }
}
