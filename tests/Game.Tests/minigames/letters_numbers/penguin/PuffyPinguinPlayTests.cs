/*
 * Plays the penguin minigame through simulated touches and checks eating, bumps, wrong moves, the
 * glide back after a release, and the hint. Open launches a seeded level and waits until its
 * penguins can be held; the test that gets the scene must dispose it. A test then presses the
 * finger on a penguin, slides it directly or along waypoints from PinguinPlay.Route, and reads the
 * outcome from the penguin's lists, its collider and the shared PlayerSkillPointsToAdd. The test
 * of the goal's delay does without all this and builds a bare engine by hand.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.PuffyPinguin;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PuffyPinguin;

/// <summary>The penguin's rules as a child meets them: dragging through the touch source in levels opened from the tile.</summary>
public sealed class PuffyPinguinPlayTests
{
    /// <summary>
    /// World x of the line five percent in from the right edge, in a view 19.2 wide that starts at
    /// -9.6: -9.6 + 18.24 = 8.64.
    /// </summary>
    private const float ScreenRightAtFivePercent = -9.6f + 0.95f * 19.2f;

    /// <summary>
    /// Returns once the penguins can be dragged. The seed and the skill entry, which sets the
    /// difficulty, must be in place before the launch, or the first level could be built without
    /// them.
    /// </summary>
    private static (FrameScene Scene, PointScoreHandler Level, Finger Finger) Open(int skillPoints = 0)
    {
        var scene = new FrameScene();
        // One seed, so each case meets the same level whatever ran before it.
        BravikWorld.Engine.Random.InitState(56);
        DataManager.Instance.CachedGameData.GameProgression.GameSkillMap[nameof(MinigameType.GamePuffyPinguin)] = skillPoints;
        scene.LaunchFromMenu(MinigameType.GamePuffyPinguin);
        var level = PuffyPinguinSessionTests.WaitForPlay(scene.Step, c => scene.StepUntil(c), null);
        return (scene, level, Finger.Touch(3, scene.Step));
    }

    /// <summary>
    /// Drops z, so distances are measured in the play plane whatever depth an object has.
    /// </summary>
    private static Vector2 Flat(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 2)]
    [InlineData(20, 3)]
    public void Each_difficulty_plays_its_penguins_to_the_goal_then_they_can_no_longer_be_dragged(int skillPoints, int penguins)
    {
        var (scene, level, finger) = Open(skillPoints);
        using (scene)
        {
            Assert.Equal(penguins, level.Pinguins.Count);
            // Open has already waited for this level; null as the previous one lets PlayLevel
            // accept it again instead of waiting for the next.
            PuffyPinguinSessionTests.PlayLevel(scene.Step, c => scene.StepUntil(c), null, finger);
            scene.StepSeconds(1.6);
            // The level's end has come: the penguins cheer and stay where they are.
            var pinguin = level.Pinguins[0];
            Assert.True(EngineObject.IsAlive(pinguin), "the level was gone before its penguins could be tried");
            // (the level itself may be sliding away: the penguin keeps its place on it)
            var before = pinguin.Transform.LocalPosition;
            finger.Down(pinguin.Transform.Position);
            finger.SlideTo(pinguin.Transform.Position + new Vector3(2f, 1f, 0f));
            // The press landed right on the penguin, so this shows a refused drag and not a finger
            // that missed.
            Assert.False(pinguin.IsBeingDragged);
            finger.Up();
            Assert.True(Vector3.Distance(before, pinguin.Transform.LocalPosition) < 0.05f, $"a penguin moved after the goal from {before} to {pinguin.Transform.LocalPosition}");
            Assert.True(!PuffyPinguinSessionTests.RealErrors(scene).Any(), string.Join("\n", PuffyPinguinSessionTests.RealErrors(scene)));
        }
    }

    [Fact]
    public void A_fish_within_reach_is_sucked_in_and_eaten_while_one_farther_away_stays_and_each_bite_sounds_higher()
    {
        var (scene, level, finger) = Open();
        using (scene)
        {
            var pinguin = level.Pinguins[0];
            var obstacles = PinguinPlay.Obstacles(level);
            // A fish whose straight way is clear, stopped 1.1 short of it (its idle swing takes it at most a third
            // of a unit further) where no other fish is within reach.
            Food? target = null;
            Vector3 stop = default;
            foreach (var food in pinguin.PointsLeft.OrderBy(f => Vector2.Distance(Flat(f), Flat(pinguin))))
            {
                var way = Flat(pinguin) - Flat(food);
                // With the fish at (4, 0) and the penguin at (0, 0), way is (-4, 0), its unit
                // vector (-1, 0), and the stop (2.9, 0).
                var at = Flat(food) + way.Normalized * 1.1f;
                bool clear = PinguinPlay.Route(pinguin.Transform.Position, new Vector3(at.X, at.Y, 0), obstacles).Count() == 1;
                // The neighbours must be twice the stopping distance away, because the test later
                // expects exactly one fish in the belly.
                bool alone = pinguin.PointsLeft.All(o => ReferenceEquals(o, food) || Vector2.Distance(Flat(o), at) > 2.2f);
                if (!clear || !alone) continue;
                target = food;
                stop = new Vector3(at.X, at.Y, 0);
                break;
            }
            Assert.NotNull(target);
            var others = pinguin.PointsLeft.Where(f => !ReferenceEquals(f, target)).ToDictionary(static f => f, static f => f.Transform.Position);
            finger.Down(pinguin.Transform.Position);
            finger.SlideTo(stop, 0.2f);
            // Holding the finger in place gives the fish time to fly in. The loop ends when the
            // fish is switched off as eaten, or after 60 slides.
            for (int i = 0; i < 60 && target!.GameObject.ActiveSelf; i++) finger.SlideTo(stop);
            // The stop is 1.1 from the fish's place, so a penguin within 0.6 of it is still more
            // than 0.5 away: the fish came to the penguin.
            Assert.True(Vector2.Distance(Flat(pinguin), new Vector2(stop.X, stop.Y)) < 0.6f, $"the penguin stopped at {pinguin.Transform.Position}");
            Assert.Contains(target, pinguin.PointsInBelly);
            Assert.False(target!.GameObject.ActiveSelf);
            finger.Up();
            Assert.Single(pinguin.PointsInBelly);
            // The fish out of reach kept to its place (an idle swing moves it a little at most).
            Assert.All(others, o => Assert.True(Vector3.Distance(o.Key.Transform.Position, o.Value) < 0.8f, $"{o.Key.Name} moved"));
            // One bite leaves the pitch one PitchAdded above FirstPitch.
            Assert.Equal(Pinguin.FirstPitch + Pinguin.PitchAdded, pinguin.CurrentPitch, 4);
            // The body swelled by one bite.
            Assert.Equal(3f + Pinguin.ScaleAddedY, pinguin.Body!.LocalScale.Y, 3);
        }
    }

    [Fact]
    public void A_penguin_flying_into_an_obstacle_throws_up_its_first_fish_flashes_and_bounces_off()
    {
        var (scene, level, finger) = Open();
        using (scene)
        {
            var pinguin = level.Pinguins[0];
            var obstacles = PinguinPlay.Obstacles(level);
            // Two fish are needed to tell losing the first one eaten from losing the last.
            for (int bites = 0; bites < 2; bites++)
                PinguinPlay.Feed(finger, pinguin, PinguinPlay.NextFood(pinguin)!, obstacles, scene.Step);
            Assert.True(pinguin.PointsInBelly.Count >= 2, "two fish were not eaten");
            var first = pinguin.PointsInBelly[0];
            int eaten = pinguin.PointsInBelly.Count;
            int left = pinguin.PointsLeft.Count;
            var skill = PlayerSkillPointsToAdd.Instance!;
            int skillBefore = skill.SkillChange;
            var obstacle = obstacles.OrderBy(o => Vector2.Distance(Flat(o), Flat(pinguin))).First();

            finger.Down(pinguin.Transform.Position);
            var target = obstacle.Transform.Position;
            // The bump itself ends the drag, so the loop stops at the hit; 60 slides are the most
            // it tries.
            for (int i = 0; i < 60 && pinguin.IsBeingDragged; i++) finger.SlideTo(new Vector3(target.X, target.Y, 0), 0.2f);
            // The hit flashes the penguin in the hit colour.
            var body = pinguin.GetComponentInChildren<SvgRenderer>()!;
            // Three frames let the colour change show while staying inside the flash, which must
            // be over by the check a second later.
            scene.Step(3);
            Assert.NotEqual(Color.White, body.Color);
            Assert.False(pinguin.IsBeingDragged);
            finger.Up();
            // This game's obstacles cost one fish: the first one eaten flies back out.
            Assert.Equal(eaten - 1, pinguin.PointsInBelly.Count);
            Assert.True(first.GameObject.ActiveSelf);
            Assert.True(skill.SkillChange < skillBefore, "the bump was not counted as a wrong move");
            // The belly loses the fish at once, but PointsLeft is read a second later, to give the
            // fish time to land.
            scene.StepSeconds(1.0);
            Assert.Contains(first, pinguin.PointsLeft);
            Assert.Equal(left + 1, pinguin.PointsLeft.Count);
            Assert.True(pinguin.Collider2D!.Enabled);
            Assert.True(Vector2.Distance(Flat(pinguin), Flat(obstacle)) > 1.45f, "the penguin did not bounce off");
            Assert.Equal(Color.White, body.Color);
        }
    }

    [Fact]
    public void A_penguin_let_go_at_the_screen_edge_glides_back_inside_within_a_tenth_of_a_second()
    {
        var (scene, level, finger) = Open();
        using (scene)
        {
            var pinguin = level.Pinguins[0];
            // A point on the right edge with a clear way to it.
            var obstacles = PinguinPlay.Obstacles(level);
            // Tries 17 heights from -4.5 to 3.5 in steps of 0.5, just inside the edge at 9.6.
            // Routes with the fewest waypoints come first, ties keep the lowest point because
            // OrderBy is stable, and First throws if obstacles are too near to all of them.
            var edge = Enumerable.Range(0, 17).Select(i => new Vector3(9.55f, -4.5f + 0.5f * i, 0f))
                .OrderBy(e => PinguinPlay.Route(pinguin.Transform.Position, e, obstacles).Count())
                .First(e => obstacles.All(o => Vector3.Distance(o.Transform.Position, e) > PinguinPlay.Clearance + 0.5f));
            finger.Down(pinguin.Transform.Position);
            PinguinPlay.Follow(finger, PinguinPlay.Route(pinguin.Transform.Position, edge, PinguinPlay.Obstacles(level)));
            for (int i = 0; i < 30; i++) finger.SlideTo(edge);
            Assert.True(pinguin.IsBeingDragged, $"the drag ended at {pinguin.Transform.Position}, obstacles " + string.Join(" ", PinguinPlay.Obstacles(level).Select(static o => o.Transform.Position)));
            // 9.2 lies beyond the 8.64 limit. Without this check, a drag already halted at 8.64
            // would pass the last assertion with no glide at all.
            Assert.True(pinguin.Transform.Position.X > 9.2f, $"the penguin stayed at {pinguin.Transform.Position}");
            finger.Up();
            // Six frames at 60 a second are the tenth of a second the glide may take.
            scene.Step(6);
            Assert.Equal(ScreenRightAtFivePercent, pinguin.Transform.Position.X, 2);
        }
    }

    [Fact]
    public void Dragging_a_penguin_over_another_penguins_fish_is_a_wrong_move_that_eats_nothing()
    {
        // Ten skill points give a level with two penguins, so there is another one's fish to
        // touch.
        var (scene, level, finger) = Open(skillPoints: 10);
        using (scene)
        {
            var pinguin = level.Pinguins[0];
            var other = level.Pinguins[1];
            var obstacles = PinguinPlay.Obstacles(level);
            var foreign = other.PointsLeft.OrderBy(f => Vector2.Distance(Flat(f), Flat(pinguin))).First();
            var skill = PlayerSkillPointsToAdd.Instance!;
            int skillBefore = skill.SkillChange;
            int ownLeft = pinguin.PointsLeft.Count;
            finger.Down(pinguin.Transform.Position);
            scene.Step(2);
            // Built before the move, so that a failure can report where the drag began.
            string held = $"held {pinguin.IsBeingDragged} at {pinguin.Transform.Position} skill {skill.SkillChange} route " + string.Join(" ", PinguinPlay.Route(pinguin.Transform.Position, foreign.Transform.Position, obstacles)) + "; ";
            PinguinPlay.Follow(finger, PinguinPlay.Route(pinguin.Transform.Position, foreign.Transform.Position, obstacles));
            scene.Step(10);
            // Bumping into an obstacle also lowers the skill, but it ends the drag. A drag still
            // going shows that the drop checked below did not come from a bump.
            Assert.True(pinguin.IsBeingDragged, held + $"the drag was cut short (skill {skill.SkillChange}, belly {pinguin.PointsInBelly.Count}) at {pinguin.Transform.Position} going to {foreign.Transform.Position} from home, collider {pinguin.Collider2D!.Enabled}, obstacles "
                + string.Join(" ", obstacles.Select(static o => o.Transform.Position)) + " route " + string.Join(" ", PinguinPlay.Route(level.Pinguins[0].Transform.Position, foreign.Transform.Position, obstacles)));
            finger.Up();
            Assert.True(skill.SkillChange < skillBefore, "touching another penguin's fish was not a wrong move");
            Assert.True(foreign.GameObject.ActiveSelf);
            Assert.Contains(foreign, other.PointsLeft);
            Assert.DoesNotContain(foreign, pinguin.PointsInBelly);
            // Own fish eaten on the way pass from one list to the other, so the sum must not fall
            // below the starting count; a rise is allowed.
            Assert.True(pinguin.PointsLeft.Count + pinguin.PointsInBelly.Count >= ownLeft);
        }
    }

    [Fact]
    public void A_penguin_left_on_the_home_button_glides_back_to_the_play_area()
    {
        var (scene, level, finger) = Open();
        using (scene)
        {
            var pinguin = level.Pinguins[0];
            var guard = level.Transform.Find("HomeGuard")!;
            var back = guard.Find("Back")!.Position;
            var corner = new Vector3(guard.Position.X, guard.Position.Y, 0f);
            finger.Down(pinguin.Transform.Position);
            PinguinPlay.Follow(finger, PinguinPlay.Route(pinguin.Transform.Position, corner, PinguinPlay.Obstacles(level)));
            for (int i = 0; i < 30; i++) finger.SlideTo(corner);
            Assert.True(Vector2.Distance(Flat(pinguin), new Vector2(corner.X, corner.Y)) < 0.5f, $"the penguin stopped at {pinguin.Transform.Position}");
            // While it is held there it stays under the finger.
            Assert.True(pinguin.IsBeingDragged);
            finger.Up();
            scene.StepSeconds(Pinguin.REPOSITION_TIME + 0.3);
            Assert.True(Vector2.Distance(Flat(pinguin), new Vector2(back.X, back.Y)) < 0.05f, $"the penguin is at {pinguin.Transform.Position}, not back at {back}");
            Assert.True(pinguin.Collider2D!.Enabled);
            // The scene is unchanged, so letting go over the home button did not work as a press
            // on it.
            Assert.Equal(nameof(SceneID.Playables), SceneManager.GetActiveScene().Name);
        }
    }

    [Fact]
    public void The_level_goal_is_never_scored_before_its_first_two_seconds_even_without_food()
    {
        using var engine = new BravikWorld.Testing.TestEngine();
        var level = new GameObject("Level");
        var handler = level.AddComponent<PointScoreHandler>();
        var goalObject = new GameObject("Goal");
        goalObject.Transform.SetParent(level.Transform, false);
        var goal = goalObject.AddComponent<BcUpdateGoal>();
        // The private field is found by name: if _goal is renamed, GetField returns null and the
        // test throws here.
        typeof(PointScoreHandler).GetField("_goal", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(handler, goal);
        handler.StartChecking();
        // At 60 frames a second a delay of 2 s is 120 frames: this stops at 114 and the 12 further
        // frames end at 126, six on either side of the limit.
        engine.Step((int)(PointScoreHandler.StartDelay * 60) - 6);
        Assert.True(EngineObject.IsAlive(goalObject), "the goal was collected before its time");
        engine.Step(12);
        // A collected goal is destroyed, so its death is the sign that it was scored.
        Assert.False(EngineObject.IsAlive(goalObject));
    }

    [Fact]
    public void A_bump_with_an_empty_belly_counts_once_and_the_penguin_cannot_bump_again_while_it_slides_away()
    {
        var (scene, level, finger) = Open();
        using (scene)
        {
            var pinguin = level.Pinguins[0];
            var obstacles = PinguinPlay.Obstacles(level);
            var obstacle = obstacles.OrderBy(o => Vector2.Distance(Flat(o), Flat(pinguin))).First();
            var skill = PlayerSkillPointsToAdd.Instance!;
            int before = skill.SkillChange;
            // The target is left out so that the route avoids the other obstacles but runs into
            // this one.
            var others = obstacles.Where(o => !ReferenceEquals(o, obstacle)).ToList();
            finger.Down(pinguin.Transform.Position);
            var way = PinguinPlay.Route(pinguin.Transform.Position, obstacle.Transform.Position, others).ToList();
            for (int i = 0; i < way.Count && pinguin.IsBeingDragged; i++) finger.SlideTo(way[i], 0.2f);
            for (int i = 0; i < 60 && pinguin.IsBeingDragged; i++) finger.SlideTo(obstacle.Transform.Position);
            Assert.False(pinguin.IsBeingDragged, "the penguin never reached the obstacle");
            Assert.Empty(pinguin.PointsInBelly);
            // The finger stays on the obstacle while the penguin slides off.
            scene.StepSeconds(Pinguin.PukeMoveTime - 0.15);
            Assert.False(pinguin.Collider2D!.Enabled);
            finger.Up();
            scene.StepSeconds(0.5);
            Assert.True(pinguin.Collider2D.Enabled);
            // Exactly one less, not merely lower: a second bump during the slide would show up
            // here.
            Assert.Equal(before - 1, skill.SkillChange);
        }
    }

    [Fact]
    public void The_hint_leads_from_the_penguin_to_its_nearest_fish_and_follows_it_after_a_drag()
    {
        var (scene, level, finger) = Open();
        using (scene)
        {
            var pinguin = level.Pinguins[0];
            // Worked out anew on each call from the penguin's present place, so the answer can
            // change after the drag.
            Food Nearest() => pinguin.PointsLeft.OrderBy(f => Vector3.Distance(f.Transform.Position, pinguin.Transform.Position)).First();
            // Set when the fish landed, before the penguin walked in.
            var hint = Assert.IsType<HintDrag>(Assert.Single(HintSystem.Instance!.Entries));
            Assert.Same(pinguin.Collider2D, hint.ObjectCollider);
            // The penguin has walked since the hint was set, so the target need not be the nearest
            // fish now; it must only be one of its own.
            Assert.Contains(pinguin.PointsLeft, f => ReferenceEquals(f.Transform, hint.Target));
            // Dragged next to another fish and let go there: the hint now leads to that one.
            var far = pinguin.PointsLeft.OrderByDescending(f => Vector3.Distance(f.Transform.Position, pinguin.Transform.Position)).First();
            // Stops 1.9 short of the fish on the penguin's side: from (0, 0) towards a fish at (6,
            // 0) that is (4.1, 0).
            var near = far.Transform.Position + (pinguin.Transform.Position - far.Transform.Position).Normalized * 1.9f;
            finger.Down(pinguin.Transform.Position);
            PinguinPlay.Follow(finger, PinguinPlay.Route(pinguin.Transform.Position, near, PinguinPlay.Obstacles(level)));
            for (int i = 0; i < 20; i++) finger.SlideTo(near);
            finger.Up();
            hint = Assert.IsType<HintDrag>(Assert.Single(HintSystem.Instance!.Entries));
            // Compared with Nearest and not with far, since another fish may lie closer to where
            // the penguin ended up.
            Assert.Same(Nearest().Transform, hint.Target);
        }
    }
}
