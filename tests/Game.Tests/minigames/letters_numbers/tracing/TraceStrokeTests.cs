/*
 * Checks the rules of a single trace, such as when it completes, how fast it fills and when it
 * lets go of the finger, on strokes and dots built in code instead of loaded from assets. Stroke
 * and Dot assemble an inactive object, fill the trace's fields by reflection and only then
 * activate it. Press, MoveTo and Release each change the simulated mouse and step one frame, and
 * DragTo chains them into a whole drag. World positions go through the main camera to become mouse
 * positions, so the constructor has to create it first.
 */
using System.Reflection;
using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Tracing;

/// <summary>
/// One straight stroke from x = -5 to x = 5 (percent p sits at x = -5 + 10 p) under an orthographic camera,
/// followed by a scripted mouse.
/// </summary>
public sealed class TraceStrokeTests : IDisposable
{
    private readonly TestEngine _engine = new();
    /// <summary>
    /// Collects what each stroke hands to its OnTraceHandler, so a test can check both the value
    /// and the number of calls.
    /// </summary>
    private readonly List<double> _released = new();

    public TraceStrokeTests() => TracePlay.MainCamera();

    public void Dispose()
    {
        InputSimulator.ReleaseAll();
        _engine.Dispose();
    }

    /// <summary>
    /// The field is looked up by its exact name on the target's runtime type. Renaming one of these
    /// fields in Trace still compiles, but then fails here with a null reference.
    /// </summary>
    private static void Set(object target, string field, object? value)
        => target.GetType().GetField(field, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!.SetValue(target, value);

    private Trace Stroke(bool unfill = false, PathTriggers? triggers = null)
    {
        var go = new GameObject("Stroke");
        // Inactive until its fields are set, so that the trace does not start up without its path
        // renderer and end effect.
        go.SetActive(false);
        var path = go.AddComponent<SplinePath>();
        path.Spline = new Spline(new[] { new Vector3(-5, 0, 0), new Vector3(5, 0, 0) }, SplineType.Linear);
        var renderer = go.AddComponent<SplinePathRenderer>();
        var effect = new GameObject("EndEffect");
        effect.Transform.SetParent(go.Transform, false);
        var trace = go.AddComponent<Trace>();
        Set(trace, "_paths", new[] { renderer });
        Set(trace, "_endEffect", effect);
        Set(trace, "_unfill", unfill);
        Set(trace, "_positioner", triggers);
        go.SetActive(true);
        trace.OnTraceHandler = _released.Add;
        return trace;
    }

    private Trace Dot()
    {
        var go = new GameObject("Dot stroke");
        go.SetActive(false);
        var dot = new GameObject("Dot").AddComponent<SvgRenderer>();
        dot.Transform.SetParent(go.Transform, false);
        dot.Transform.Position = new Vector3(2, 1, 0);
        var trace = go.AddComponent<Trace>();
        Set(trace, "_dotRenderer", dot);
        go.SetActive(true);
        return trace;
    }

    /// <summary>
    /// Takes the name Screen inside this class, which is why the engine's own type is written
    /// Engine.Screen further down.
    /// </summary>
    private static Vector2 Screen(float x, float y = 0f) => (Vector2)Camera.Main!.WorldToScreenPoint(new Vector3(x, y, 0));

    private void Frame() => _engine.Step(1, 1.0 / 60.0);

    private void Press(float x, float y = 0f)
    {
        // Position and button change before the same frame, so the press is seen at the new place
        // and not where the mouse was.
        InputSimulator.MoveMouse(Screen(x, y));
        InputSimulator.SetMouseButton(0, true);
        Frame();
    }

    private void MoveTo(float x, float y = 0f)
    {
        InputSimulator.MoveMouse(Screen(x, y));
        Frame();
    }

    private void Release()
    {
        InputSimulator.SetMouseButton(0, false);
        Frame();
    }

    /// <summary>Drags from the start to <paramref name="percent"/> in steps of 2 %.</summary>
    private void DragTo(double percent)
    {
        Press(-5f);
        // The small tolerance keeps rounding in the repeated additions from dropping the last
        // step. For 0.91 the loop ends at 0.90 and the move after it covers the rest.
        for (double p = 0.02; p < percent + 1e-9; p += 0.02) MoveTo((float)(-5 + 10 * p));
        MoveTo((float)(-5 + 10 * percent));
    }

    [Theory]
    [InlineData(0.91, false)]
    [InlineData(0.93, true)]
    public void Lifting_the_finger_completes_the_stroke_only_from_92_percent(double percent, bool done)
    {
        var trace = Stroke();
        Frame();
        DragTo(percent);
        Release();

        Assert.Equal(done, trace.IsDone);
        Assert.Equal(done ? 1.0 : percent, trace.Progress, 2);
        Assert.Equal(done, trace.Transform.Find("EndEffect")!.GameObject.ActiveSelf);
        // The handler is called once, with the percent at which the finger was lifted: 0.93 is
        // reported even though Progress has gone on to 1.
        Assert.Equal(percent, Assert.Single(_released), 2);
        Assert.False(trace.IsTracing);
    }

    [Fact]
    public void A_finger_running_ahead_moves_the_fill_by_at_most_5_percent_a_frame_and_never_back()
    {
        var trace = Stroke();
        Frame();
        Press(-5f);
        var fills = new List<double>();
        // Half a unit ahead each frame (1 % of the path past the 5 % step), within the allowed deviation.
        for (int i = 1; i <= 6; i++)
        {
            // 0.55 units are 5.5 % of the ten unit path. With the fill at 0.10 the finger is at
            // 0.155, and the fill may reach only 0.15 in that frame.
            MoveTo((float)(-5 + 10 * trace.Progress + 0.55));
            fills.Add(trace.Progress);
        }
        // Pairs each fill with the one after it; the lower bound of zero also rules out any step
        // back.
        Assert.All(fills.Zip(fills.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.0, 0.0501));
        double reached = trace.Progress;
        MoveTo(-5f + 10f * (float)reached - 1f);
        MoveTo(-5f);
        Assert.Equal(reached, trace.Progress, 3);
    }

    [Fact]
    public void Straying_below_95_percent_stops_tracing_until_a_new_press_near_the_pointer()
    {
        var trace = Stroke();
        Frame();
        DragTo(0.5);
        // Straight above the pointer, which is at x = 0 for 50 %, so the distance is just the
        // height.
        MoveTo(0f, trace.MaxDeviation + 0.5f);
        Assert.False(trace.IsTracing);
        Assert.Equal(0.5, trace.Progress, 2);
        // Moving back onto the path does not resume it; a press far from the pointer does not either.
        MoveTo(0.5f);
        Release();
        Press(3f);
        MoveTo(3.2f);
        Assert.False(trace.IsTracing);
        Release();
        // The pointer stayed at x = 0, so this press is 0.2 units from it, where the one before
        // was 3 units away.
        Press(0.2f);
        MoveTo(0.4f);
        Assert.True(trace.IsTracing);
        Assert.True(trace.Progress > 0.5);
    }

    [Fact]
    public void From_95_percent_on_the_finger_may_stray_and_a_release_anywhere_completes()
    {
        var trace = Stroke();
        Frame();
        DragTo(0.96);
        // Over the middle of the path, far from the pointer near x = 4.6, and well beyond what
        // ends the tracing in the test above.
        MoveTo(0f, 4.5f);
        Assert.True(trace.IsTracing);
        Release();
        Assert.True(trace.IsDone);
    }

    [Fact]
    public void With_unfill_the_fill_slides_back_at_half_a_path_a_second_while_nobody_traces()
    {
        var trace = Stroke(unfill: true);
        Frame();
        DragTo(0.6);
        Release();
        // Read after the release frame, so exactly the 30 frames below count: half a second at 0.5
        // a second is 0.25.
        double left = trace.Progress;
        for (int i = 0; i < 30; i++) Frame();
        Assert.Equal(left - 0.25, trace.Progress, 2);
    }

    [Fact]
    public void A_dot_completes_a_moment_after_a_tap_on_it_and_not_for_a_tap_beside_it()
    {
        var trace = Dot();
        Frame();
        InputSimulator.MoveMouse(Screen(2f + trace.StartDistance + 0.5f, 1f));
        InputSimulator.SetMouseButton(0, true);
        Frame();
        Release();
        for (int i = 0; i < 30; i++) Frame();
        Assert.False(trace.IsDone);

        InputSimulator.MoveMouse(Screen(2.2f, 1f));
        InputSimulator.SetMouseButton(0, true);
        Frame();
        Release();
        // Brackets the delay: not done about 0.2 seconds after the tap, done about 0.2 seconds
        // later.
        for (int i = 0; i < 12; i++) Frame();
        Assert.False(trace.IsDone);
        for (int i = 0; i < 12; i++) Frame();
        Assert.True(trace.IsDone);
    }

    [Fact]
    public void A_press_on_the_dot_lifted_beside_it_is_no_tap_even_when_a_later_finger_is_lifted_on_it()
    {
        var trace = Dot();
        Frame();
        InputSimulator.MoveMouse(Screen(2.1f, 1f));
        InputSimulator.SetMouseButton(0, true);
        Frame();
        InputSimulator.MoveMouse(Screen(2f + trace.StartDistance + 1f, 1f));
        Frame();
        Release();
        // The mouse is still beside the dot, so this press starts off it and ends on it, the
        // reverse of the first. Neither may count, nor may the first press be paired with the
        // second release.
        InputSimulator.SetMouseButton(0, true);
        Frame();
        InputSimulator.MoveMouse(Screen(2.1f, 1f));
        Frame();
        Release();
        for (int i = 0; i < 30; i++) Frame();
        Assert.False(trace.IsDone);

        // A press held over a few frames on the dot and lifted there is a tap.
        InputSimulator.SetMouseButton(0, true);
        // The mouse still rests on the dot from the last move, so only the button changes.
        Frame();
        Frame();
        Release();
        for (int i = 0; i < 30; i++) Frame();
        Assert.True(trace.IsDone);
    }

    [Theory]
    [InlineData(false, 1.5, 2.0)]
    [InlineData(true, 3.0, 4.0)]
    public void On_a_screen_2000_pixels_wide_the_distances_scale_to_the_reference_width(bool dot, float start, float deviation)
    {
        // The setter is not public, hence the reflection. 2000 by 1125 is a 16:9 screen, and the
        // trace is built only after the size is set.
        var setSize = typeof(Engine.Screen).GetMethod("SetSize", BindingFlags.Static | BindingFlags.NonPublic)!;
        setSize.Invoke(null, new object[] { 2000, 1125 });
        try
        {
            var trace = dot ? Dot() : Stroke();
            Assert.Equal(start, trace.StartDistance, 3);
            Assert.Equal(deviation, trace.MaxDeviation, 3);
        }
        finally
        {
            // The size is static and would outlast this test's engine, so it is put back even when
            // an assertion fails.
            setSize.Invoke(null, new object[] { Engine.Screen.ReferenceWidth, Engine.Screen.ReferenceHeight });
        }
    }
}
