using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// Renders a vector picture into a new texture through its own orthographic camera, for a painting to start from.
/// Used as a template: a copy renders once and is destroyed.
/// </summary>
public sealed class PaintingCanvasMaker : Behaviour
{
    [SerializeField] private SvgRenderer? _svgRenderer;
    [SerializeField] private Camera? _camera;
    [SerializeField] private bool _debug;
    [SerializeField] private Vector2 _debugTextureSize = new(512f, 512f);
    [SerializeField] private Vector4 _debugTexturePadding;

    public SvgRenderer? SvgRenderer { get => _svgRenderer; set => _svgRenderer = value; }
    public Camera? Camera { get => _camera; set => _camera = value; }

    protected override void Awake()
    {
        if (_camera != null) _camera.Enabled = false;
    }

    public Texture2D Make(SvgPicture? vectorGraphic, Vector2 textureSize, Vector4 texturePadding)
    {
        int width = Math.Max(1, (int)textureSize.X), height = Math.Max(1, (int)textureSize.Y);
        // A capture is drawn once: its picture is rasterised now (or taken from a worker that started it), even while
        // the loader's cover takes rasters ahead.
        var target = Capture(vectorGraphic, textureSize, texturePadding, ahead: false);
        var texture = new Texture2D(width, height, TextureFormat.RGBA32, false) { Name = vectorGraphic?.Name ?? "Canvas" };
        var active = RenderTexture.Active;
        RenderTexture.Active = target;
        texture.ReadPixels(new Rect(0, 0, width, height), 0, 0);
        texture.Apply();
        RenderTexture.Active = active;
        RenderTexture.ReleaseTemporary(target);
        return texture;
    }

    /// <summary>
    /// Starts on a worker the raster of <paramref name="vectorGraphic"/> that <see cref="Make"/> with the same size
    /// and padding draws, so that Make takes it made instead of rasterising it on the caller's thread.
    /// </summary>
    public void StartRaster(SvgPicture? vectorGraphic, Vector2 textureSize, Vector4 texturePadding)
        => RenderTexture.ReleaseTemporary(Capture(vectorGraphic, textureSize, texturePadding, ahead: true));

    // Draws the picture framed by the padding into a temporary target; ahead, a raster not made yet is started on a
    // worker and nothing is drawn.
    private RenderTexture Capture(SvgPicture? vectorGraphic, Vector2 textureSize, Vector4 texturePadding, bool ahead)
    {
        var renderer = _svgRenderer ?? throw new InvalidOperationException(GameObject.Name + " has no vector renderer to make a canvas with.");
        var camera = _camera ?? throw new InvalidOperationException(GameObject.Name + " has no camera to make a canvas with.");
        int width = Math.Max(1, (int)textureSize.X), height = Math.Max(1, (int)textureSize.Y);
        var target = RenderTexture.GetTemporary(width, height, 0, RenderTextureFormat.ARGB32);
        renderer.Picture = vectorGraphic;
        camera.Enabled = true;
        UpdateLayout(textureSize, texturePadding);
        camera.TargetTexture = target;
        bool wasAhead = SvgPicture.RasterizeAhead;
        SvgPicture.RasterizeAhead = ahead;
        try { camera.Render(); }
        finally { SvgPicture.RasterizeAhead = wasAhead; }
        camera.TargetTexture = null;
        camera.Enabled = false;
        return target;
    }

    /// <summary>Frames the picture's height plus the top and bottom margins; the side margins shift the picture.</summary>
    public void UpdateLayout(Vector2 textureSize, Vector4 texturePadding)
    {
        if (_camera == null || _svgRenderer == null) return;
        _camera.Orthographic = true;
        _camera.OrthographicSize = texturePadding.W + texturePadding.Z + _svgRenderer.Bounds.Extents.Y;
        var local = _svgRenderer.Transform.LocalPosition;
        _svgRenderer.Transform.LocalPosition = new Vector3(texturePadding.X - texturePadding.Y, -texturePadding.Z, local.Z);
    }

    protected override void Update()
    {
        if (_debug) UpdateLayout(_debugTextureSize, _debugTexturePadding);
    }
}
