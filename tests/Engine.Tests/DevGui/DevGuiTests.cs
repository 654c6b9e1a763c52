/*
 * Drives the immediate-mode GUI with simulated mouse and keyboard input and checks what its
 * controls hand back. Each test starts its own engine, registers a drawing callback with
 * DevGui.Add, then alternates input with engine steps so that the callback sees each state. The
 * controls' values live in the test's local variables, which the callback passes in and overwrites
 * with the result. Calls are written Engine.DevGui because the plain name would mean this
 * namespace.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.DevGui;

/// <summary>The developer GUI driven by the mouse on the virtual clock.</summary>
public class DevGuiTests
{
    /// <summary>GUI pixels (top-left origin) to screen pixels (bottom-left origin).</summary>
    private static Vector2 At(float x, float y) => new(x, Screen.Height - y);

    /// <summary>
    /// Move, press and release each get a frame of their own, so the GUI sees the pointer arrive
    /// before the button goes down and sees it down before it goes up.
    /// </summary>
    private static void Click(TestEngine engine, Vector2 at)
    {
        InputSimulator.MoveMouse(at);
        engine.Step();
        InputSimulator.SetMouseButton(0, true);
        engine.Step();
        InputSimulator.SetMouseButton(0, false);
        engine.Step();
    }

    [Fact]
    public void A_button_reports_one_click_when_released_over_it_and_none_when_released_elsewhere()
    {
        using var engine = new TestEngine();
        int clicks = 0;
        Engine.DevGui.Add(() => { if (Engine.DevGui.Button(new Rect(100, 100, 200, 50), "Reset")) clicks++; });

        Click(engine, At(150, 120));
        // The second press starts on the button but is let go at (600, 600), outside it, so only
        // the full click before it may count.
        InputSimulator.MoveMouse(At(150, 120));
        InputSimulator.SetMouseButton(0, true);
        engine.Step();
        InputSimulator.MoveMouse(At(600, 600));
        InputSimulator.SetMouseButton(0, false);
        engine.Step(2);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggle_and_text_field_keep_their_values_through_the_caller()
    {
        using var engine = new TestEngine();
        bool on = false;
        string name = "";
        Engine.DevGui.Add(() =>
        {
            on = Engine.DevGui.Toggle(new Rect(10, 10, 300, 40), on, "Test mode");
            // With a limit of 5, typing "Bravik" leaves "Bravi", and the backspace makes it
            // "Brav".
            name = Engine.DevGui.TextField(new Rect(10, 60, 300, 40), name, maxLength: 5);
        });

        Click(engine, At(20, 30));
        Click(engine, At(100, 80));
        InputSimulator.Type("Bravik");
        engine.Step();
        InputSimulator.Type("\b");
        engine.Step();
        // A click on empty space takes the focus from the field, so the "zz" that follows must not
        // reach it.
        Click(engine, At(900, 900));
        InputSimulator.Type("zz");
        engine.Step();

        Assert.True(on);
        Assert.Equal("Brav", name);
    }

    [Fact]
    public void A_window_follows_its_title_bar_when_dragged_and_its_contents_move_with_it()
    {
        using var engine = new TestEngine();
        var window = new Rect(100, 100, 400, 300);
        int clicks = 0;
        // Window returns the rectangle after dragging; without assigning it back the window would
        // not move.
        Engine.DevGui.Add(() => window = Engine.DevGui.Window(1, window, _ => { if (Engine.DevGui.Button(new Rect(10, 10, 100, 40), "Go")) clicks++; }, "Console"));

        InputSimulator.MoveMouse(At(150, 110));
        engine.Step();
        InputSimulator.SetMouseButton(0, true);
        engine.Step();
        // The pointer moves by (200, 150) while held, taking the window's corner from (100, 100)
        // to (300, 250).
        InputSimulator.MoveMouse(At(350, 260));
        engine.Step();
        InputSimulator.SetMouseButton(0, false);
        engine.Step();
        // Lands 20 across and 52 down from the window's new corner. The button spans 10 to 50 in
        // its own coordinates, so it is hit only if the contents start below the window's top.
        Click(engine, At(300 + 20, 250 + 32 + 20));

        Assert.Equal(new Vector2(300, 250), window.Position);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_scroll_view_scrolls_with_the_wheel_within_its_content_and_clips_what_it_draws()
    {
        using var engine = new TestEngine();
        var scroll = Vector2.Zero;
        Engine.DevGui.Add(() =>
        {
            scroll = Engine.DevGui.BeginScrollView(new Rect(0, 0, 300, 200), scroll, new Rect(0, 0, 300, 1000));
            for (int i = 0; i < 20; i++) Engine.DevGui.Label(new Rect(0, i * 50, 300, 50), "line " + i);
            Engine.DevGui.EndScrollView();
        });

        InputSimulator.MoveMouse(At(100, 100));
        for (int i = 0; i < 20; i++)
        {
            InputSimulator.Scroll(new Vector2(0, -1));
            engine.Step();
        }

        // The content is 1000 high in a view of 200, so scrolling must stop at 800 however many
        // notches follow.
        Assert.Equal(800f, scroll.Y);
        var frame = engine.Host.Recorder!.LastFrame;
        Assert.Contains(frame, c => c.Kind == DrawCommandKind.Clip && c.Bounds == new Rect(0, 0, 300, 200));
        // Drawn over everything else: the GUI's commands close the frame.
        Assert.Equal("line 19", frame.Last(c => c.Kind == DrawCommandKind.Text).Text);
    }
}
