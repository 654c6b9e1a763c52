/*
 * Turns touch input into brush strokes on a painting. Initialize creates the input source with
 * this object as its listener, and Activate and Deactivate switch that source. DoTouchDown,
 * DoTouching and DoTouchUp then carry one stroke: each turns the screen position into a camera ray
 * for the base class, and they keep the ink particle and emitter in step. The end of a stroke is
 * announced through both the DoStoppedPainting delegate and the Listener.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;

namespace BravikWorld.Painting;

/// <summary>
/// The colouring games' brush: follows one finger through the app's touch input, paints along it, trails an ink
/// particle under it and moves the pen's ink emitter with it. Touches on the user interface or on tappable objects
/// start no stroke.
/// </summary>
public class Drawer : PaintingDrawer, IUserInputListener
{
    public const float DistanceFromCamera = 5.0f;
    public const float RESET_SEQUENCE_TIME = 0.25f;

    [SerializeField] private SoundInfo? _startPaint;
    [SerializeField] private DrawingParticle? _particle;
    [SerializeField] private bool _hasParticle = true;
    [SerializeField] private bool _activateWhenInitialize;
    [SerializeField] private Camera? _cameraToUse;
    private bool _drawing;
    private bool _initialized;
    private bool _activated;
    private UserInput? _userInput;
    private int _drawId;
    /// <summary>
    /// Screen position of the stroke, set on touch down and then advanced by deltas.
    /// </summary>
    private Vector2 _currentTouchPosition;
    private DrawingParticle? _inkParticle;
    private IParticleEmitter? _particleEmitter;

    public Action? DoStoppedPainting;

    public Camera? CameraToUse { get => _cameraToUse; set => _cameraToUse = value; }
    public IDrawerListener? Listener { get; set; }
    public IParticleEmitter? Emitter
    {
        set
        {
            // The stroke ends before the swap, so the old emitter is the one that gets stopped.
            if (_drawing) DoTouchUp();
            _particleEmitter = value;
        }
    }

    public bool IsDrawing => _drawing;
    public bool IsInitialized => _initialized;
    public bool IsInputActive => _userInput?.IsActivated() == true && _activated;
    public int DrawId => _drawId;
    public DrawingParticle? InkParticle => _inkParticle;

    public override void Initialize()
    {
        if (_initialized) return;
        base.Initialize();
        _drawId = Utils.GetPaintingHandle();
        _userInput = new UserInput(null, new KezRaycasterTouchValidator(0f)) { Listener = this };
        if (_hasParticle && _particle != null) _inkParticle = Instantiate(_particle.GameObject).GetComponent<DrawingParticle>();
        _initialized = true;
        // Needs the input source created above; without it, Activate would set the flag but switch
        // nothing on.
        if (_activateWhenInitialize) Activate();
        else Deactivate();
    }

    public void Activate()
    {
        _activated = true;
        _userInput?.Activate();
    }

    public void Deactivate()
    {
        _activated = false;
        _userInput?.Deactivate();
    }

    public void ForceTouchUp()
    {
        if (_drawing) DoTouchUp();
    }

    /// <summary>Ends a stroke in progress and ignores touches for a moment, so a tap elsewhere does not start painting.</summary>
    public void ResetInput()
    {
        // An inactive object skips the reset entirely, and its input state stays as it was.
        if (GameObject.ActiveInHierarchy) StartCoroutine(ResetSequence());
    }

    private IEnumerator ResetSequence()
    {
        Deactivate();
        yield return new WaitForSeconds(RESET_SEQUENCE_TIME);
        // Runs whatever the state was before, so a drawer that was off is on after the reset.
        Activate();
    }

    public virtual void DoTouchDown(Vector2 position)
    {
        // Without a camera no stroke begins, and since _drawing stays false the later move and
        // release calls are ignored too.
        if (_cameraToUse == null) return;
        _drawing = true;
        _currentTouchPosition = position;
        OnPaintingStart(_drawId, _cameraToUse.Transform, RayAt(position));
        if (_inkParticle != null)
        {
            if (PaintProperties != null) _inkParticle.SetColor(PaintProperties.CustomColor);
            // Moved before Activate, which stores the current position as the starting point; the
            // other way round, the jump to the finger would count as fast movement and start the
            // trail.
            MoveInkParticle();
            _inkParticle.Activate();
        }
        if (_startPaint != null) SoundManagerGame.PlaySfx(_startPaint, Transform);
        if (_hasParticle && _particleEmitter != null)
        {
            _particleEmitter.SetPosition(position);
            _particleEmitter.Play();
        }
    }

    public virtual void DoTouching(Vector2 delta)
    {
        if (!_drawing || _cameraToUse == null) return;
        // Input arrives as differences: a touch at (100, 200) followed by (5, 0) and (5, -10) ends
        // at (110, 190).
        _currentTouchPosition += delta;
        OnPainting(_drawId, _cameraToUse.Transform, RayAt(_currentTouchPosition));
        MoveInkParticle();
        if (_hasParticle && _particleEmitter != null) _particleEmitter.SetPosition(_currentTouchPosition);
    }

    public virtual void DoTouchUp()
    {
        if (!_drawing) return;
        if (_hasParticle && _particleEmitter != null) _particleEmitter.Stop();
        if (_cameraToUse != null) OnPaintingEnd(_drawId, _cameraToUse.Transform, RayAt(_currentTouchPosition));
        _inkParticle?.Deactivate();
        DoStoppedPainting?.Invoke();
        Listener?.DoStoppedPainting();
        // Cleared last, so both stop callbacks still see IsDrawing as true.
        _drawing = false;
    }

    /// <summary>
    /// Callers must have checked the camera for null.
    /// </summary>
    private Ray RayAt(Vector2 screen) => _cameraToUse!.ScreenPointToRay(new Vector3(screen.X, screen.Y, 0f));

    private void MoveInkParticle()
    {
        if (_inkParticle == null || _cameraToUse == null) return;
        // The third coordinate is the distance in front of the camera, so the trail floats five
        // units from it.
        _inkParticle.Transform.Position = _cameraToUse.ScreenToWorldPoint(new Vector3(_currentTouchPosition.X, _currentTouchPosition.Y, DistanceFromCamera));
    }

    protected override void OnDestroy()
    {
        _userInput?.Dispose();
        // The particle is a separate copy made by Initialize, so it has to be destroyed along with
        // the drawer.
        if (_inkParticle != null) Destroy(_inkParticle.GameObject);
    }
}
