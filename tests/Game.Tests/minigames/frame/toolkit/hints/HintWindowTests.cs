/*
 * Starts a windowed engine on the Raylib backend, lays a toy car and a rug in a drag scene, and
 * has the hint system play a drag hint from the car to a target point. The engine is stepped by
 * hand, so the frame count decides how far the finger has travelled when it is checked. The
 * rendered frame is also written as a PNG under TestResults for viewing.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

/// <summary>In the window, the drag hint's finger and line lead from the toy car to its spot on the rug.</summary>
[Collection("Engine")]
public sealed class HintWindowTests
{
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "input_sound", "input", "Fixtures", name);

    /// <summary>
    /// SkippableFact is needed because Skip.If throws to report a skip, which a plain Fact would
    /// count as a failure.
    /// </summary>
    [SkippableFact]
    public void The_drag_hint_shows_its_finger_on_the_way_from_the_item_to_its_target()
    {
        // This must run before the host starts, since the host opens a window.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var data = Directory.CreateTempSubdirectory("bw-hint-window-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = data, WindowWidth = 1280, WindowHeight = 720, TargetFrameRate = 0 });
        var scene = new DragScene();
        scene.Camera.BackgroundColor = new Color(1f, 0.95f, 0.84f, 1f);
        var rug = new GameObject("Rug").AddComponent<SvgRenderer>();
        rug.Picture = SvgPicture.FromFile(Fixture("play_rug.svg"), "rug");
        rug.SortingOrder = -10;
        var toy = scene.Toy(name: "ToyCar");
        toy.Transform.Position = new Vector3(-4.5f, -1.5f, 0f);
        toy.GameObject.AddComponent<SvgRenderer>().Picture = SvgPicture.FromFile(Fixture("toy_car.svg"), "toy car");
        var hints = HintSystemHelper.InstantiateHint(new GameObject("Level").Transform, new HintSystem.Hint
        {
            toggle = false,
            hintDragVisual = Resources.Load<Template>("Toolkit/Hints/HintDragVisual"),
        });
        // The car stands at x -4.5 and the target at x 4, so the middle of the path is x -0.25,
        // which the range asserted below surrounds.
        hints.AddHintDrag(new Vector3(4f, 1.5f, 0f), toy.GetComponent<BoxCollider2D>(), 0f);
        host.Step(3);
        hints.PlayHints();
        host.Step(30);

        // The picture is saved before the assertions, so a failing run still leaves it behind.
        var frame = host.Backend.Device.CaptureFrame()!;
        string folder = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "hint-drag-window.png"), frame.EncodeToPNG());

        var finger = hints.DragVisual!.Finger!;
        Assert.True(finger.ActiveSelf);
        // Half a second into its first one-second pass, the finger is half-way along the path.
        Assert.InRange(finger.Transform.Position.X, -0.6f, 0.2f);
        Assert.True(hints.DragVisual.DashedLine!.GameObject.ActiveSelf);
    }
}
