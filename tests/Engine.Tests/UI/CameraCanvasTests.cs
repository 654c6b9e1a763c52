/*
 * Checks that a canvas rendered through a camera puts rectangles at the expected screen positions,
 * and that copying such a canvas keeps its camera. Each test creates its own engine first, then
 * the camera and canvas, and steps one frame before reading results. The `using` declaration
 * disposes the engine when the test ends, even if an assertion fails.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>A canvas drawn through a camera: placed where an overlay would show it, found on screen through its camera, and copied with it.</summary>
public class CameraCanvasTests
{
    private static Camera SceneCamera()
    {
        var go = new GameObject("Main Camera");
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5.4f;
        return camera;
    }

    /// <summary>
    /// The cases come from the overlay layout tests, so a placement added there is checked here
    /// too.
    /// </summary>
    [Theory]
    [MemberData(nameof(RectTransformTests.Placements), MemberType = typeof(RectTransformTests))]
    public void A_rectangle_shows_on_a_camera_canvas_where_it_shows_on_an_overlay(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f), 1f, SceneCamera());
        var child = (RectTransform)UiBuilder.CreateObject("Child", canvas.Transform).Transform;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = position;
        child.SizeDelta = size;
        engine.Step();

        // Without this check, a canvas that fell back to overlay mode could show the same
        // rectangles and pass.
        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.EffectiveRenderMode);
        var actual = RectTransformUtility.UiScreenRect(child);
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
        Assert.Equal(expected.Width, actual.Width, 1);
        Assert.Equal(expected.Height, actual.Height, 1);
        Assert.Equal(expected.Center.X, RectTransformUtility.ScreenCentre(child).X, 1);
        // The hit test must be given the canvas's own camera to turn the screen point into a place
        // on the canvas.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(child, expected.Center, RectTransformUtility.CanvasCamera(child)));
    }

    [Fact]
    public void A_copy_of_a_camera_canvas_draws_through_the_same_camera()
    {
        using var engine = new TestEngine();
        var camera = SceneCamera();
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        var canvas = UiBuilder.CreateCanvas("Popup", new Vector2(1920f, 1080f), 1f, camera);
        // Just the parent is switched off; the popup keeps its own active flag.
        canvas.Transform.SetParent(templates.Transform, false);

        var copy = EngineObject.Instantiate(canvas.GameObject).GetComponent<Canvas>()!;
        engine.Step();

        // The camera lies outside the copied tree, so the copy must hold the same instance, not a
        // clone or null.
        Assert.Same(camera, copy.WorldCamera);
        Assert.Same(camera, copy.EventCamera);
    }
}
