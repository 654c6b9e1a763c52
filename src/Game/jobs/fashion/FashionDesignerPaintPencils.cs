/*
 * Moves a pencil between its row and its active position and, while it is active, turns touches
 * into ink and painting messages. A tap leads to ChosenThePencil, which starts the slide and tells
 * the other pencils to go back. When the slide ends, the load message lets the pieces take their
 * drawer, and only then does OnTouching react. The first touch opens a stroke, later ones steer
 * the ink, and lifting the finger closes it. Initialize subscribes to the input and Dispose undoes
 * that.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Painting;

namespace BravikWorld.Jobs;

/// <summary>
/// A colour pencil beside the mannequin: a tap slides it out of the row as the active colour; while it is out, a
/// finger moving anywhere sprays its ink towards the finger and reports the painting's start and stop.
/// </summary>
public class FashionDesignerPaintPencils : Behaviour
{
    public const float CHOSEN_X_OFFSET = -2.0f;
    public const float MOVE_PENCIL_TIME = 0.5f;

    public KezRaycastReceiver? _raycaster;
    public SvgRenderer? _svgRenderer;
    public SquidParticle? _squidParticle;
    public Transform? _particlePoint;
    public Transform? _nozzlePoint;
    public Transform? _moveRoot;
    public GameEvent _onTapEvent = new();

    private Vector3 _originalPosition;
    private Vector3 _chosenPosition;
    private Tween? _moveBackTween;
    private float _nozzlePointX;
    private bool _isChosen;
    /// <summary>
    /// True from the first touch of a stroke until its end, even if no ink is visible; it makes the
    /// start message go out once.
    /// </summary>
    private bool _isSpraying;
    private Collider2D? _collider;
    private SquidParticle? _ink;
    private bool _initialized;
    private KezInput? _input;

    public ColorData? ColorData { get; private set; }

    public bool IsChosen => _isChosen;

    public bool IsSpraying => _isSpraying;

    public Collider2D? Collider => _collider;

    public virtual int GetLayerValue() => _svgRenderer?.SortingLayerID ?? 0;

    public virtual int GetSortingOrder() => _svgRenderer?.SortingOrder ?? 0;

    public void Initialize(ColorData colorData, SvgPicture? asset)
    {
        var root = _moveRoot ?? Transform;
        // The present place becomes the one to return to, so the pencil must stand in its row when
        // this is called.
        _originalPosition = root.LocalPosition;
        // Only X changes: a pencil at x = 1.5 slides out to -0.5.
        _chosenPosition = _originalPosition + new Vector3(CHOSEN_X_OFFSET, 0f, 0f);
        if (_raycaster != null)
        {
            _raycaster.OnTouch += OnTouch;
            _collider = _raycaster.GetComponent<Collider2D>();
        }
        // Taps start switched off. ChosenState switches them on when the pencil is back in its
        // row, and the painting block does so after a stroke.
        SetColliderState(false);
        _input = KezInput.Instance;
        _input.OnTouching += OnTouching;
        _input.OnTouchUp += OnTouchUp;
        ColorData = colorData;
        if (_svgRenderer != null && asset != null) _svgRenderer.Picture = asset;
        if (_squidParticle != null)
        {
            _ink = _squidParticle;
            _ink.Initialized();
            if (_particlePoint != null)
            {
                _ink.Transform.SetParent(_particlePoint, false);
                _ink.SetParent(_particlePoint);
            }
            _ink.SetColor(colorData.RealColor);
            _ink.Stop();
        }
        // Measured once, before any slide, and used by Spray as the limit for where ink may go.
        _nozzlePointX = (_nozzlePoint ?? Transform).Position.X;
        MessageCenter.Instance.AddEventListener<FashionDesignerPaintPencils>(MessageID.Jobs_FashionDesigner_ChoosePencil, OnChoosePencil);
        _initialized = true;
    }

    public void Dispose()
    {
        // Covers a pencil that got no colour, and the second call when OnDestroy follows the
        // block's cleanup.
        if (!_initialized) return;
        _initialized = false;
        _moveBackTween?.Kill();
        if (_raycaster != null) _raycaster.OnTouch -= OnTouch;
        if (_input != null)
        {
            _input.OnTouching -= OnTouching;
            _input.OnTouchUp -= OnTouchUp;
            // The instance subscribed to was kept so that the handlers come off that same one.
            _input = null;
        }
        StopSpray();
        MessageCenter.Instance.RemoveEventListener<FashionDesignerPaintPencils>(MessageID.Jobs_FashionDesigner_ChoosePencil, OnChoosePencil);
    }

    public void OnTouch(KezRaycastHit hit)
    {
        ChosenThePencil();
        _onTapEvent.Invoke();
    }

    public void ChosenThePencil()
    {
        ChosenState(true);
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_FashionDesigner_ChoosePencil, this);
    }

    public void OnChoosePencil(FashionDesignerPaintPencils pencil)
    {
        // The sender has already started its own slide in ChosenThePencil.
        if (pencil == this) return;
        // Other pencils go back to the row, but one with the same colour id slides out as well.
        ChosenState(ColorData?.ColorId == pencil.ColorData?.ColorId);
    }

    public void ChosenState(bool isChosen)
    {
        _moveBackTween?.Kill();
        // Cleared during the slide in both directions, so touches paint nothing until the pencil
        // has arrived 0.5 seconds later.
        _isChosen = false;
        var root = _moveRoot ?? Transform;
        _moveBackTween = root.TweenLocalMove(isChosen ? _chosenPosition : _originalPosition, MOVE_PENCIL_TIME).OnComplete(() =>
        {
            // Forgets the finished tween, so a later call has nothing old to kill.
            _moveBackTween = null;
            if (isChosen)
            {
                _isChosen = true;
                MessageCenter.Instance.TriggerEvent(MessageID.Jobs_FashionDesigner_Load_Painting);
            }
            else SetColliderState(true);
        });
    }

    public void OnTouching(KezTouch touch)
    {
        if (!_isChosen) return;
        // Tested before Spray sets the flag: the first touch sends StartPaint, the second finds
        // the flag set and only moves the ink.
        if (!_isSpraying) MessageCenter.Instance.TriggerEvent(MessageID.Jobs_FashionDesigner_PaintState, PaintState.StartPaint);
        Spray(touch.touchPosition);
    }

    public void OnTouchUp(KezTouch touch)
    {
        // A finger lifted without a stroke, as after a plain tap, must not report a stop.
        if (!_isSpraying) return;
        MessageCenter.Instance.TriggerEvent(MessageID.Jobs_FashionDesigner_PaintState, PaintState.StopPaint);
        StopSpray();
    }

    public void Spray(Vector2 target)
    {
        // Set before the early returns, so a stroke that yields no ink still ends with StopPaint
        // when the finger lifts.
        _isSpraying = true;
        if (WidgetTouchValidator.IsPointerOverSceneObject(target)) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(target.X, target.Y, 0f));
        // Ink goes only to points not right of the nozzle: with the nozzle at x = 4, a finger at 5
        // is ignored and one at 4 counts. The world point serves this test alone; the ink receives
        // the screen point.
        if (world.X > _nozzlePointX || _ink == null) return;
        _ink.SetPosition(target);
        // A running stream needs just the new position; it is started only when idle.
        if (_ink.IsPlaying()) return;
        _ink.ActivateStream(true);
        _ink.Play();
    }

    public void StopSpray()
    {
        _isSpraying = false;
        _ink?.Stop();
    }

    public void SetColliderState(bool enable)
    {
        if (_collider != null) _collider.Enabled = enable;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Stops the ink when the app is paused.
        if (paused) StopSpray();
    }

    protected override void OnDestroy() => Dispose();
}
