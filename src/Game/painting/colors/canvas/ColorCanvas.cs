/*
 * Coordinates a colouring picture between its regions, the shared drawer, the finished picture and
 * an outside listener. Initialize collects the parts and must run before colours, hints or shake
 * settings are applied, because those walk the region array it fills. SetPaintingDrawer must come
 * before Activate, Deactivate, SetPaintingColor and SetParticleEmitter, which do nothing without a
 * drawer. Regions report back through the ISubCanvasListener methods, which keep the list of
 * completed regions and pass the news on.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Painting;

/// <summary>
/// The root of a colouring picture: gives its regions their right colours and the shared drawer, tells its listener
/// when a region, a colour or the whole picture is done, shakes and erases a region painted too much in a wrong
/// colour, and shows the finished picture at the end.
/// </summary>
public sealed class ColorCanvas : Behaviour, IInitializable, ICanvas, ISubCanvasListener
{
    public const float SHAKE_STRENGTH = 1.0f;

    [SerializeField] private bool _canDesignColor;
    [SerializeField] private TweenAnimationSettings? _canvasShakingAnimation;
    private DrawnCanvas? _drawnCanvas;
    private CompletedCanvas? _completedCanvas;
    private Drawer? _paintingDrawer;
    private SubCanvas[] _subCanvases = [];
    /// <summary>
    /// Regions whose latest report was "painted"; the picture is done when this list is as long as
    /// the region array.
    /// </summary>
    private List<SubCanvas> _completedSubCanvas = new();
    private Vector3 _originalLocalPosition;
    private Tween? _shakingTween;

    public ICanvasListener? Listener { get; set; }
    public bool IsInitialized { get; private set; }

    public IReadOnlyList<SubCanvas> SubCanvases => _subCanvases;
    public IReadOnlyList<SubCanvas> CompletedSubCanvases => _completedSubCanvas;
    public CompletedCanvas? CompletedCanvas => _completedCanvas;
    public DrawnCanvas? DrawnCanvas => _drawnCanvas;
    public Drawer? PaintingDrawer => _paintingDrawer;

    public void Initialize()
    {
        if (IsInitialized) return;
        _completedCanvas = GetComponentInChildren<CompletedCanvas>(true);
        _drawnCanvas = GetComponentInChildren<DrawnCanvas>();
        _drawnCanvas?.Initialize();
        _completedCanvas?.Initialize();
        _subCanvases = GetComponentsInChildren<SubCanvas>();
        _completedSubCanvas = new List<SubCanvas>(_subCanvases.Length);
        // Taken while the picture is at rest, since DoColorErased puts it back here after a shake.
        _originalLocalPosition = Transform.LocalPosition;
        foreach (var region in _subCanvases)
        {
            region.Initialize();
            region.Listener = this;
        }
        IsInitialized = true;
    }

    /// <summary>
    /// Outside design mode there is one id per region, in region order and with repeats, so two red
    /// regions give red twice. A new array is built on each read.
    /// </summary>
    public ColorId[] ColorIds => _canDesignColor ? ColorsConfigManager.GetAllColors() : _subCanvases.Select(static r => r.ColorId).ToArray();

    public void Activate()
    {
        if (_paintingDrawer == null) return;
        foreach (var region in _subCanvases) region.Activate(_paintingDrawer);
    }

    public void Deactivate()
    {
        if (_paintingDrawer == null) return;
        foreach (var region in _subCanvases) region.Deactivate(_paintingDrawer);
    }

    /// <summary>
    /// Each colour goes to the regions that already carry its id, up to the first unassigned
    /// region. That one takes the colour too and ends the scan, so a single colour fills at most
    /// one unassigned region.
    /// </summary>
    public void SetRightColors(RightColor[] rightColors)
    {
        foreach (var right in rightColors)
        {
            foreach (var region in _subCanvases)
            {
                if (region.ColorId == right.ColorId)
                {
                    region.SetRightColor(right.ColorId, right.Color);
                }
                else if (region.ColorId == ColorId.Unassigned)
                {
                    region.SetRightColor(right.ColorId, right.Color);
                    break;
                }
            }
        }
    }

    public void SetPaintingColor(Color color) => _paintingDrawer?.PaintProperties?.SetCustomColor(true, color);

    /// <summary>
    /// Tints the sprites of the regions with this id, if a tint is given, and registers their
    /// colliders as swipe hints. Old hints are cleared first, so only the latest colour is hinted.
    /// Without a hint system the tinting and collider set-up still happen.
    /// </summary>
    public void SetHint(ColorId colorId, Color32? color = null)
    {
        var hints = HintSystem.Instance;
        hints?.ClearHints();
        foreach (var region in _subCanvases)
        {
            if (region.ColorId != colorId) continue;
            var sprite = region.GetComponentInChildren<SpriteRenderer>();
            if (sprite == null) continue;
            if (color is { } tint) sprite.Color = tint;
            var box = sprite.GetComponent<BoxCollider2D>();
            // A collider is made only when the sprite has none, sized to the sprite, and given to
            // the region at that moment; later hints reuse it.
            if (box == null)
            {
                box = sprite.GameObject.AddComponent<BoxCollider2D>();
                if (sprite.Sprite != null) box.Size = sprite.Sprite.Size;
                region.SetHintCollider(box);
                box.Enabled = true;
            }
            hints?.AddHintSwipe(box);
        }
    }

    public void SayHi()
    {
        _drawnCanvas?.Hide();
        // In design mode the finished texture stays hidden, because the player chose the colours,
        // but the burst and the sounds still run.
        _completedCanvas?.SayHi(!_canDesignColor);
    }

    public void HideCompletedCanvas() => _completedCanvas?.Hide();

    public void SetPaintingDrawer(Drawer drawer) => _paintingDrawer = drawer;

    public void SetParticleEmitter(IParticleEmitter? emitter)
    {
        // Assigning the emitter also ends a stroke in progress, through the drawer's setter.
        if (_paintingDrawer != null) _paintingDrawer.Emitter = emitter;
    }

    public void SetDrawFinishedEffect(DrawFinishedEffect? effect) => _completedCanvas?.SetDrawFinishedEffect(effect);

    public void SetCanvasShakingAnimation(TweenAnimationSettings? settings)
    {
        _canvasShakingAnimation = settings;
        // Without settings the regions get a shake duration of 0, although Shake itself falls back
        // to default settings.
        float duration = settings?.Duration ?? 0f;
        foreach (var region in _subCanvases) region.ShakeDuration = duration;
    }

    public void UpdateFinalAsset(SvgPicture? asset) => _completedCanvas?.UpdateSVGAsset(asset);

    public void Shake()
    {
        var settings = _canvasShakingAnimation ?? new TweenAnimationSettings();
        // The earlier shake is killed so that two tweens never move the picture at once.
        _shakingTween?.Kill();
        _shakingTween = Transform.TweenShakePosition(settings.Duration, Vector3.One * SHAKE_STRENGTH, settings.Vibrato,
            settings.Randomness, settings.Snapping, fadeOut: true).SetEase(settings.Ease);
    }

    /// <summary>
    /// The list is updated before the listener is told, so with four regions the third completion
    /// reports false and the fourth true. A region must report "painted" once per completion,
    /// because the list accepts duplicates and the test compares counts.
    /// </summary>
    public void DoCanvasPaintedState(SubCanvas region, bool painted)
    {
        region.SetEnableHintCollider(!painted);
        if (painted) _completedSubCanvas.Add(region);
        else _completedSubCanvas.Remove(region);
        Listener?.DoCanvasPainted(this, _completedSubCanvas.Count == _subCanvases.Length);
        // Asks the regions themselves rather than the list. The listener receives all regions of
        // the picture, not only those of the finished colour.
        if (_subCanvases.Where(r => r.ColorId == region.ColorId).All(static r => r.IsPaintCompleted()))
            Listener?.DoSubCanvasWithSameColorPainted(_subCanvases);
    }

    public void DoDrawWrongColor(SubCanvas region)
    {
        region.EraseWrongColor();
        Listener?.DoWrongColorPainted();
    }

    /// <summary>
    /// The shake must be killed before the position is restored, or its next step would move the
    /// picture away again. Only this region is then given back to the drawer.
    /// </summary>
    public void DoColorErased(SubCanvas region)
    {
        _shakingTween?.Kill();
        Transform.LocalPosition = _originalLocalPosition;
        if (_paintingDrawer != null) region.Activate(_paintingDrawer);
    }

    public void DoColoringStopped() => Listener?.DoColoringStopped();

    protected override void OnDestroy() => _shakingTween?.Kill();
}
