namespace BravikWorld.Engine;

/// <summary>One UI hit under a point: the graphic's object, its canvas and how it sorts.</summary>
public readonly record struct RaycastResult
{
    public GameObject? GameObject { get; init; }

    public Graphic? Graphic { get; init; }

    public Canvas? Canvas { get; init; }

    /// <summary>Null for screen-space overlay canvases.</summary>
    public Camera? EventCamera { get; init; }

    /// <summary>Draw position inside its canvas: higher is drawn later (on top).</summary>
    public int Depth { get; init; }

    public int SortingLayer { get; init; }

    public int SortingOrder { get; init; }

    public Vector2 ScreenPosition { get; init; }

    public Vector3 WorldPosition { get; init; }

    public bool IsValid => GameObject != null;
}
