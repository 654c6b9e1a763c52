/*
 * Runs the shipped trace levels on a bare engine, without the menu or a session around them,
 * except for the last test, which launches the whole game. Most tests spawn a template, drive the
 * simulated mouse along its splines with TracePlay or DragTo, and step frames between moves so
 * that the level can react. The constructor sets up the camera and Dispose releases the mouse, so
 * each test starts with a fresh engine and no button held. Two tests reach private fields by
 * reflection to set up data that a level or asset would normally supply.
 */
using System.Reflection;
using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Playables;
using TriggerData = BravikWorld.Minigames.Tracing.TriggerData;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Tracing;

/// <summary>Shipped trace level templates on a bare engine: strokes in order, hints, decorations, guide dots, the sequence.</summary>
public sealed class TraceLevelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share an engine.
    /// </summary>
    private readonly TestEngine _engine = new(ShippedGameScene.ShippedAssets);

    public TraceLevelTests() => TracePlay.MainCamera();

    /// <summary>
    /// The simulated input is static and outlives the engine, so a button left down by a failed
    /// test would carry over into the next one.
    /// </summary>
    public void Dispose()
    {
        InputSimulator.ReleaseAll();
        _engine.Dispose();
    }

    /// <summary>
    /// One frame is a sixtieth of a second, so the frame counts in the loops below are times: 30
    /// frames are half a second.
    /// </summary>
    private void Frame() => _engine.Step(1, 1.0 / 60.0);

    // A level loads once its pictures are read ahead on a worker (at most half a second of frames).
    private void FramesUntilLoaded(TracesSequence sequence, string name)
    {
        // Its pictures are read on workers first, for up to a few hundred frames stepped faster than they read.
        for (int i = 0; i < 600 && sequence.CurrentLevel?.Name.StartsWith(name, StringComparison.Ordinal) != true; i++) Frame();
    }

    /// <summary>
    /// The frame after instantiating lets the level start up before the caller reads its strokes or
    /// hints.
    /// </summary>
    private TraceLevel Spawn(string path)
    {
        var level = Resources.Load<Template>(path)!.Instantiate().GetComponent<TraceLevel>()!;
        Frame();
        return level;
    }

    /// <summary>
    /// Drags from the start of the stroke to the given fraction of it and lets go there. The loop
    /// stops short of the target and the last move lands on it exactly: for 0.5 the moves are 0.03,
    /// 0.06 and so on to 0.48, then 0.5.
    /// </summary>
    private void DragTo(Trace trace, float percent)
    {
        var path = trace.Spline!;
        TracePlay.Press(path.EvaluatePosition(0f));
        Frame();
        for (float p = 0.03f; p < percent; p += 0.03f)
        {
            TracePlay.Move(path.EvaluatePosition(p));
            Frame();
        }
        TracePlay.Move(path.EvaluatePosition(percent));
        Frame();
        TracePlay.Lift();
        Frame();
    }

    /// <summary>
    /// The cases come from the asset folders themselves, so a template added there is tested
    /// without a change here.
    /// </summary>
    public static IEnumerable<object[]> EveryTraceTemplate()
    {
        foreach (var game in new[] { "TracingLetters", "TracingNumbers", "Shapes" })
            foreach (var file in Directory.GetFiles(Path.Combine(ShippedGameScene.ShippedAssets, "Minigames", game, "Levels"), "Trace_*.json"))
                yield return new object[] { $"Minigames/{game}/Levels/{Path.GetFileNameWithoutExtension(file)}" };
    }

    [Theory]
    [MemberData(nameof(EveryTraceTemplate))]
    public void Every_trace_template_builds_shows_its_first_stroke_and_is_done_after_all_its_strokes(string path)
    {
        var level = Spawn(path);
        Assert.Empty(_engine.Log.Errors);
        Assert.NotEmpty(level.Traces);
        Assert.True(level.Traces[0].GameObject.ActiveSelf);
        Assert.All(level.Traces.Skip(1), t => Assert.False(t.GameObject.ActiveSelf));
        Assert.NotNull(level.ChosenStepConfig);
        foreach (var trace in level.Traces)
        {
            // Each finished stroke must have handed over to the next by now, which shows that the
            // strokes come in list order.
            Assert.Same(trace, level.CurrentTrace);
            TracePlay.TraceStroke(Frame, trace);
            // Lifting the finger need not finish the stroke at once, so it gets up to half a
            // second more.
            for (int i = 0; i < 30 && !trace.IsDone; i++) Frame();
            Assert.True(trace.IsDone, $"{trace.Name} at {trace.Progress:0.00}");
            Frame();
        }
        Assert.True(level.IsDone);
        // Only a letter level that has a word animation takes this branch and returns early, with
        // its final form hidden. Numbers, shapes and letters without an animation go on to the
        // check that the final form is shown.
        if (level is TracingLettersLevel { Animation: { } word })
        {
            // A letter shows its word instead: the letter on the title line, the other letters beside it, the picture.
            for (int i = 0; i < 60 * 6 && word.Entity is not { Finished: true }; i++) Frame();
            Assert.True(word.Entity is { Finished: true }, "the word's picture did not come out");
            Assert.False(word.Entity.Snow!.Color.A > 0.01f);
            Assert.False(level.FinalForm!.GameObject.ActiveSelf);
            // The traced letter comes first, so that index i here matches index i of
            // TitlePositions.
            var letters = new[] { word.FirstLetterForm! }.Concat(word.RemainingLetters.Select(static l => l.GameObject)).ToArray();
            Assert.All(letters, l => Assert.True(l.ActiveInHierarchy));
            for (int i = 0; i < letters.Length; i++)
            {
                Assert.Equal(word.TitlePositions[i].X, letters[i].Transform.LocalPosition.X, 2);
                Assert.Equal(word.TitlePositions[i].Y, letters[i].Transform.LocalPosition.Y, 2);
                Assert.Equal(word.LimitScale, letters[i].Transform.LocalScale.Y, 2);
            }
            return;
        }
        for (int i = 0; i < 30; i++) Frame();
        Assert.True(level.FinalForm!.GameObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(EveryTraceTemplate))]
    public void Where_two_strokes_end_square_on_at_a_corner_the_track_fills_the_corner(string path)
    {
        var level = Spawn(path);
        // Out points away from the stroke at both ends. At the start the path's direction runs
        // into the stroke, so it is negated there; at the end it already points out.
        var ends = level.Traces.Where(static t => !t.IsDot).SelectMany(static t => new[]
        {
            (Point: t.Spline!.EvaluatePosition(0f), Out: -t.Spline.EvaluateDirection(0f)),
            (Point: t.Spline.EvaluatePosition(1f), Out: t.Spline.EvaluateDirection(1f)),
        }).ToList();
        // The strokes' own paths are set aside because only the track beneath them should fill the
        // corner. Inactive renderers are included in the search below, since strokes after the
        // first start out inactive.
        var fills = level.Traces.SelectMany(static t => t.Paths).ToHashSet();
        var track = level.GetComponentsInChildren<SplinePathRenderer>(true).Where(r => !fills.Contains(r)).ToList();
        for (int i = 0; i < ends.Count; i++)
            for (int j = i + 1; j < ends.Count; j++)
            {
                // Two strokes that end at p, one heading right and one heading down, give the
                // tested point p + (0.22, -0.22).
                var (p, a) = ends[i];
                var (q, b) = ends[j];
                // Passes over ends more than 0.01 apart and pairs that are not nearly square: for
                // unit directions a dot product of 0.26 is about 15 degrees off a right angle.
                if ((p - q).Magnitude > 0.01f || MathF.Abs(Vector3.Dot(a, b)) > 0.26f) continue;
                // Inside the square beyond both ends, which a flat-ended track leaves out.
                var inside = p + (a + b) * 0.22f;
                // One covering renderer is enough, whichever stroke it belongs to.
                Assert.True(track.Any(r => Covers(r, inside)), $"{path}: the corner at {p} is notched");
            }
    }

    /// <summary>Whether the point lies on the renderer's band: beside one of its sampled pieces, within half its width.</summary>
    private static bool Covers(SplinePathRenderer renderer, Vector3 point)
    {
        // A renderer without a path of its own draws the spline on its own object.
        var spline = renderer.Path ?? renderer.GetComponent<SplinePath>()!;
        const int samples = 240;
        for (int k = 0; k < samples; k++)
        {
            var from = spline.EvaluatePosition(k / (float)samples);
            var to = spline.EvaluatePosition((k + 1) / (float)samples);
            var piece = to - from;
            float length = piece.Magnitude;
            // A piece of almost no length has no usable direction, and the next line divides by
            // its length.
            if (length < 1e-5f) continue;
            float along = Vector3.Dot(point - from, piece) / length;
            // A point before or beyond a piece does not count, so the band ends flat as the drawn
            // track does. On a piece 0.1 long, a point 0.05 past its end has along = 0.15 and is
            // skipped; rounding the ends here would hide a notched corner.
            if (along < 0f || along > length) continue;
            // Dividing along by length gives the fraction of the piece at which the point's foot
            // lies; the distance from that foot is compared with half the width.
            if ((point - (from + piece * (along / length))).Magnitude <= renderer.Width * 0.5f) return true;
        }
        return false;
    }

    /// <summary>
    /// Let go at 0.5, the stroke keeps its hint, now starting from 0.5. Let go at 0.85, it loses
    /// the hint although it is not done, so the limit lies somewhere between the two. The start
    /// value is read only when the hint is shown.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 0.5f)]
    [InlineData(0.85f, false, 0f)]
    public void Releasing_a_stroke_short_of_its_end_moves_the_trace_hint_back_or_clears_it(float release, bool shown, float start)
    {
        // The hints must stand before the level is spawned, because the level's trace hint is
        // expected among them right after Spawn.
        var hints = HintSystemHelper.InstantiateHint(new GameObject("Hints").Transform,
            new HintSystem.Hint { hintTraceVisual = Resources.Load<Template>("Minigames/Tracing/Hints/TraceHintVisual") });
        var level = Spawn("Minigames/TracingLetters/Levels/Trace_L");
        Assert.IsType<HintTrace>(Assert.Single(hints.Entries));
        // The hint follows the very spline object of the current stroke, not merely one of equal
        // shape.
        Assert.Same(level.CurrentTrace.Spline, hints.TraceVisual!.Follower!.Path);
        DragTo(level.CurrentTrace, release);
        Assert.False(level.CurrentTrace.IsDone);
        Assert.Equal(shown, hints.Entries.Count == 1);
        if (shown) Assert.Equal(start, hints.TraceVisual.Follower.ClipFrom, 1);
    }

    [Fact]
    public void The_guide_dots_of_a_stroke_run_from_its_start_a_third_apart_and_fade_in()
    {
        var level = Spawn("Minigames/TracingLetters/Levels/Trace_L");
        var transit = level.CurrentTrace.GetComponentInChildren<DotTransit>()!;
        Assert.True(transit.GameObject.ActiveSelf);
        Assert.Equal(0f, transit.StartPercent, 3);
        // Three dots a third apart divide the run from 0 to 0.99 evenly, 0.33 each.
        Assert.Equal(0.99f, transit.EndPercent, 3);
        var dots = transit.Dots;
        Assert.Equal(3, dots.Count);
        Assert.Equal(0.33f, dots[1].Percent - dots[0].Percent, 1);
        Assert.Equal(0.33f, dots[2].Percent - dots[1].Percent, 1);
        Frame();
        // The dot nearest the start is still fading in, so it is fainter than the one ahead of it.
        Assert.True(dots[0].Alpha < dots[1].Alpha, $"{dots[0].Alpha} {dots[1].Alpha}");
    }

    [Fact]
    public void A_stroke_gets_the_chosen_set_colour_and_its_decorations_take_the_set_pictures_in_turn()
    {
        var level = Spawn("Minigames/TracingLetters/Levels/Trace_E");
        var set = level.ChosenStepConfig!;
        // The first path of each stroke carries the set's colour.
        Assert.All(level.Traces, t => Assert.Equal(set.PathsColor, t.Paths[0].Color));
        // Each spawner shuffles the set's pictures again; the last one filled shows the order the set keeps.
        var first = level.Traces[^1].Transform.Find("Decorations/Spawner")!;
        // Includes inactive decorations, so that the index below counts each of them in order.
        var pictures = first.GetComponentsInChildren<BravikWorld.Playables.ClippedRandomizer>(true).Select(d => d.Render!.Picture).ToList();
        Assert.True(pictures.Count >= 2);
        // The pictures repeat when there are more decorations than pictures: with three pictures,
        // the fourth decoration (i = 3) shows the first again.
        for (int i = 0; i < pictures.Count; i++) Assert.Same(set.StepSvgs[i % set.StepSvgs.Length], pictures[i]);
        Assert.True(first.GameObject.ActiveSelf);
    }

    [Fact]
    public void Triggers_fire_once_in_order_and_a_transit_runs_to_the_next_trigger_or_to_99()
    {
        var go = new GameObject("Triggers");
        var triggers = go.AddComponent<PathTriggers>();
        var a = new GameObject("A");
        var b = new GameObject("B");
        a.SetActive(false);
        b.SetActive(false);
        // The list is private, so reflection fills it with two triggers, at 20 and at 100.
        var list = (List<TriggerData>)typeof(PathTriggers).GetField("_triggers", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(triggers)!;
        list.Add(new TriggerData { TriggerValue = 20, ToEnable = new GameObject?[] { a } });
        list.Add(new TriggerData { TriggerValue = 100, ToEnable = new GameObject?[] { b }, ToDisable = new GameObject?[] { a } });

        triggers.SetPercent(0.1);
        Assert.False(a.ActiveSelf);
        // Trigger values are percentages while SetPercent takes a fraction, so 0.25 counts as 25
        // and passes the trigger at 20.
        triggers.SetPercent(0.25);
        Assert.True(a.ActiveSelf);
        // Switched off by hand, so that a trigger firing a second time would show by switching it
        // on again.
        a.SetActive(false);
        triggers.SetPercent(0.3);
        Assert.False(a.ActiveSelf);
        // The trigger at 100 must hold back at 0.99 and fire only at exactly 1.
        triggers.SetPercent(0.99);
        Assert.False(b.ActiveSelf);
        triggers.SetPercent(1);
        Assert.True(b.ActiveSelf);
        Assert.All(list, t => Assert.True(t.IsTriggered));
    }

    [Fact]
    public void A_sequence_loads_each_path_once_and_logs_when_none_is_left()
    {
        var sequence = new GameObject("Session").AddComponent<TracesSequence>();
        string[] paths = { "Minigames/TracingLetters/Levels/Trace_L", "Minigames/TracingLetters/Levels/Trace_T" };
        // A list must be injected before LoadNextTrace. The same full list is given before each
        // load, so the sequence itself has to remember which paths it has played.
        sequence.InjectLevelList(paths);
        sequence.LoadNextTrace();
        FramesUntilLoaded(sequence, "Trace_L");
        Assert.StartsWith("Trace_L", sequence.CurrentLevel!.Name);
        Assert.Same(sequence, sequence.CurrentLevel.Sequence);
        sequence.InjectLevelList(paths);
        sequence.LoadNextTrace();
        FramesUntilLoaded(sequence, "Trace_T");
        Assert.StartsWith("Trace_T", sequence.CurrentLevel!.Name);
        // Only the new level is left, so loading the second must have removed the first.
        Assert.Single(EngineObject.FindObjectsByType<TraceLevel>());
        sequence.InjectLevelList(paths);
        sequence.LoadNextTrace();
        // Both paths are used up, and the third load logs the error at once, without any frame
        // being stepped.
        Assert.Contains(_engine.Log.Errors, e => e.Contains("Not enough traces was found for the session!"));
        Assert.Equal(paths, sequence.PlayedTraces);
    }

    [Fact]
    public void A_moving_crab_keeps_its_crawl_going_and_stops_it_a_fifth_of_a_second_after_it_stops()
    {
        var crab = Resources.Load<Template>("Minigames/Tracing/Pointers/Crab")!.Instantiate().GetComponent<CrabAnimation>()!;
        Frame();
        for (int i = 0; i < 10; i++)
        {
            // The crab is moved directly, 0.05 units a frame, since its animation reacts to the
            // change in position.
            crab.Transform.Position += new Vector3(0.05f, 0, 0);
            Frame();
            Assert.True(crab.CrawlSoundPlaying);
        }
        // Nine still frames are 0.15 s, short of a fifth of a second, so the sound goes on. Five
        // more make 14 frames, about 0.23 s, and it must have stopped.
        for (int i = 0; i < 9; i++) Frame();
        Assert.True(crab.CrawlSoundPlaying);
        for (int i = 0; i < 5; i++) Frame();
        Assert.False(crab.CrawlSoundPlaying);
    }

    [Fact]
    public void A_trace_path_that_loads_nothing_ends_the_session_level_from_the_menu_instead_of_leaving_an_empty_screen()
    {
        // The game scene brings its own engine, so the bare one goes first. Dispose calls this
        // again when the test ends, so a second call has to be harmless.
        _engine.Dispose();
        using var scene = new ShippedGameScene();
        // The test relies on the game reading this same builder object, whose private level list
        // is swapped for a path that does not exist.
        var builder = BravikWorld.Engine.DataAssets.Load<TracingLevelBuilder>("Minigames/TracingLetters/TracingLevel_TracingLetters")!;
        var stored = (string[])typeof(TracingLevelBuilder).GetField("_traceLevels", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(builder)!;
        typeof(TracingLevelBuilder).GetField("_traceLevels", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(builder, new[] { "Minigames/TracingLetters/Levels/Missing" });
        try
        {
            scene.Launch(BravikWorld.Shell.MinigameType.GameTracingLetters);
            // Either the reward screen or the menu counts as a proper end; staying in the empty
            // level for 20 seconds fails.
            Assert.True(scene.StepUntil(() => BravikWorld.House.RewardSystem.RewardScreen != null || scene.InMenu, 20), scene.Tail);
            Assert.Contains(scene.Lines, l => l.Contains("Could not load the trace level Minigames/TracingLetters/Levels/Missing"));
        }
        finally
        {
            // The stored list goes back even when a check fails, so that later users of the
            // builder do not get the missing path.
            typeof(TracingLevelBuilder).GetField("_traceLevels", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(builder, stored);
        }
    }
}
