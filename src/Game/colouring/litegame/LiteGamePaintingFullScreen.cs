/*
 * Zooms a painting between its place on the report and a size that fills the view, and passes
 * photo requests on to the photo manager. Start works out the fitting scale once from the world
 * corners of the view and the painting. ShowFullScreen remembers the current placement and tweens
 * to the view's centre, HideFullScreen tweens back, and _isShow keeps the two alternating. Each
 * also raises an event at its start and its end and adjusts the house camera and the My Center
 * panel.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

/// <summary>Enlarges the report's painting to the screen and back, and saves a photo of it.</summary>
public sealed class LiteGamePaintingFullScreen : Behaviour
{
    [SerializeField] private RectTransform? _paintingCanvas;
    [SerializeField] private float _zoomDuration = 0.4f;
    [SerializeField] private TakePhotoManager? _takePhoto;
    [SerializeField] private Transform? _paintingRoot;
    [SerializeField] private Button? _zoomButton;
    private readonly EditorEvent _showFullScreen = new();
    private readonly EditorEvent _hideFullScreen = new();
    private readonly EditorEvent _onCompleteShow = new();
    private readonly EditorEvent _onCompleteHide = new();
    /// <summary>
    /// Taken afresh on each enlargement, so the painting returns to where it was just before, even
    /// if it had moved since the last time.
    /// </summary>
    private Vector3 _originalSize;
    private Vector3 _originalPosition;
    /// <summary>
    /// Stays at one until Start has measured, and also when the painting has no area, in which case
    /// enlarging tweens to a scale of 1.
    /// </summary>
    private Vector2 _fullScreenSize = Vector2.One;
    private readonly Vector3[] _viewLocalCorners = new Vector3[4];
    private Tween? _scaleTween;
    private Tween? _moveTween;
    private bool _isShow;

    public RectTransform? PaintingCanvas { get => _paintingCanvas; set => _paintingCanvas = value; }
    public TakePhotoManager? TakePhoto { get => _takePhoto; set => _takePhoto = value; }
    public Transform? PaintingRoot { get => _paintingRoot; set => _paintingRoot = value; }

    /// <summary>The painting's own button, which enlarges it and puts it back.</summary>
    public Button? ZoomButton { get => _zoomButton; set => _zoomButton = value; }
    public bool IsShow => _isShow;
    public Vector2 FullScreenSize => _fullScreenSize;
    public int ZoomCount { get; private set; }

    protected override void Awake() => _zoomButton?.OnClick.AddListener(ToggleFullScreen);

    protected override void Start()
    {
        if (Transform is not RectTransform view || _paintingCanvas == null) return;
        view.GetWorldCorners(_viewLocalCorners);
        // Corners 0 and 2 lie diagonally opposite, so their differences give the width and height
        // in world units.
        float width = _viewLocalCorners[2].X - _viewLocalCorners[0].X;
        float height = _viewLocalCorners[2].Y - _viewLocalCorners[0].Y;
        var canvas = new Span<Vector3>(new Vector3[4]);
        _paintingCanvas.GetWorldCorners(canvas);
        float canvasWidth = canvas[2].X - canvas[0].X, canvasHeight = canvas[2].Y - canvas[0].Y;
        // An empty painting would make the divisions below meaningless.
        if (canvasWidth <= 0f || canvasHeight <= 0f) return;
        // The smaller ratio keeps the whole painting in view. A 16 x 9 view and a 4 x 3 painting
        // give min(3, 4) = 3, so the painting becomes 12 x 9.
        float factor = MathF.Min(height / canvasHeight, width / canvasWidth);
        _fullScreenSize = new Vector2(factor, factor);
        if (_paintingRoot != null) _paintingRoot.LocalScale = new Vector3(factor, factor, 1f);
    }

    public void Initialize(string saveName)
    {
        if (_takePhoto == null) return;
        _takePhoto.Initialize(TakePhotoManager.SCREEN_WIDTH, TakePhotoManager.SCREEN_HEIGHT);
        _takePhoto.SetSaveName(saveName);
    }

    public void ShowFullScreen()
    {
        // Ignoring a second call also protects the remembered placement, which would otherwise be
        // overwritten with the enlarged one.
        if (_isShow || _paintingCanvas == null) return;
        _isShow = true;
        ZoomCount++;
        _originalSize = _paintingCanvas.LocalScale;
        _originalPosition = _paintingCanvas.Position;
        _showFullScreen.Invoke();
        // Stops a shrink still in progress, so the two directions do not fight over the canvas.
        KillTweens();
        _scaleTween = _paintingCanvas.TweenScale(new Vector3(_fullScreenSize.X, _fullScreenSize.Y, 1f), _zoomDuration);
        // Both tweens last equally long, so the completion event hangs on the move alone and is
        // not raised twice.
        _moveTween = _paintingCanvas.TweenMove(Transform.Position, _zoomDuration).OnComplete(_onCompleteShow.Invoke);
        MessageCenter.Instance.TriggerEvent(MessageID.House_CameraZoomOut);
        KezMyCenter.Instance.HideMyCenter();
    }

    public void HideFullScreen()
    {
        if (!_isShow || _paintingCanvas == null) return;
        _isShow = false;
        _hideFullScreen.Invoke();
        KillTweens();
        _scaleTween = _paintingCanvas.TweenScale(new Vector3(_originalSize.X, _originalSize.Y, 1f), _zoomDuration);
        // Only X and Y of the remembered placement are used; depth is set to 0 here, and the
        // scale's Z to 1 above.
        _moveTween = _paintingCanvas.TweenMove(new Vector3(_originalPosition.X, _originalPosition.Y, 0f), _zoomDuration).OnComplete(_onCompleteHide.Invoke);
        MessageCenter.Instance.TriggerEvent(MessageID.House_CameraZoomIn);
        // The panel comes back only when the native interface is not in use.
        if (!RemoteGameStateManager.Instance.UseNativeUI) KezMyCenter.Instance.ShowMyCenter();
        KezMyCenter.Instance.AnimateOutNewsPage(true);
    }

    /// <summary>The painting's tap: enlarges it, or puts it back when it is enlarged.</summary>
    public void ToggleFullScreen()
    {
        if (_isShow) HideFullScreen();
        else ShowFullScreen();
    }

    public void DownLoad() => _takePhoto?.TakeScreenShot();

    public void Dispose()
    {
        _takePhoto?.Dispose();
        // Does nothing unless the painting is enlarged at this moment.
        HideFullScreen();
    }

    private void KillTweens()
    {
        _scaleTween?.Kill();
        _moveTween?.Kill();
    }

    protected override void OnDestroy()
    {
        _zoomButton?.OnClick.RemoveListener(ToggleFullScreen);
        // Stops the tweens so that none goes on driving the canvas after this object is gone.
        KillTweens();
    }
}
