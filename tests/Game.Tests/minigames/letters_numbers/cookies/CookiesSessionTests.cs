/*
 * Plays the cookies comparison game through the whole game frame, from the menu launch to the
 * reward screen. `PlayLevel` taps both plates, drops a wrong symbol and then the right one, and
 * returns the controller so that the caller can pass it back as `previous` for the next level. The
 * session test chains it over five levels. The sound test plays one level by its own steps and
 * checks which voices are heard.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.Cookies;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Cookies;

public sealed class CookiesSessionTests
{
    /// <summary>Waits for the next level; taps both plates, drops a wrong symbol, then the right one, until the goal.</summary>
    internal static CookiesController PlayLevel(Action<int> step, Func<Func<bool>, bool> stepUntil, CookiesController? previous, Finger finger, Action<CookiesController>? midLevel = null)
    {
        CookiesController? level = null;
        // The level is ready only when it is another object than `previous` and its dock holds all
        // three symbols, since the steps below look symbols up there.
        Assert.True(stepUntil(() =>
        {
            level = CookiesPlay.Current;
            return level != null && !ReferenceEquals(level, previous) && level.SymbolDock!.Items.Count == 3;
        }));
        step(90);
        var tracker = LevelGoalTracker.Instance!;
        Assert.Equal(1, tracker.Goal);
        // A second tap within the voice's pause is counted but says nothing; cookies get their number shown.
        int clicks = 0;
        // Counts the taps apart from the voice: both taps must arrive although `CanPlayVoice` is
        // already false at the second.
        level!.LeftArea!.Clicked += () => clicks++;
        CookiesPlay.Tap(finger, level.LeftArea);
        Assert.Equal(1, clicks);
        Assert.False(level.LeftArea.CanPlayVoice);
        CookiesPlay.Tap(finger, level.LeftArea);
        Assert.Equal(2, clicks);
        Assert.False(level.LeftArea.CanPlayVoice);
        // The number tip belongs to plates of countable cookies only, which are told by their
        // picture names; a plate that already shows digits must keep its tip hidden.
        bool counting = level.LeftArea.Items.All(static i => i.Renderer!.Picture!.Name.EndsWith("Cookie", StringComparison.Ordinal));
        Assert.Equal(counting, level.LeftArea.Tips!.GameObject.ActiveSelf);
        if (counting) Assert.Equal(level.LeftNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), level.LeftArea.Tips.Text);
        CookiesPlay.Tap(finger, level.RightArea!);

        var slot = level.SymbolArea!;
        var expected = slot.CookiesSymbolType;
        Assert.Equal(CookiesRules.ExpectedSymbol(level.LeftNumber, level.RightNumber), expected);
        // The drag hint leads from the first right symbol of the dock to the slot.
        var hint = Assert.IsType<HintDrag>(Assert.Single(HintSystem.Instance!.Entries));
        // `Assert.Single` above also demands that this is the only hint registered.
        Assert.Same(CookiesPlay.Item(level, expected).Collider2D, hint.ObjectCollider);
        Assert.Same(slot.Transform, hint.Target);

        // A wrong symbol is refused: it says so, goes home and can be dragged again; the level goes on.
        var wrong = CookiesPlay.Item(level, (CookiesSymbolType)(((int)expected + 1) % 3));
        var moments = new List<string>();
        wrong.Moment += moments.Add;
        var home = wrong.Transform.Position;
        // The wrong symbol is the next enum value modulo 3, so it differs from the expected one:
        // value 2 wraps round to 0.
        CookiesPlay.Drag(finger, wrong, slot, step);
        // The symbol needs these frames to travel home; only then are its place and its collider
        // checked.
        step(90);
        Assert.Contains("AttachFail", moments);
        Assert.True(Vector3.Distance(home, wrong.Transform.Position) < 0.05f, $"{wrong.Name} stayed at {wrong.Transform.Position}");
        Assert.True(wrong.Collider2D!.Enabled);
        // A refused symbol must not score, or the wait for the goal further down would prove
        // nothing about the right one.
        Assert.Equal(0, tracker.Score);
        midLevel?.Invoke(level);

        CookiesPlay.Drag(finger, CookiesPlay.Item(level, expected), slot, step);
        bool leftBeforeRight = true;
        Assert.True(stepUntil(() =>
        {
            // Looks at every poll for a bite on the right plate while the left is unfinished. This
            // matters when the numbers are equal and both plates are eaten; if the left plate is
            // not to be eaten, the order is not checked.
            if (level.RightArea!.Items.Any(static i => i.IsEaten) && CookiesRules.EatsLeft(expected) && !level.LeftArea.Items.All(static i => i.IsEaten)) leftBeforeRight = false;
            return tracker.Score >= tracker.Goal;
        }), $"{level.LeftNumber} {expected} {level.RightNumber} was not scored");
        // Kept out of the wait, so that a wrong order and a missing score fail with different
        // messages.
        Assert.True(leftBeforeRight, "the right plate was eaten before the left one");
        // A plate that is to be eaten must be eaten to the last piece when the level scores.
        Assert.Equal(CookiesRules.EatsLeft(expected), level.LeftArea.Items.All(static i => i.IsEaten));
        Assert.Equal(CookiesRules.EatsRight(expected), level.RightArea!.Items.All(static i => i.IsEaten));
        // After the right answer no symbol can be picked up any more, not even the refused ones.
        Assert.All(level.SymbolDock!.Items, static i => Assert.False(i.Collider2D!.Enabled));
        return level;
    }

    [Fact]
    public void A_session_started_from_the_menu_compares_every_level_by_dragging_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameCookies);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        // Read before play starts, so that the loop and the checks after it share one fixed count.
        int levels = MinigameController.Instance!.LevelsToPlay;
        Assert.Equal(5, levels);
        var finger = Finger.Touch(3, scene.Step);
        CookiesController? level = null;
        var pairs = new List<(int, int)>();
        for (int i = 0; i < levels; i++)
        {
            level = PlayLevel(scene.Step, c => scene.StepUntil(c), level, finger);
            pairs.Add((level.LeftNumber, level.RightNumber));
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // No pair of numbers may come twice in a session; the same two numbers with the sides
        // swapped count as a different pair.
        Assert.Equal(levels, pairs.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        // The play counter rises once per level, so five levels give five.
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameCookies));
    }

    [Fact]
    public void With_a_sound_manager_a_tapped_plate_says_its_number_and_the_right_symbol_says_the_comparison()
    {
        // Sound state is static: it is cleared before the scene starts and again in the `finally`,
        // once the scene is disposed, so that no other test inherits it.
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        try
        {
            using var scene = new FrameScene();
            scene.LaunchFromMenu(MinigameType.GameCookies);
            Assert.True(scene.StepUntil(() => BravikWorld.InputSound.SoundManagerGame.Instance != null, 3));
            var manager = BravikWorld.InputSound.SoundManagerGame.Instance!;
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying("VO_Cookies_Intro"), 3));
            CookiesController? level = null;
            Assert.True(scene.StepUntil(() => (level = CookiesPlay.Current) != null && level.SymbolDock!.Items.Count == 3));
            // Leaves the level time to settle before the tap, as `PlayLevel` does with its 90
            // steps.
            scene.StepSeconds(1.5);
            var finger = Finger.Touch(3, scene.Step);
            CookiesPlay.Tap(finger, level!.RightArea!);
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying(level.RightArea!.CookieSound), 1), level.RightArea!.CookieSound + " was not heard");

            var slot = level.SymbolArea!;
            CookiesPlay.Drag(finger, CookiesPlay.Item(level, slot.CookiesSymbolType), slot, scene.Step);
            // The comparison is not spoken at the moment of the drop, so this wait is given far
            // more time than the one for the tapped plate.
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying(slot.SymbolSound), 8), slot.SymbolSound + " was not heard");
            Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        }
        finally
        {
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }
    }
}
