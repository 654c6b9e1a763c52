/*
 * Tests the frog that leaps from track to track in the obstacle runner. Most tests build three
 * bare tracks and one shipped frog with FrogOnTrack, then advance them through UpdateMove followed
 * by an engine step, the order in which a leap is decided and then played. They cover the landing
 * point and timing, the match with plain tweens, garbage, the end of the track and a bump. The
 * last test plays real levels from the tile and watches frogs, rolling trees and the bird on the
 * way.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Minigames.Runner;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Runner;

public sealed class HoppingThingTests
{
    /// <summary>
    /// Way-points run from right to left, so forward means a smaller x. The search for the landing
    /// point depends on this falling order.
    /// </summary>
    private static readonly float[] TrackX = { 12f, 8f, 4f, 0f, -4f, -8f, -12f };
    private static readonly float[] TrackY = { 0f, -2f, -4f };

    /// <summary>Three straight tracks, top to bottom, and the shipped frog set on one of them as the tracks background sets it.</summary>
    private static (AvoidObstacleItemByPath Frog, ScenePath?[] Tracks) FrogOnTrack(int track, float moveTime)
    {
        var tracks = TrackY.Select((y, i) =>
        {
            var path = new GameObject($"Track{i}").AddComponent<ScenePath>();
            foreach (float x in TrackX) new GameObject("P").Transform.SetParent(path.Transform, false);
            // Placed through the world position after parenting, in child order, so the index of a
            // point matches its index in TrackX.
            for (int k = 0; k < TrackX.Length; k++) path.Transform.GetChild(k).Position = new Vector3(TrackX[k], y, 0f);
            return (ScenePath?)path;
        }).ToArray();
        var frog = Resources.Load<Template>("Minigames/AvoidObstacle/Things/Frog")!.Instantiate(null).GetComponent<AvoidObstacleItemByPath>()!;
        frog.Initialize(ObstacleType.Obstacle, new ObstacleData { Type = ObstacleType.Obstacle, Speed = new MinMaxRange(1f, 1f) });
        var points = tracks[track]!.Points;
        // The frog stands on the first point before the path tween starts, so the run begins at x
        // 12 without a jump.
        frog.Transform.Position = points[0];
        var tween = frog.Transform.TweenPath(points, moveTime).SetEase(Ease.Linear);
        frog.SetPath(tracks, track);
        // The frog receives both the running tween and its duration; the run time after a leap is
        // worked out from that duration.
        frog.SetMoveTween(tween, moveTime);
        return (frog, tracks);
    }

    /// <summary>A frame of the background: the frog's own step, then the frame.</summary>
    private static void Frame(TestEngine engine, AvoidObstacleItemByPath frog)
    {
        // A frog can end itself at the end of its track, and the loops may still have frames to
        // play after that.
        if (EngineObject.IsAlive(frog)) frog.UpdateMove();
        engine.Step();
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void A_frog_leaps_forward_onto_the_next_track_the_last_wrapping_to_the_first_and_runs_on_along_it(int from, int to)
    {
        using var engine = new TestEngine();
        var (frog, tracks) = FrogOnTrack(from, 6f);
        float xBefore = 0f;
        for (int frame = 0; frame < 600 && frog.CurrentIndex == from; frame++)
        {
            // Noted before the frame, because the frame that leaps may already have moved the
            // frog.
            xBefore = frog.Transform.Position.X;
            Frame(engine, frog);
        }
        Assert.Equal(to, frog.CurrentIndex);
        // The leap lands on the first way-point of the next track ahead of where the frog was.
        int i = Array.FindIndex(TrackX, x => x < xBefore);
        var next = tracks[to]!.Points;
        Assert.Equal(next.Skip(i), frog.NewPaths);
        // Traced with the frog at x 5: the first point below it is 4, so i is 2 and five points
        // remain. One more share is counted on top of them, which gives 6 / 7 * (7 - 2 + 1), about
        // 5.14 seconds.
        Assert.Equal(6f / next.Length * (next.Length - i + 1), frog.MoveTime, 4);
        float nearest = float.MaxValue;
        // The frog runs on as soon as it lands, so the closest approach over 45 frames is taken
        // instead of its place at one chosen frame.
        for (int frame = 0; frame < 45; frame++)
        {
            Frame(engine, frog);
            nearest = MathF.Min(nearest, Vector3.Distance(frog.Transform.Position, next[i]));
        }
        Assert.True(nearest < 0.05f, $"the leap came within {nearest} of its landing point");
        // Then it runs along the new track towards its end, before the next leap.
        for (int frame = 0; frame < 20; frame++) Frame(engine, frog);
        Assert.True(frog.Transform.Position.X < next[i].X);
        Assert.Equal(TrackY[to], frog.Transform.Position.Y, 2);
        Assert.Empty(engine.Log.Errors);
    }

    /// <summary>
    /// Runs a plain object beside the frog and restarts it at each hop with two ordinary tweens,
    /// then compares positions after every step. Two tracks and two speeds are tried, so the
    /// landing points and run times differ.
    /// </summary>
    [Theory]
    [InlineData(0, 6f)]
    [InlineData(1, 9f)]
    public void A_frog_moves_frame_by_frame_as_a_move_tween_then_a_path_tween_along_the_landing_track_would(int track, float moveTime)
    {
        using var engine = new TestEngine();
        var (frog, _) = FrogOnTrack(track, moveTime);
        var reference = new GameObject("Reference").Transform;
        int hops = 0, compared = 0;
        for (int frame = 0; frame < 900 && EngineObject.IsAlive(frog) && hops < 4; frame++)
        {
            int lane = frog.CurrentIndex;
            frog.UpdateMove();
            if (frog.CurrentIndex != lane)
            {
                // The hop as plain tweens: a move onto the landing point, then a linear path from there.
                hops++;
                // The path tween of the previous hop may still be running on the reference and
                // would pull against the new move.
                Tween.KillTarget(reference);
                // Taken after UpdateMove and before the engine step, so both set out from the same
                // place in the same frame.
                reference.Position = frog.Transform.Position;
                // Copied along with the run time, because the completion callback runs some frames
                // later and must use the values of this hop.
                var rest = frog.NewPaths.ToArray();
                float runTime = frog.MoveTime;
                reference.TweenMove(rest[0], AvoidObstacleItemByPath.HopDuration)
                    .OnComplete(() => reference.TweenPath(rest, runTime).SetEase(Ease.Linear));
            }
            engine.Step();
            // Before the first hop the reference has no tween to follow, and a frog that has ended
            // has no position to compare.
            if (hops == 0 || !EngineObject.IsAlive(frog)) continue;
            Assert.Equal(reference.Position, frog.Transform.Position);
            compared++;
        }
        // Without these two checks the test would pass even if no hop came and nothing was
        // compared.
        Assert.True(hops >= 2, $"the frog hopped {hops} times");
        Assert.True(compared > 100);
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void Hopping_again_and_again_makes_no_garbage()
    {
        using var engine = new TestEngine();
        // A slow run of 60 seconds a track keeps the frog away from the end while it makes its
        // four hops.
        var (frog, _) = FrogOnTrack(0, 60f);
        int hops = 0;
        // The hop count is shared between calls, so until is a running total: Play(2) followed by
        // Play(4) makes two hops each time.
        void Play(int until)
        {
            for (int frame = 0; frame < 600 && hops < until; frame++)
            {
                int lane = frog.CurrentIndex;
                Frame(engine, frog);
                if (frog.CurrentIndex != lane) hops++;
            }
            // On through the landing and into the run.
            for (int frame = 0; frame < 40; frame++) Frame(engine, frog);
        }
        // The first two hops are played unmeasured, so that what is allocated once on first use
        // does not count as garbage of a hop.
        Play(2);
        Assert.Equal(2, hops);

        // Measures two full hops with their landings and the start of each run, since the frames
        // after the leap must be free of garbage as well.
        long allocated = ThreadGarbage.Measure(() => Play(4));

        Assert.Equal(4, hops);
        Assert.True(EngineObject.IsAlive(frog));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_frog_that_reaches_the_end_of_its_last_track_ends_by_itself_once()
    {
        using var engine = new TestEngine();
        // At 3 seconds a track the frog is quick enough to reach an end; the 900 frames only keep
        // a failure from looping on.
        var (frog, _) = FrogOnTrack(0, 3f);
        int ended = 0;
        frog.OnDestroyItem += _ => ended++;
        for (int frame = 0; frame < 900 && EngineObject.IsAlive(frog); frame++) Frame(engine, frog);
        Assert.False(EngineObject.IsAlive(frog), "the frog never ran out of track");
        Assert.Equal(1, ended);
        Assert.True(frog.IsDestoryBySelf);
    }

    [Fact]
    public void A_frog_the_caterpillar_bumped_stops_where_it_was_met_and_its_node_stays()
    {
        using var engine = new TestEngine();
        var (frog, _) = FrogOnTrack(1, 6f);
        // Past its first leap, running along its own movement.
        for (int frame = 0; frame < 140; frame++) Frame(engine, frog);
        // One leap from track 1, so the bump below comes on a run the frog began itself and not on
        // the tween it was given.
        Assert.Equal(2, frog.CurrentIndex);
        frog.TriggerOther();
        var met = frog.Transform.Position;
        // Only the engine is stepped here, without UpdateMove, so a tween left running after the
        // bump would show as a changed position.
        for (int frame = 0; frame < 600; frame++) engine.Step();
        Assert.True(EngineObject.IsAlive(frog));
        Assert.Equal(met, frog.Transform.Position);
        Assert.False(frog.IsActive);
    }

    /// <summary>
    /// Plays obstacle levels from the tile until a leap, a turn of the trees and a chirp have all
    /// been seen, or the session's levels run out. Watch compares each frog's track with the one
    /// noted at the last look, and the results add up across levels.
    /// </summary>
    [Fact]
    public void A_tracks_level_from_the_tile_sends_frogs_leaping_lane_to_lane_while_the_child_steers_to_the_goal()
    {
        using var scene = new FrameScene();
        // A tester's choice of the easy tracks generator, so this level is a tracks level.
        MinigameCommands.DebugMinigame(nameof(MinigameType.GameAvoidObstacle), "0", "1");
        scene.LaunchFromMenu(MinigameType.GameAvoidObstacle);
        var lanes = new Dictionary<AvoidObstacleItemByPath, int>();
        int frogs = 0;
        int leaps = 0, wrongLeaps = 0;
        bool turned = false, chirped = false;
        BackgroundControllerByPath? background = null;
        void Watch()
        {
            // Nothing is counted before the first level is found, nor in a level whose background
            // is not a tracks one, where the cast gives null.
            if (background == null) return;
            // A frog that has ended may be sent again from the level's pool: each time on the way is a frog of its own.
            foreach (var gone in lanes.Keys.Where(f => !background.Items.Contains(f)).ToList()) lanes.Remove(gone);
            foreach (var frog in background.Items.OfType<AvoidObstacleItemByPath>())
            {
                // A frog seen for the first time has no noted track, so the track it starts on is
                // not taken for a leap.
                if (lanes.TryGetValue(frog, out int lane) && lane != frog.CurrentIndex)
                {
                    leaps++;
                    // With three tracks the next one wraps around: 0 to 1, 1 to 2 and 2 to 0.
                    if (frog.CurrentIndex != (lane + 1) % 3) wrongLeaps++;
                }
                if (!lanes.ContainsKey(frog)) frogs++;
                lanes[frog] = frog.CurrentIndex;
            }
        }
        void Step(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                scene.Step();
                Watch();
            }
        }
        var finger = Finger.Touch(3, scene.Step);
        // Frogs come among the other obstacles at random: the child plays on, level by level, until one has leapt.
        AvoidObstacleLevelController? level = null;
        Assert.True(scene.StepUntil(() => MinigameController.Instance?.CurrentLevel != null, 60));
        int levels = MinigameController.Instance!.LevelsToPlay;
        for (int round = 0; round < levels && (leaps == 0 || !turned || !chirped); round++)
        {
            var previous = level;
            Assert.True(scene.StepUntil(() => (level = RunnerPlay.Current<AvoidObstacleLevelController>()) != null && !ReferenceEquals(level, previous), 60), "level " + round + " never came");
            // The tester's choice holds for the first level; a later one may be a scrolling road.
            background = level!.BackgroundController as BackgroundControllerByPath;
            Assert.True(round > 0 || background != null, "the tester's choice did not open a tracks level");
            var trees = level.Transform.Find("Rolling/Wheel");
            // Read before play starts, to be compared with the angle once the goal is reached.
            float turn = trees?.EulerAngles.Z ?? 0f;
            var item = RunnerPlay.Item(level);
            Assert.True(scene.StepUntil(() => item.CanMove, 10), "the caterpillar never started");
            // Watch runs both in Step and in the wait condition, so frames are seen whichever of
            // them advances the scene. Looking twice at one frame is harmless, because the noted
            // track already equals the current one.
            RunnerPlay.PlayToGoal(level, finger, Step, c => scene.StepUntil(() =>
            {
                Watch();
                return c();
            }, 60));
            // The trees on the rolling hill turned with the caterpillar's speed, and the bird in one chirped as it rolled over it.
            if (trees == null) continue;
            turned |= !turn.Equals(trees.EulerAngles.Z);
            // Inactive children are searched too, so a bird that is switched off by now still
            // answers whether it was triggered.
            chirped |= level.GetComponentInChildren<CheckDistance>(true)?.IsTrigger == true;
        }
        // Checked before the leaps, so a failure tells a session without frogs from one whose
        // frogs stayed on their tracks.
        Assert.True(frogs > 0, "no frog came in " + levels + " levels");
        Assert.True(leaps > 0, "no frog leapt");
        Assert.Equal(0, wrongLeaps);
        Assert.True(turned, "the rolling trees never turned");
        Assert.True(chirped, "the bird never chirped");
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
    }
}
