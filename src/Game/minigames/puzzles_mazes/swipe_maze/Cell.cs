/*
 * Turns the touches of a raycast receiver into events that carry the cell's index, and drives the
 * picture, walls and effects of one board square. Initialize has to come first, as it wires the
 * receiver and reads the collider and picture scale that later calls use; Setup then hands over
 * the cell's state. UpdateCell rewrites that state object in place, and the touch handlers read it
 * afresh to decide whether an event is passed on. OnDestroy takes back the subscriptions.
 */
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.PuzzlesMazes;

/// <summary>One cell of the swipe maze board: forwards the touches on it, shows its blocker, walls and glow.</summary>
public sealed class Cell : Behaviour
{
    private const float BounceScale = 1.1f;
    private const int BounceIterations = 3;
    private const float BounceHalfTime = 0.1f;

    [SerializeField] private KezRaycastReceiver? _raycastReceiver;
    [SerializeField] private SvgRenderer? _backgroundRenderer;
    [SerializeField] private SwipeMazeBorderController? _bordersController;
    [SerializeField] private EffectController? _effectControllr;
    // The blocker's picture renderer and the library of pictures it can show, in the library's order.
    [SerializeField] private SvgRenderer? _contentAssetRenderer;
    [SerializeField] private SpriteLibrary? _contentAsetLib;
    [SerializeField] private EffectDataLibrary? _effectDataLibrary;

    /// <summary>
    /// Stays null until Initialize, and after it too when there is no receiver or collider;
    /// ToggleInteraction then does nothing.
    /// </summary>
    private Collider2D? _collider2d;
    private Vector3 _cachedLocalScale = Vector3.One;
    private Sequence? _bounceSequence;
    private CellBasicProperty _property = new();
    private SpriteEntry? _contentAssetEntry;
    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the same object that Initialize subscribed to.
    /// </summary>
    private KezInput? _touchSource;

    public bool IsInitialized { get; private set; }

    public Collider2D? CellCollider2d => _collider2d;

    public CellBasicProperty Property => _property;

    /// <summary>The cell's floor; the game never changes it.</summary>
    public SvgRenderer? BackgroundRenderer => _backgroundRenderer;

    public SpriteEntry? ContentAsset => _contentAssetEntry;

    public SvgRenderer? ContentRenderer => _contentAssetRenderer;

    public SwipeMazeBorderController? BordersController => _bordersController;

    public EffectController? EffectPlayer => _effectControllr;

    public bool IsBouncing => _bounceSequence is { IsActive: true };

    public event Action<KezTouch, Vector2Int>? OnCellTouch;
    public event Action<KezTouch, Vector2Int, Vector2>? OnCellTouching;
    /// <summary>
    /// Comes from the shared input source with no check of position or finger, so listeners must
    /// compare the finger id themselves.
    /// </summary>
    public event Action<KezTouch>? OnCellRelease;

    public void Initialize()
    {
        // A second pass would subscribe the handlers again and report one touch twice.
        if (IsInitialized) return;
        IsInitialized = true;
        if (_effectControllr != null) _effectControllr.Initialize();
        if (_bordersController != null) _bordersController.Initialize();
        if (_raycastReceiver != null)
        {
            _collider2d = _raycastReceiver.GetComponent<Collider2D>();
            _raycastReceiver.OnTouch += HandleTouch;
            _raycastReceiver.OnTouching += HandleTouching;
        }
        // PlayBounce puts the picture back to this scale before it starts.
        if (_contentAssetRenderer != null) _cachedLocalScale = _contentAssetRenderer.Transform.LocalScale;
        _touchSource = KezInput.Instance;
        _touchSource.OnTouchUp += HandleTouchUp;
    }

    public void Setup(CellBasicProperty property)
    {
        // The reference is kept, not a copy, so later UpdateCell calls also show in the object the
        // caller passed.
        _property = property;
        SetupContentAsset(property);
    }

    /// <summary>A blocker shows its picture (the index kept inside the library); other cells show none.</summary>
    public void SetupContentAsset(CellBasicProperty property)
    {
        if (_contentAssetRenderer == null) return;
        var library = _contentAsetLib?.Library ?? Array.Empty<SpriteEntry>();
        if (property.CellState != CellStateEnum.Blocker || library.Length == 0)
        {
            _contentAssetRenderer.Enabled = false;
            return;
        }
        // An id out of range goes to the nearest end: with three pictures, -1 shows entry 0 and 7
        // shows entry 2.
        _contentAssetEntry = library[Math.Clamp(property.ObstacleId, 0, library.Length - 1)];
        _contentAssetRenderer.Picture = _contentAssetEntry.Svg;
        _contentAssetRenderer.Color = Color.White;
        _contentAssetRenderer.Enabled = true;
    }

    public void RecordValidNeighbours(GridDirections neighbours) => _bordersController?.SetBorders(neighbours);

    public void FadeBorder(bool fadeIn) => _bordersController?.Fade(fadeIn);

    /// <summary>Only free and line cells change: insects and blockers keep their state.</summary>
    public void UpdateCell(CellStateEnum state, int clueId, int insectId)
    {
        if (_property.CellState is not (CellStateEnum.Available or CellStateEnum.Occupied)) return;
        _property.CellState = state;
        _property.ClueId = clueId;
        _property.InsectId = insectId;
    }

    public void PlayEffects()
    {
        if (_effectControllr == null) return;
        var effects = _effectDataLibrary?.Effects ?? Array.Empty<EffectData>();
        // The clue id picks the effect, so cells of one pair glow alike. An id outside the array
        // falls back to entry 0: with two effects, clue 5 plays entry 0. An empty library passes
        // null on to the controller.
        var effect = effects.Length == 0 ? null : effects[_property.ClueId >= 0 && _property.ClueId < effects.Length ? _property.ClueId : 0];
        _effectControllr.Play(effect, 0f);
    }

    public void StopEffects() => _effectControllr?.Stop();

    public void PlayBounce()
    {
        // Calls during a running bounce are dropped, so quick repeats don't restart it.
        if (IsBouncing || _contentAssetRenderer == null) return;
        var content = _contentAssetRenderer.Transform;
        // Starting from the cached scale keeps a bounce that stopped midway from making the next
        // one start enlarged.
        content.LocalScale = _cachedLocalScale;
        _bounceSequence?.Kill();
        _bounceSequence = TweenerHelper.BounceItem(content, BounceScale, BounceIterations, BounceHalfTime);
    }

    public void ToggleInteraction(bool active)
    {
        if (_collider2d != null) _collider2d.Enabled = active;
    }

    private void HandleTouch(KezRaycastHit hit)
    {
        // A press on a free cell, a blocker or a disabled cell is not reported.
        if (_property.CellState is CellStateEnum.Insect or CellStateEnum.Occupied) OnCellTouch?.Invoke(hit.touch, _property.CellIndex);
    }

    private void HandleTouching(KezRaycastHit hit)
    {
        if (_property.CellState == CellStateEnum.Disable) return;
        var centre = Transform.Position;
        // The offset runs from the cell's centre to the touched point in world units; the neon
        // line uses it to judge how far the finger has come.
        OnCellTouching?.Invoke(hit.touch, _property.CellIndex, new Vector2(hit.worldPosition.X - centre.X, hit.worldPosition.Y - centre.Y));
    }

    private void HandleTouchUp(KezTouch touch) => OnCellRelease?.Invoke(touch);

    protected override void OnDestroy()
    {
        _bounceSequence?.Kill();
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch -= HandleTouch;
            _raycastReceiver.OnTouching -= HandleTouching;
        }
        if (_touchSource != null) _touchSource.OnTouchUp -= HandleTouchUp;
    }
}
