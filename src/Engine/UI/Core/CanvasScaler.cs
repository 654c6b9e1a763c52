namespace BravikWorld.Engine;

/// <summary>
/// Sets its canvas's scale factor each frame. With screen-size scaling the factor blends, in log space,
/// between width ratio (match 0) and height ratio (match 1) against the reference resolution.
/// </summary>
public sealed class CanvasScaler : UIBehaviour
{
    [SerializeField] private CanvasScaleMode _scaleMode = CanvasScaleMode.ConstantPixelSize;
    [SerializeField] private Vector2 _referenceResolution = new(800f, 600f);
    [SerializeField] private float _matchWidthOrHeight;
    [SerializeField] private float _scaleFactor = 1f;

    public CanvasScaleMode UiScaleMode { get => _scaleMode; set { _scaleMode = value; Refresh(); } }

    public Vector2 ReferenceResolution { get => _referenceResolution; set { _referenceResolution = value; Refresh(); } }

    /// <summary>0 matches the width, 1 the height; in between blends.</summary>
    public float MatchWidthOrHeight { get => _matchWidthOrHeight; set { _matchWidthOrHeight = Mathf.Clamp01(value); Refresh(); } }

    /// <summary>The factor used in constant-pixel-size mode.</summary>
    public float ScaleFactor { get => _scaleFactor; set { _scaleFactor = Math.Max(0.01f, value); Refresh(); } }

    /// <summary>The factor for a screen of the given size.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (_scaleMode == CanvasScaleMode.ConstantPixelSize) return _scaleFactor;
        if (_referenceResolution.X <= 0f || _referenceResolution.Y <= 0f || screenWidth <= 0f || screenHeight <= 0f) return 1f;
        float logWidth = MathF.Log2(screenWidth / _referenceResolution.X);
        float logHeight = MathF.Log2(screenHeight / _referenceResolution.Y);
        return MathF.Pow(2f, Mathf.Lerp(logWidth, logHeight, _matchWidthOrHeight));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UiSystem.EnsureRegistered();
        Refresh();
    }

    internal void Refresh()
    {
        if (!IsActiveAndEnabled) return;
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas == null || !canvas.IsRootCanvas || canvas.RenderMode == RenderMode.WorldSpace) return;
        var camera = canvas.EventCamera;
        float width = camera != null ? camera.PixelRect.Width : Screen.Width;
        float height = camera != null ? camera.PixelRect.Height : Screen.Height;
        canvas.ScaleFactor = ComputeScaleFactor(width, height);
    }
}
