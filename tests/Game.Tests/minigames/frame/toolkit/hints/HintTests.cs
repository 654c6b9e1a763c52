/*
 * Checks when the hint system shows its idle hints, what stops or restarts the wait, and what a
 * shown tap or drag hint looks like. Each test builds a hint system under a new level object, and
 * Watch steps the engine at 60 frames a second while noting in _shown when the finger appears.
 * Expected times are compared with the engine clock's value at the start of the wait, with a small
 * margin for whole frames.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class HintTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly ShellTestState _state = new();
    /// <summary>
    /// Engine times at which the finger came in. Repeated Watch calls in one test add to the same
    /// list.
    /// </summary>
    private readonly List<double> _shown = new();

    public void Dispose() => _state.Dispose();

    /// <summary>
    /// The wait time is in seconds. With toggle off no idle loop runs, and hints come only from
    /// PlayHints.
    /// </summary>
    private static HintSystem.Hint Settings(float waitTime, bool toggle = true) => new()
    {
        toggle = toggle,
        waitTime = waitTime,
        hintTapVisual = Resources.Load<Template>("ToolkitFixtures/Hints/TapHint"),
        hintDragVisual = Resources.Load<Template>("ToolkitFixtures/Hints/DragHint"),
    };

    private static Collider2D Target(string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at.X, at.Y, 0f);
        return go.AddComponent<BoxCollider2D>();
    }

    /// <summary>A level's hint system with one tap hint on a drum at the centre.</summary>
    private static HintSystem TapHints(float waitTime, bool toggle = true)
    {
        var hints = HintSystemHelper.InstantiateHint(new GameObject("Level").Transform, Settings(waitTime, toggle));
        hints.AddHintTap(Target("Drum", Vector2.Zero));
        return hints;
    }

    /// <summary>
    /// The finger is switched off until a hint shows, so the search must include inactive objects.
    /// </summary>
    private GameObject TapFinger(HintSystem hints) => hints.GetComponentInChildren<HintTapVisual>(true)!.Finger!;

    /// <summary>Steps frame by frame, noting each time the finger appears.</summary>
    private void Watch(GameObject finger, double seconds, Action<int>? everyFrame = null)
    {
        // Starting from the current state keeps a finger that is already visible from being noted
        // as a new showing.
        bool was = finger.ActiveSelf;
        int frames = (int)Math.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            everyFrame?.Invoke(i);
            _state.Engine.Step(1, Frame);
            // Only the change from hidden to visible counts, so a hint that stays up for many
            // frames gives one entry.
            if (finger.ActiveSelf && !was) _shown.Add(Time.TimeSinceStart);
            was = finger.ActiveSelf;
        }
    }

    /// <summary>
    /// Only sets the touch. The hint system can react to it once the engine is stepped.
    /// </summary>
    private static void Touch()
    {
        InputSimulator.SetTouch(0, new Vector2(100f, 100f));
    }

    [Fact]
    public void Without_touches_a_hint_shows_after_seven_seconds_and_the_wait_time_then_every_wait_time_and_three_seconds()
    {
        var hints = TapHints(2f);
        double start = Time.TimeSinceStart;
        // With a wait of 2, hints are due at 7 + 2 = 9 seconds and then every 2 + 3 = 5, so at 9,
        // 14 and 19. Twenty seconds hold exactly three.
        Watch(TapFinger(hints), 20);

        Assert.Equal(3, _shown.Count);
        Assert.InRange(_shown[0] - start, 9.0, 9.1);
        Assert.InRange(_shown[1] - _shown[0], 5.0, 5.1);
        Assert.InRange(_shown[2] - _shown[1], 5.0, 5.1);
    }

    [Fact]
    public void With_wait_time_zero_the_first_hint_comes_a_frame_after_the_seven_seconds()
    {
        var hints = TapHints(0f);
        double start = Time.TimeSinceStart;
        Watch(TapFinger(hints), 7.2);
        Assert.Single(_shown);
        Assert.InRange(_shown[0] - start, 7.0, 7.05);
    }

    [Fact]
    public void A_touch_hides_the_hint_at_once_and_counts_from_zero_again()
    {
        var hints = TapHints(1f);
        var finger = TapFinger(hints);
        // With a wait of 1 the hint comes in at about 8 seconds, so it is still showing at 8.2
        // when the touch arrives.
        Watch(finger, 8.2);
        Assert.True(finger.ActiveSelf);

        Touch();
        _state.Engine.Step(1, Frame);
        InputSimulator.LiftTouch(0);
        _state.Engine.Step(1, Frame);
        Assert.False(finger.ActiveSelf);
        Assert.True(hints.IdleTime < 0.1f);
    }

    [Theory]
    [InlineData(10f, 4.0)]
    [InlineData(3f, 3.0)]
    public void After_clearing_the_next_hint_comes_four_idle_seconds_later_or_after_a_shorter_wait(float waitTime, double idle)
    {
        var hints = HintSystemHelper.InstantiateHint(new GameObject("Level").Transform, Settings(waitTime));
        // Steps past the first seven seconds with no entries, so that the time measured below
        // depends only on the clearing.
        _state.Engine.Step(7 * 60 + 1, Frame);
        hints.ClearHints();
        hints.AddHintTap(Target("Drum", Vector2.Zero));
        double cleared = Time.TimeSinceStart;
        // The idle time is the smaller of 4 seconds and the wait: a wait of 10 gives 4, a wait of
        // 3 gives 3.
        Watch(TapFinger(hints), idle + 0.5);
        Assert.Single(_shown);
        Assert.InRange(_shown[0] - cleared, idle, idle + 0.1);
    }

    [Fact]
    public void With_hints_off_there_is_no_idle_loop_and_only_the_game_can_show_a_hint()
    {
        var hints = TapHints(0f, toggle: false);
        var finger = TapFinger(hints);
        Watch(finger, 9);
        Assert.Empty(_shown);
        Assert.False(hints.IsRunning);
        hints.PlayHints();
        Assert.True(finger.ActiveSelf);
    }

    [Fact]
    public void Once_the_goal_is_reached_no_more_hints_come()
    {
        var game = new GameObject("game");
        game.AddComponent<LevelGoalTracker>().Initialize();
        var tracker = LevelGoalTracker.Instance!;
        tracker.IncreaseGoal();
        var hints = TapHints(1f);
        Watch(TapFinger(hints), 8.2);
        Assert.Single(_shown);
        tracker.IncreaseScore();
        // A running loop would show another hint after 1 + 3 = 4 seconds, so ten quiet seconds
        // show that it has ended.
        Watch(TapFinger(hints), 10);
        Assert.Single(_shown);
        Assert.False(hints.IsRunning);
    }

    [Fact]
    public void Playing_one_entry_twice_lowers_the_skill_change_once_and_a_second_entry_once_more()
    {
        var game = new GameObject("game");
        var skills = game.AddComponent<PlayerSkillPointsToAdd>();
        skills.Load(new DifficultySettings { _removePerHint = 3 });
        var hints = TapHints(100f, toggle: false);
        hints.PlayHints();
        hints.PlayHints();
        // Two plays of the same entry cost 3 points, not 6.
        Assert.Equal(-3, skills.SkillChange);

        // With its target's collider off, the drum's entry is gone by the end. The bell's entry is
        // new and costs another 3, which gives -6.
        hints.Entries[0].GetComponent<HintTap>()!.ObjectCollider!.Enabled = false;
        hints.AddHintTap(Target("Bell", Vector2.One));
        hints.PlayHints();
        Assert.Equal(-6, skills.SkillChange);
        Assert.Single(hints.Entries);
    }

    [Fact]
    public void A_drag_hint_points_the_finger_along_the_path_draws_the_dashed_line_and_position_hints_share_the_last_point()
    {
        var hints = HintSystemHelper.InstantiateHint(new GameObject("Level").Transform, Settings(100f, toggle: false));
        var apple = Target("Apple", new Vector2(-2f, 0f));
        hints.AddHintDrag(new Vector3(2f, 0f, 0f), apple, 0f);
        hints.AddHintDrag(new Vector3(0f, 3f, 0f), Target("Pear", new Vector2(0f, -3f)), 0f);
        Assert.Equal(2, hints.Entries.Count);
        // The second call moves the shared target, so the apple's hint now also leads to (0, 3, 0)
        // and not to its own (2, 0, 0).
        Assert.All(hints.Entries, e => Assert.Equal(new Vector3(0f, 3f, 0f), ((HintDrag)e).Target!.Position));

        hints.PlayHints();
        var visual = hints.DragVisual!;
        var finger = visual.Finger!;
        Assert.True(finger.ActiveSelf);
        // The first entry plays, so the finger starts at the apple. It is drawn at depth -3 and
        // the line at -2.
        Assert.Equal(new Vector3(-2f, 0f, -3f), finger.Transform.Position);
        // The path (2, 3) lies 78.69 degrees clockwise of (-1, 1): the finger turns 90 - 78.69 degrees.
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 0f, 11.31f), finger.Transform.Rotation) < 0.05f, "finger turned " + finger.Transform.Rotation.EulerAngles);
        var line = visual.DashedLine!.Line!;
        // 3.61 units in dashes of 0.5: seven whole segments, eight points from the apple to the shared point.
        Assert.Equal(8, line.PositionCount);
        Assert.Equal(new Vector3(-2f, 0f, -2f), line.GetPosition(0));
        Assert.True(Vector3.Distance(new Vector3(0f, 3f, -2f), line.GetPosition(7)) < 1e-4f, "line ends at " + line.GetPosition(7));
        // The seven segments divide the whole path evenly, so each is 3.61 / 7, about 0.515 units
        // long, and the second point lies a seventh of the way along.
        Assert.True(Vector3.Distance(new Vector3(-2f + 2f / 7f, 3f / 7f, -2f), line.GetPosition(1)) < 1e-4f, "second point at " + line.GetPosition(1));

        // The hint is over after three seconds, and the five extra frames leave room for its
        // clean-up of finger and line.
        _state.Engine.Step(3 * 60 + 5, Frame);
        Assert.False(finger.ActiveSelf);
        Assert.False(visual.DashedLine.GameObject.ActiveSelf);
    }
}
