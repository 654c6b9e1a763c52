/*
 * Times a scrollable grid of buttons in three ways: a forced layout rebuild, drawing the canvas
 * alone, and whole engine frames with a moving pointer. Run builds the screen once and the three
 * loops share it and one stopwatch, restarted before the second and third. Report turns each total
 * into milliseconds per frame.
 */
using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>Layout and draw time of a screen of 500 widgets (buttons with labels in a grid inside a scroll view).</summary>
public static class UiBench
{
    public static void Run(int widgets, int frames)
    {
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench") });
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var scroll = UiBuilder.CreateScrollView(canvas.Transform, new Vector2(1800f, 1000f));
        var content = scroll.Content!;
        // The content's own vertical layout goes first, so that the grid alone places the buttons.
        RemoveVerticalLayout(content);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(160f, 60f);
        grid.Spacing = new Vector2(8f, 8f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Ten columns take 10 * 160 + 9 * 8 = 1672 units, within the view's 1800; 500 widgets make
        // 50 rows, 3392 units high, far more than its 1000.
        grid.ConstraintCount = 10;
        for (int i = 0; i < widgets; i++) UiBuilder.CreateButton(content, "Item " + i, 24f);
        host.Step(2);

        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) LayoutRebuilder.ForceRebuildLayoutImmediate(canvas.RectTransform);
        Report($"UI layout, {widgets} widgets (full rebuild)", frames, clock.Elapsed);

        // A separate recorder, driven by hand, leaves the rest of the engine's frame out of this
        // figure.
        var device = new RecordingRenderDevice();
        clock.Restart();
        for (int i = 0; i < frames; i++)
        {
            device.BeginFrame();
            canvas.DrawOverlay(device);
            device.EndFrame();
        }
        Report($"UI draw, {widgets} widgets ({device.LastFrame.Count} device calls per frame)", frames, clock.Elapsed);

        clock.Restart();
        for (int i = 0; i < frames; i++)
        {
            // The pointer moves each frame, x running from 400 to 599 and starting over, so the
            // frames include pointer handling.
            InputSimulator.MoveMouse(new Vector2(400f + i % 200, 500f));
            host.Step();
        }
        Report($"UI whole frame headless, {widgets} widgets (events, layout check, draw)", frames, clock.Elapsed);
    }

    private static void RemoveVerticalLayout(RectTransform content)
    {
        var vertical = content.GameObject.GetComponent<VerticalLayoutGroup>();
        // Immediate removal matters, as the caller adds the grid to the same object right after.
        if (vertical != null) EngineObject.DestroyImmediate(vertical);
    }

    private static void Report(string what, int frames, TimeSpan elapsed)
        => Console.WriteLine($"{what}: {elapsed.TotalMilliseconds / frames:F3} ms per frame");
}
