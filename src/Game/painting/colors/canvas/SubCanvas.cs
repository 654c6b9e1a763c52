/*
 * Tracks how far one region is painted with its expected colour and tells an ISubCanvasListener
 * when that changes. Initialize must come first, since it finds the painting and works out the
 * pixel limits; SetRightColor then attaches the statistics and the eraser. Activate and Deactivate
 * connect the drawer that paints here. From then on Update compares the statistics' pixel counts
 * with the limits each frame, while EraseWrongColor resets the wrong count and ends in
 * DoColorErased. Colour selections arrive through the message center until the region is
 * destroyed.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Painting;

/// <summary>
/// One region of a colouring picture: a painting that expects one right colour. Each frame it reports when enough of
/// it is painted right, or too much of it wrong, to its listener.
/// </summary>
public sealed class SubCanvas : Behaviour, IInitializable, IDrawerListener
{
    public const float EASY_PERCENTAGE_FILL = 0.8f;
    public const float WRONG_PERCENTAGE = 0.3f;

    [SerializeField] private float _percentageToFill = 50f;
    [SerializeField] private ColorId _colorId = ColorId.Unassigned;
    [SerializeField] private SvgPicture? _vectorGraphic;
    [SerializeField] private Vector2 _textureSize = new(512f, 512f);
    [SerializeField] private Vector4 _texturePadding;
    [SerializeField] private PaintingCanvasMaker? _paintingCanvasMaker;
    [SerializeField] private bool _isCheckWrongColor = true;
    [SerializeField] private bool _canEraserWrongColors = true;
    [SerializeField] private Collider2D? _hintCollider;
    private float _pixelsCountToFill;
    private float _wrongPixelCountLimit;
    private Painting? _painting;
    private DrawOverStatistics? _statistics;
    private ColorEraser? _colorEraser;
    private bool _paintCompleted;
    /// <summary>
    /// Remembers what the listener was last told, so Update reports a change once and not every
    /// frame.
    /// </summary>
    private bool _informedListenerPainted;
    private bool _informedListenerDrawingWrongColor;
    private Collider? _paintCollider;
    private Drawer? _cacheDrawer;
    private bool _listening;

    public ISubCanvasListener? Listener { get; set; }
    public bool IsInitialized { get; private set; }
    public float ShakeDuration { get; set; }

    public ColorId ColorId { get => _colorId; set => _colorId = value; }
    public float PercentageToFill { get => _percentageToFill; set => _percentageToFill = value; }
    public bool PaintCompleted => _paintCompleted;
    public Painting? Painting => _painting;
    public DrawOverStatistics? Statistics => _statistics;
    public Collider2D? HintCollider => _hintCollider;
    public Collider? PaintCollider => _paintCollider;
    public float PixelsCountToFill => _pixelsCountToFill;
    public float WrongPixelCountLimit => _wrongPixelCountLimit;
    public bool IsCheckWrongColor { get => _isCheckWrongColor; set => _isCheckWrongColor = value; }
    public bool CanEraserWrongColors { get => _canEraserWrongColors; set => _canEraserWrongColors = value; }

    public void Initialize()
    {
        if (IsInitialized) return;
        // The search includes inactive children, so the painting may be switched off at this
        // point.
        _painting = GetComponentInChildren<Painting>(true)
            ?? throw new InvalidOperationException(GameObject.Name + " has no painting below it.");
        // The picture is rendered before the painting is initialized, because the painting starts
        // from it; the texture size is read only after that.
        if (_vectorGraphic != null) RenderSVGToCanvas();
        _painting.InitializeWithInspectorSettings();
        _paintCollider = _painting.GetComponent<Collider>();
        var size = _painting.TextureDimensions;
        // The target is a share of the whole texture, eased by a fifth. At 50 percent on a 512 by
        // 512 texture it is 50 * 262144 * 0.8 / 100 = 104857.6 pixels.
        _pixelsCountToFill = _percentageToFill * size.X * size.Y * EASY_PERCENTAGE_FILL / 100f;
        // The wrong limit is a share of the eased target, not of the texture: 104857.6 * 0.3 is
        // about 31457 pixels.
        _wrongPixelCountLimit = _pixelsCountToFill * WRONG_PERCENTAGE;
        MessageCenter.Instance.AddEventListener<ColorId>(MessageID.Common_Panter_SelectColor, OnSelectColor);
        // Lets OnDestroy skip the removal when Initialize never got as far as adding the listener.
        _listening = true;
        IsInitialized = true;
    }

    /// <summary>
    /// Does nothing before Initialize, as there is no painting yet. IsCheckWrongColor is read once
    /// here for the statistics, so set it before this call.
    /// </summary>
    public void SetRightColor(ColorId colorId, Color color)
    {
        if (_painting == null) return;
        _colorId = colorId;
        _statistics = new DrawOverStatistics(color) { IgnoreWrongPixels = !_isCheckWrongColor };
        _painting.RegisterStatistic(_statistics);
        _colorEraser = new ColorEraser(_painting, color, Color.White);
        _colorEraser.OnColourErased += ColorEraser_OnColourErased;
    }

    /// <summary>
    /// Reads the live count, whereas PaintCompleted holds what Update last saw and may lag behind
    /// by a frame. Reaching the target exactly is not enough; it must be passed.
    /// </summary>
    public bool IsPaintCompleted() => _statistics != null && _pixelsCountToFill < _statistics.DrawnRightPixelsCount;

    public void Activate(PaintingDrawer drawer)
    {
        _cacheDrawer = drawer as Drawer;
        if (_cacheDrawer != null)
        {
            _cacheDrawer.Listener = this;
            _cacheDrawer.Activate();
        }
        if (_painting == null) return;
        // Clearing first makes the given drawer the painting's only one, whichever drawer was
        // there before.
        _painting.PaintingDrawers.Clear();
        _painting.PaintingDrawers.Add(drawer);
    }

    public void Deactivate(PaintingDrawer drawer)
    {
        _cacheDrawer = drawer as Drawer;
        _cacheDrawer?.Deactivate();
        _painting?.PaintingDrawers.Clear();
    }

    public void EraseWrongColor()
    {
        // The count goes back to zero first, which lets Update drop below the limit and arm the
        // next wrong colour report.
        if (_statistics != null) _statistics.DrawnWrongPixelsCount = 0;
        if (_canEraserWrongColors) _colorEraser?.Erase();
        else Tween.DelayedCall(ShakeDuration, ColorEraser_OnColourErased);
    }

    private void ColorEraser_OnColourErased() => Listener?.DoColorErased(this);

    private void OnSelectColor(ColorId colorId)
    {
        if (!_isCheckWrongColor) return;
        // Once finished, the region's collider is on only while its own colour is selected. An
        // unfinished region's collider is not touched.
        if (_paintCollider != null && IsPaintCompleted()) _paintCollider.Enabled = colorId == _colorId;
        // Only a region of the selected colour goes on to replace the current hints with its own
        // collider.
        if (colorId != _colorId) return;
        var hints = HintSystem.Instance;
        if (hints == null) return;
        hints.ClearHints();
        hints.AddHintTap(_hintCollider);
    }

    public void DoStoppedPainting() => Listener?.DoColoringStopped();

    public void SetHintCollider(Collider2D? collider) => _hintCollider = collider;

    public void SetEnableHintCollider(bool enable)
    {
        if (_hintCollider != null) _hintCollider.Enabled = enable;
    }

    /// <summary>Starts on a worker the raster of the region's picture that <see cref="Initialize"/> captures.</summary>
    public void StartCaptureRaster()
    {
        // After Initialize the capture has been made, so a raster started now would serve nothing.
        if (IsInitialized || _vectorGraphic == null || _paintingCanvasMaker == null) return;
        CanvasRendering.StartRaster(_paintingCanvasMaker, _vectorGraphic, _textureSize, _texturePadding);
    }

    public void RenderSVGToCanvas()
    {
        if (_paintingCanvasMaker == null || _painting == null) throw new InvalidOperationException(GameObject.Name + " needs a canvas maker to render its picture.");
        CanvasRendering.Render(_paintingCanvasMaker, _vectorGraphic, _textureSize, _texturePadding, _painting);
    }

    protected override void Update()
    {
        if (Listener == null || _statistics == null) return;
        int right = _statistics.DrawnRightPixelsCount;
        // Reports on crossing the target in either direction. With a target of 104857.6, the count
        // 104858 reports painted once, and falling back to 104857 reports unpainted once.
        if (!_informedListenerPainted && _pixelsCountToFill < right)
        {
            _informedListenerPainted = true;
            _paintCompleted = true;
            Listener.DoCanvasPaintedState(this, true);
        }
        else if (_informedListenerPainted && _pixelsCountToFill > right)
        {
            _informedListenerPainted = false;
            _paintCompleted = false;
            Listener.DoCanvasPaintedState(this, false);
        }
        if (!_isCheckWrongColor) return;
        int wrong = _statistics.DrawnWrongPixelsCount;
        if (!_informedListenerDrawingWrongColor && _wrongPixelCountLimit < wrong)
        {
            _informedListenerDrawingWrongColor = true;
            Listener.DoDrawWrongColor(this);
        }
        else if (_informedListenerDrawingWrongColor && _wrongPixelCountLimit > wrong)
        {
            // Falling below the limit is not reported; it only allows the next excess to be.
            _informedListenerDrawingWrongColor = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_listening) MessageCenter.Instance.RemoveEventListener<ColorId>(MessageID.Common_Panter_SelectColor, OnSelectColor);
        _listening = false;
    }
}
