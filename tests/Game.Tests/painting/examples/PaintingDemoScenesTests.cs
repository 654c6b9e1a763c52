/*
 * Drives the painting demos through simulated mouse and touch input and judges them by their
 * menus' state and by counting red pixels in the painted texture. The constructor registers the
 * demo scenes and loads the parent scene, so each demo test starts by clicking one of its buttons
 * and waiting for the new scene to become active. Click works in panel rectangles and Swipe in
 * world positions; both step the engine themselves, so the results can be read as soon as they
 * return.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Painting.Examples;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;
using DemoMenu = BravikWorld.Painting.Examples.Menu;

namespace BravikWorld.Tests.Painting.Examples;

/// <summary>The painting demos opened by name as <c>--scene</c> opens them, their buttons clicked with the mouse and the page painted with a finger.</summary>
public sealed class PaintingDemoScenesTests : IDisposable
{
    /// <summary>
    /// Set and lifted under the same id, so that all positions of a swipe belong to one touch.
    /// </summary>
    private const int FingerId = 2;
    private readonly TestEngine _engine = new();

    public PaintingDemoScenesTests()
    {
        // The scenes are loaded by name, so they are registered first.
        PaintingExampleScenes.Register();
        Assert.NotNull(SceneManager.LoadScene(PaintingExampleScenes.ParentSceneName));
        _engine.Step(2);
    }

    public void Dispose()
    {
        // Input is simulated through static calls, so whatever a failed test left pressed is let
        // go here, while the engine still exists.
        InputSimulator.ReleaseAll();
        _engine.Dispose();
    }

    private static string ActiveScene => SceneManager.GetActiveScene().Name;

    /// <summary>A mouse click in the middle of a panel rectangle (GUI pixels, origin top-left).</summary>
    private void Click(Rect rect)
    {
        // GUI y grows downwards and screen y upwards, hence the flip. On a screen 1080 high, the
        // rectangle (1740, 10, 160, 56) has its middle at (1820, 38) and is clicked at (1820,
        // 1042).
        var screen = new Vector2(rect.X + rect.Width / 2f, Screen.Height - (rect.Y + rect.Height / 2f));
        InputSimulator.MoveMouse(screen);
        // Moving, pressing and releasing each get a frame of their own; set within a single frame,
        // the press would be over before any frame saw it.
        _engine.Step();
        InputSimulator.SetMouseButton(0, true);
        _engine.Step();
        InputSimulator.SetMouseButton(0, false);
        _engine.Step(2);
    }

    private void Swipe(Vector3 from, Vector3 to)
    {
        // Twenty-one positions including both ends, one a frame: from x = -4 to 4 the finger moves
        // 0.4 units at a time. The divisor is a float because i / 20 in integers would stay 0
        // until the last step.
        for (int i = 0; i <= 20; i++)
        {
            var screen = Camera.Main!.WorldToScreenPoint(Vector3.Lerp(from, to, i / 20f));
            InputSimulator.SetTouch(FingerId, new Vector2(screen.X, screen.Y));
            _engine.Step();
        }
        InputSimulator.LiftTouch(FingerId);
        _engine.Step(2);
    }

    private static int Count(BravikWorld.Painting.Painting painting, Func<Color32, bool> match)
    {
        var bytes = painting.GetCachedTexture();
        int count = 0;
        // Four bytes make one pixel, in the order red, green, blue, alpha.
        for (int i = 0; i < bytes.Length; i += 4)
            if (match(new Color32(bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]))) count++;
        return count;
    }

    /// <summary>
    /// Bounds instead of one exact colour, so slightly blended pixels count as well: (210, 90, 90,
    /// 255) does, while the same colour with alpha 200 does not.
    /// </summary>
    private static bool Reddish(Color32 c) => c.R > 200 && c.G < 100 && c.B < 100 && c.A > 200;

    [Fact]
    public void The_drawing_demo_paints_with_the_chosen_brush_and_stops_when_the_page_no_longer_listens_to_the_drawer()
    {
        Click(ParentScene.DrawingButtonRect);
        Assert.True(_engine.StepUntil(() => ActiveScene == PaintingExampleScenes.DrawingExample, 2));
        _engine.Step(2);
        var menu = EngineObject.FindFirstObjectByType<DemoMenu>()!;
        var page = GameObject.Find("Page")!.GetComponent<BravikWorld.Painting.Painting>()!;
        Assert.Equal("ON", menu.PainterToggleButton.Label);
        Assert.False(menu.PainterButtons[0].Interactable);
        Assert.True(menu.ColorButtons[0].Chosen);
        Assert.Equal((true, false, true), menu.Toggles);

        Swipe(new Vector3(-4f, -2f, 0f), new Vector3(4f, -2f, 0f));
        int red = Count(page, Reddish);
        Assert.True(red > 1000, red + " red pixels");
        Assert.Equal(DemoMenu.DrawingOnTexturePrefix + "True", menu.DrawingOnTexture);

        // The eraser cuts out what the pen painted.
        Click(DemoMenu.ButtonRect(1, 3));
        Assert.Equal(DrawingType.CutOut, menu.SelectedPainter!.PaintProperties!.DrawingType);
        Assert.True(menu.DrawTypeButtons[(int)DrawingType.CutOut].Chosen);
        // The same path as the red stroke, so that the eraser passes over what was painted. Less
        // than a quarter may remain: of 2000 red pixels, at most 499.
        Swipe(new Vector3(-4f, -2f, 0f), new Vector3(4f, -2f, 0f));
        Assert.True(Count(page, Reddish) < red / 4, "the eraser left " + Count(page, Reddish));

        // Once the page stops listening to the pen, a stroke changes nothing.
        Click(DemoMenu.ButtonRect(1, 1));
        Click(DemoMenu.ButtonRect(0, menu.PainterButtons.Count + 1));
        Assert.Equal("OFF", menu.PainterToggleButton.Label);
        int before = Count(page, Reddish);
        // This stroke runs at y = -3.5, away from the earlier one at -2, so fresh red would raise
        // the count and not hide among pixels already painted.
        Swipe(new Vector3(-4f, -3.5f, 0f), new Vector3(4f, -3.5f, 0f));
        Assert.Equal(before, Count(page, Reddish));

        Click(new Rect(1740f, 10f, 160f, 56f));
        Assert.True(_engine.StepUntil(() => ActiveScene == PaintingExampleScenes.ParentSceneName, 2));
        Assert.True(_engine.Log.Errors.Count() == 0, string.Join("\n", _engine.Log.Errors));
    }

    [Fact]
    public void The_3d_demo_paints_the_turning_cube_with_its_swaying_painter_once_the_painting_is_added()
    {
        Click(ParentScene.Drawing3DButtonRect);
        Assert.True(_engine.StepUntil(() => ActiveScene == PaintingExampleScenes.Drawing3DExample, 2));
        _engine.Step(2);
        var model = GameObject.Find("Model")!;
        var demo = EngineObject.FindFirstObjectByType<PaintingDemo>()!;
        // The model has no painting until the button adds one, so the lookup after the click
        // cannot find an older component.
        Assert.Null(model.GetComponent<BravikWorld.Painting.Painting>());

        Click(PaintingDemo.ActivateButtonRect);
        var painting = model.GetComponent<BravikWorld.Painting.Painting>()!;
        Assert.True(painting.IsInitialized);
        Assert.False(demo.Buttons[0].Interactable);
        // The rotation is kept before the 120 frames, in which the cube has to turn and gather
        // paint without any input.
        var turned = model.Transform.Rotation;
        _engine.Step(120);
        Assert.True(Count(painting, Reddish) > 200, "the automatic painter painted " + Count(painting, Reddish));
        Assert.NotEqual(turned, model.Transform.Rotation);

        // With the turning switched off, thirty more frames must leave the rotation exactly as it
        // was.
        Click(BasicDemo.RotateButtonRect);
        var stopped = model.Transform.Rotation;
        _engine.Step(30);
        Assert.Equal(stopped, model.Transform.Rotation);
        Assert.True(_engine.Log.Errors.Count() == 0, string.Join("\n", _engine.Log.Errors));
    }

    [Fact]
    public void The_frame_counter_shows_the_rate_with_two_decimals_in_green_at_sixty_frames_a_second()
    {
        var counter = new GameObject("Counter").AddComponent<FramesPerSecond>();
        _engine.Step(90);
        Assert.Equal("60.00FPS", counter.Text);
        Assert.Equal(FramesPerSecond.Good, counter.CurrentColor);
    }
}
