/*
 * Lets a canvas take part in a camera's pass as a renderer. Bounds encloses the rectangle's four
 * world corners, and Draw copies the sorting from the canvas on the same object before handing the
 * drawing over to it.
 */
namespace BravikWorld.Engine;

/// <summary>Draws a camera or world canvas in its camera's pass, sorted by the canvas's layer and order.</summary>
internal sealed class CanvasWorldRenderer : Renderer
{
    public override Bounds Bounds
    {
        get
        {
            if (Transform is not RectTransform rect) return new Bounds(Transform.Position, Vector3.Zero);
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            // Starts from a real corner, so the box holds the corners alone and not the world
            // origin.
            var bounds = new Bounds(corners[0], Vector3.Zero);
            for (int i = 1; i < 4; i++) bounds.Encapsulate(corners[i]);
            return bounds;
        }
    }

    public override void Draw(RenderContext context)
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas == null || !canvas.IsActiveAndEnabled) return;
        SortingLayerName = canvas.SortingCanvas.SortingLayerName;
        SortingOrder = canvas.SortingCanvas.SortingOrder;
        canvas.DrawThroughCamera(context);
    }
}
