using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

using static BravikWorld.Tests.Minigames.Tracing.TracingWindowPlay;

namespace BravikWorld.Tests.Minigames.Tracing;

[Collection("Engine")]
public sealed class TracingCornersWindowTests
{
    /// <summary>
    /// The letters in their stored order (the testers' switch): A, then B, whose stem and lower bowl end at the same
    /// corner. The track there is square and cream to its outline, not notched down to the backdrop.
    /// </summary>
    [SkippableFact]
    public void A_letter_whose_strokes_meet_at_a_corner_shows_a_square_corner_of_track_and_the_session_ends_and_opens_again()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        MinigameCommands.DebugMinigame(nameof(MinigameType.GameTracingLetters), "0", "0");
        window.TapTile(MinigameType.GameTracingLetters);

        var a = WaitForLevel(window, "Trace_A");
        TraceAll(window, a);
        var b = WaitForLevel(window, "Trace_B");
        window.Step(30);
        var frame = window.Backend.Device.CaptureFrame()!;
        window.Screenshot("tracing-letters-corner.png");
        // Inside the corner's square beyond both strokes' ends, where the stem and the lower bowl end (the pointer waits
        // at the other corner): down from the stem, left of the bowl.
        var stem = b.Traces[0].Spline!;
        var corner = stem.EvaluatePosition(1f);
        var down = stem.EvaluateDirection(1f);
        var left = b.Traces[2].Spline!.EvaluateDirection(1f);
        float scale = b.Transform.LossyScale.X;
        var pixel = Pixel(frame, corner + (down + left) * (0.22f * scale));
        Assert.True(pixel is { R: > 240, G: > 235 } && Math.Abs(pixel.B - 230) < 14, $"the corner shows {pixel}, not the track's cream");

        TraceAll(window, b);
        // The other letters, in order, to the ending screen.
        var traced = new List<string> { "A", "B" };
        TraceLevel? next = null;
        while (window.StepUntil(() => RewardSystem.RewardScreen != null || (next = Sequence()?.CurrentLevel) is { } l && !l.Name.StartsWith("Trace_" + traced[^1], StringComparison.Ordinal)
            && l.CurrentTrace.GameObject.ActiveInHierarchy && l.CurrentTrace.LoadedPointer != null, 30) && RewardSystem.RewardScreen == null)
        {
            window.Step(70);
            traced.Add(next!.Name["Trace_".Length..].Split('(')[0]);
            TraceAll(window, next);
        }
        Assert.True(RewardSystem.RewardScreen != null, "no ending screen after " + string.Join(" ", traced));
        // The testers' switch plays every letter in one session.
        Assert.Equal(new[] { "A", "B", "C", "D", "E", "H", "L", "O", "S", "T", "Lower_i" }, traced);
        Assert.True(window.StepUntil(() => ReplayConfirmPopup.Instance is { IsCountingDown: true } p && p.Transform.Find("UiScale/Home")!.LocalScale.X >= 1f, 30), "no replay popup");
        var popup = ReplayConfirmPopup.Instance!;
        var home = popup.Transform.Find("PopupCamera")!.GetComponent<Camera>()!.WorldToScreenPoint(popup.Transform.Find("UiScale/Home")!.Position);
        TapScreen(window, new Vector2(home.X, home.Y));
        Assert.True(window.StepUntil(() => SceneManager.GetActiveScene().Name == nameof(SceneID.Menu)
            && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading), "home did not lead to the menu");

        // Opened again on the same data, it starts from its first letter with no traced stroke left over.
        MenuSession.TapTile(window.Step, MinigameType.GameTracingLetters);
        var again = WaitForLevel(window, "Trace_A");
        Assert.All(again.Traces, static t => Assert.False(t.IsDone));
    }

    /// <summary>
    /// Every letter in the testers' order, traced by drags from the tile: as each is finished, before its word plays,
    /// the square beyond each corner where two strokes end square on (B, D, E, L) shows the traced colour, not the
    /// track's cream the flat fill ends leave there, the A's top shows the traced colour where the two strokes' flat
    /// ends would leave a V open, and no green start dot shows past a stroke's flat start (the top of an L, a T's bar);
    /// the session still ends on the ending screen.
    /// </summary>
    [SkippableFact]
    public void A_traced_letter_fills_its_square_corners_with_the_traced_colour_and_shows_no_start_dot_past_a_stroke()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        MinigameCommands.DebugMinigame(nameof(MinigameType.GameTracingLetters), "0", "0");
        window.TapTile(MinigameType.GameTracingLetters);

        var level = WaitForLevel(window, "Trace_A");
        var checkedCorners = new List<string>();
        var checkedStarts = new List<string>();
        var checkedPoints = new List<string>();
        while (true)
        {
            string letter = level.Name["Trace_".Length..].Split('(')[0];
            TraceAll(window, level);
            window.Step(2);
            var frame = window.Backend.Device.CaptureFrame()!;
            if (letter is "B" or "L") window.Screenshot($"tracing-letters-corner-fill-{letter}.png");
            float scale = level.Transform.LossyScale.X;
            var fill = (Color32)level.Traces[0].Paths[0].Color;
            foreach (var (corner, outward) in SquareCorners(level))
            {
                var pixel = Pixel(frame, corner + outward * (0.19f * scale));
                Assert.True(Math.Abs(pixel.R - fill.R) < 40 && Math.Abs(pixel.G - fill.G) < 40 && Math.Abs(pixel.B - fill.B) < 40,
                    $"{letter}: the corner at {corner} shows {pixel}, not the traced {fill}");
                checkedCorners.Add(letter);
            }
            foreach (var (point, outward) in PointedJoins(level))
            {
                var pixel = Pixel(frame, point + outward * (0.06f * scale));
                Assert.True(Math.Abs(pixel.R - fill.R) < 40 && Math.Abs(pixel.G - fill.G) < 40 && Math.Abs(pixel.B - fill.B) < 40,
                    $"{letter}: the point at {point} shows {pixel}, not the traced {fill}");
                checkedPoints.Add(letter);
            }
            foreach (var trace in FreeStarts(level))
            {
                var start = trace.Spline!.EvaluatePosition(0f) - trace.Spline.EvaluateDirection(0f) * (0.12f * scale);
                var pixel = Pixel(frame, start);
                Assert.False(Math.Abs(pixel.R - StartDotGreen.R) < 30 && Math.Abs(pixel.G - StartDotGreen.G) < 30 && Math.Abs(pixel.B - StartDotGreen.B) < 30,
                    $"{letter}: the start dot of {trace.Name} shows past its start ({pixel})");
                checkedStarts.Add(letter + trace.Name["Stroke".Length..]);
            }
            TraceLevel? next = null;
            if (!window.StepUntil(() => RewardSystem.RewardScreen != null || (next = Sequence()?.CurrentLevel) is { } l && !l.Name.StartsWith("Trace_" + letter, StringComparison.Ordinal)
                && l.CurrentTrace.GameObject.ActiveInHierarchy && l.CurrentTrace.LoadedPointer != null, 30) || RewardSystem.RewardScreen != null) break;
            window.Step(70);
            level = next!;
        }
        Assert.True(RewardSystem.RewardScreen != null, "no ending screen");
        Assert.Equal(new[] { "B", "D", "E", "E", "L" }, checkedCorners);
        Assert.Equal(new[] { "C0", "H0", "H1", "L0", "S0", "T0", "Lower_i0" }, checkedStarts);
        Assert.Equal(new[] { "A" }, checkedPoints);
    }

    /// <summary>
    /// Where two strokes' ends meet at a point, neither square on nor along one line (the top of the A): the point and
    /// the way out of it between both ends, where their flat ends would leave a V of backdrop.
    /// </summary>
    private static List<(Vector3 Point, Vector3 Outward)> PointedJoins(TraceLevel level)
    {
        var ends = new List<(Trace Trace, Vector3 Point, Vector3 Out)>();
        foreach (var trace in level.Traces)
        {
            if (trace.IsDot) continue;
            var path = trace.Spline!;
            ends.Add((trace, path.EvaluatePosition(0f), -path.EvaluateDirection(0f)));
            ends.Add((trace, path.EvaluatePosition(1f), path.EvaluateDirection(1f)));
        }
        var joins = new List<(Vector3, Vector3)>();
        for (int i = 0; i < ends.Count; i++)
            for (int j = i + 1; j < ends.Count; j++)
            {
                float dot = Math.Abs(Vector3.Dot(ends[i].Out, ends[j].Out));
                if (Vector3.Distance(ends[i].Point, ends[j].Point) < 0.01f && dot is >= 0.26f and < 0.95f && !ReferenceEquals(ends[i].Trace, ends[j].Trace))
                    joins.Add((ends[i].Point, (ends[i].Out + ends[j].Out).Normalized));
            }
        return joins;
    }

    /// <summary>The strokes whose start no other stroke, nor their own end, passes over: past it is the backdrop.</summary>
    private static IEnumerable<Trace> FreeStarts(TraceLevel level)
    {
        float reach = 0.7f * level.Transform.LossyScale.X;
        foreach (var trace in level.Traces)
        {
            if (trace.IsDot) continue;
            var start = trace.Spline!.EvaluatePosition(0f);
            bool covered = Vector3.Distance(start, trace.Spline.EvaluatePosition(1f)) < reach;
            foreach (var other in level.Traces)
            {
                if (covered || other.IsDot || ReferenceEquals(other, trace)) continue;
                var path = other.Spline!;
                covered = Vector3.Distance(start, path.EvaluatePosition(path.Project(start))) < reach;
            }
            if (!covered) yield return trace;
        }
    }

    /// <summary>The start dot's green (the palette's leaf).</summary>
    private static readonly Color32 StartDotGreen = new(0x3F, 0xA3, 0x4D, 255);

    /// <summary>
    /// Where two strokes' ends meet about square on: the point and the sum of both ends' outward directions; not the
    /// last stroke's end, where its pointer waits over the corner until the word plays.
    /// </summary>
    private static List<(Vector3 Corner, Vector3 Outward)> SquareCorners(TraceLevel level)
    {
        var last = level.Traces[^1].IsDot ? (Vector3?)null : level.Traces[^1].Spline!.EvaluatePosition(1f);
        var ends = new List<(Vector3 Point, Vector3 Out)>();
        foreach (var trace in level.Traces)
        {
            if (trace.IsDot) continue;
            var path = trace.Spline!;
            ends.Add((path.EvaluatePosition(0f), -path.EvaluateDirection(0f)));
            ends.Add((path.EvaluatePosition(1f), path.EvaluateDirection(1f)));
        }
        var corners = new List<(Vector3, Vector3)>();
        for (int i = 0; i < ends.Count; i++)
            for (int j = i + 1; j < ends.Count; j++)
                if (Vector3.Distance(ends[i].Point, ends[j].Point) < 0.01f && (last is not { } end || Vector3.Distance(ends[i].Point, end) > 0.01f) && Math.Abs(Vector3.Dot(ends[i].Out, ends[j].Out)) < 0.26f)
                    corners.Add((ends[i].Point, ends[i].Out + ends[j].Out));
        return corners;
    }

    private static void TapScreen(MenuWindowSession window, Vector2 screen)
    {
        var at = MenuWindowSession.WindowPoint(screen);
        window.Backend.SimulatedPointer = (at, false);
        window.Step();
        window.Backend.SimulatedPointer = (at, true);
        window.Step();
        window.Backend.SimulatedPointer = (at, false);
        window.Step();
    }
}
