namespace BravikWorld.Engine;

/// <summary>One canvas draw pass: the device, the world-to-device mapping and reusable buffers.</summary>
internal sealed class UiDrawContext
{
    private Vector2[] _positions = new Vector2[64];
    private Color32[] _colors = new Color32[64];

    public UiDrawContext(IRenderDevice device, Func<Vector3, Vector2> worldToDevice) => Reset(device, worldToDevice);

    /// <summary>A context to be <see cref="Reset"/> before each use.</summary>
    public UiDrawContext()
    {
    }

    public IRenderDevice Device { get; private set; } = null!;

    public Func<Vector3, Vector2> WorldToDevice { get; private set; } = null!;

    /// <summary>Points the context at another pass, keeping its buffers.</summary>
    public void Reset(IRenderDevice device, Func<Vector3, Vector2> worldToDevice)
    {
        Device = device;
        WorldToDevice = worldToDevice;
    }

    public UiMesh Mesh { get; } = new();

    /// <summary>Device pixels where the graphic being drawn can show (the visible target within its clip); null: anywhere.</summary>
    public Rect? View { get; set; }

    /// <summary>The graphic whose mesh <see cref="Mesh"/> holds, built by its <see cref="Graphic.PrepareDraw"/>.</summary>
    internal Graphic? Prepared { get; set; }

    /// <summary>Whether the graphic being drawn writes the stencil, where even its transparent pixels count.</summary>
    public bool WritesStencil { get; set; }

    /// <summary>Whether a device rectangle overlaps the view.</summary>
    public bool Shows(Rect device) => View is not { } view
        || (device.XMax > view.XMin && device.XMin < view.XMax && device.YMax > view.YMin && device.YMin < view.YMax);

    /// <summary>Whether a rectangle in a transform's local units, moved, turned and scaled onto the device, overlaps the view.</summary>
    public bool Shows(Transform transform, Rect local)
    {
        if (View == null) return true;
        var m = transform.LocalToWorldMatrix;
        var a = WorldToDevice(m.MultiplyPoint3x4(new Vector3(local.XMin, local.YMin, 0f)));
        var b = WorldToDevice(m.MultiplyPoint3x4(new Vector3(local.XMax, local.YMin, 0f)));
        var c = WorldToDevice(m.MultiplyPoint3x4(new Vector3(local.XMax, local.YMax, 0f)));
        var d = WorldToDevice(m.MultiplyPoint3x4(new Vector3(local.XMin, local.YMax, 0f)));
        var bounds = Rect.MinMaxRect(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        // Squashed flat (a popup scaled shut along one side), it covers no pixel.
        return bounds.Width > 0f && bounds.Height > 0f && Shows(bounds);
    }

    /// <summary>
    /// Whether any of a mesh in a transform's local units lands in the view. An empty mesh shows nothing, nor, where
    /// there is a view, does one wholly transparent (a raycast blocker, a faded-out dim) that writes no stencil.
    /// </summary>
    public bool Shows(Transform transform, UiMesh mesh)
    {
        var positions = mesh.Positions;
        if (positions.Count == 0 || mesh.Indices.Count == 0) return false;
        if (View == null) return true;
        if (!WritesStencil && mesh.IsTransparent) return false;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        return Shows(transform, Rect.MinMaxRect(minX, minY, maxX, maxY));
    }

    /// <summary>Device pixels per local unit of a transform (its uniform scale on the device).</summary>
    public float DeviceScale(Transform transform) => DeviceScale(WorldToDevice, transform);

    /// <summary>As <see cref="DeviceScale(Transform)"/> through a canvas's mapping, outside a draw pass.</summary>
    public static float DeviceScale(Func<Vector3, Vector2> worldToDevice, Transform transform)
    {
        var m = transform.LocalToWorldMatrix;
        var a = worldToDevice(m.MultiplyPoint3x4(Vector3.Zero));
        var b = worldToDevice(m.MultiplyPoint3x4(new Vector3(0f, ScaleSpan, 0f)));
        return (b - a).Magnitude / ScaleSpan;
    }

    // Two device points of a transform a screen or more away differ by their positions' rounding too: over one unit
    // a sub-menu page on its move measured 1.0001, and a full-screen picture a hair over its pixels takes the next
    // raster step. Over a long span (a power of two, divided exactly) the rounding is a thousandth of that.
    private const float ScaleSpan = 1024f;

    public void DrawMesh(Graphic graphic, UiMesh mesh, Color tint, Texture2D? texture)
    {
        int count = mesh.VertexCount;
        if (count == 0 || mesh.Indices.Count == 0 || tint.A <= 0f) return;
        if (_positions.Length < count)
        {
            _positions = new Vector2[Math.Max(count, _positions.Length * 2)];
            _colors = new Color32[_positions.Length];
        }
        var matrix = graphic.Transform.LocalToWorldMatrix;
        bool plainTint = tint == Color.White;
        for (int i = 0; i < count; i++)
        {
            var p = mesh.Positions[i];
            _positions[i] = WorldToDevice(matrix.MultiplyPoint3x4(new Vector3(p.X, p.Y, 0f)));
            _colors[i] = plainTint ? mesh.Colors[i] : (Color32)((Color)mesh.Colors[i] * tint);
        }
        Device.DrawTriangles(texture, _positions.AsSpan(0, count), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mesh.Uvs),
            _colors.AsSpan(0, count), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mesh.Indices));
    }

    /// <summary>Device-pixel bounds of a rectangle transform.</summary>
    public Rect DeviceBounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            var d = WorldToDevice(corners[i]);
            minX = MathF.Min(minX, d.X); maxX = MathF.Max(maxX, d.X);
            minY = MathF.Min(minY, d.Y); maxY = MathF.Max(maxY, d.Y);
        }
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }
}
