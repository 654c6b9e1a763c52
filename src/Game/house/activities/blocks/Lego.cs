/*
 * Animates one block and switches it between a scripted object and a physical toy. LegoBuilder
 * calls Initialize, which finds the components and stores the target entry; LegoController then
 * calls PlayAppearingAnimation, later TogglePlayableLego(true) once the flight is over, and
 * PlayEndingAnimation to remove the block. The tween fields are kept so that KillAllTween can stop
 * a flight at any stage.
 */
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>A wooden block: flies from the bubble to its place in the construction, then becomes a physical toy.</summary>
public class Lego : Behaviour
{
    public const float APPEAR_DURATION = 1.5f;
    public const float MOVE_UP_OFFSET = 3.0f;
    public const string SFX_LEGO_DROP = "House_Wooden_Blocks_Dropped";
    public const string SFX_LEGO_PICK = "House_Wooden_Blocks_Picked";
    private const float RiseShare = 0.3f;

    public LegoShape _shape;
    public PhysicalItem2D? _physicalItem;
    public SvgRenderer? _svgRenderer;
    public Sequence? _appearingSequence;
    public Tween? _moveXTween;
    public Tween? _moveUpTwen;
    public Tween? _scaleTween;
    public Tween? _moveDownTween;
    public LegoEntry? _entry;
    private bool _subscribed;

    public LegoShape Shape => _shape;

    public SvgRenderer? SvgRenderer => _svgRenderer;

    public PhysicalItem2D? PhysicalItem => _physicalItem;

    public LegoEntry? Entry => _entry;

    public void Initialize(LegoEntry? entry)
    {
        _physicalItem ??= GetComponent<PhysicalItem2D>();
        _svgRenderer ??= GetComponent<SvgRenderer>() ?? GetComponentInChildren<SvgRenderer>();
        // The flag keeps a repeated Initialize from subscribing twice, which would play the pick
        // and drop sounds double.
        if (_physicalItem != null && !_subscribed)
        {
            _physicalItem.OnItemDragStart += OnItemDragStart;
            _physicalItem.OnItemDragEnd += OnItemDragEnd;
            _subscribed = true;
        }
        if (entry == null) return;
        _entry = entry;
        SetupLegoColor(entry.LegoColor);
    }

    public void PlayAppearingAnimation()
    {
        KillAllTween();
        // Without an entry the block's present place and size become the target, so it rises and
        // drops back to where it was.
        var entry = _entry ?? new LegoEntry { LocalPosition = Transform.LocalPosition, LocalScale = Transform.LocalScale };
        // The rise takes 0.3 x 1.5 = 0.45 s and the fall the other 1.05 s. The fall is inserted
        // exactly where the rise ends, because both drive Y; X runs through the whole 1.5 s, which
        // gives the arc.
        float rise = APPEAR_DURATION * RiseShare;
        _moveXTween = Transform.TweenLocalMoveX(entry.LocalPosition.X, APPEAR_DURATION).SetEase(Ease.OutQuad);
        _moveUpTwen = Transform.TweenLocalMoveY(Transform.LocalPosition.Y + MOVE_UP_OFFSET, rise);
        _scaleTween = Transform.TweenScale(entry.LocalScale, rise);
        _moveDownTween = Transform.TweenLocalMoveY(entry.LocalPosition.Y, APPEAR_DURATION - rise);
        _appearingSequence = Tween.Sequence()
            .Insert(0f, _moveXTween)
            .Insert(0f, _moveUpTwen)
            .Insert(0f, _scaleTween)
            .Insert(rise, _moveDownTween);
        // Kinematic and not draggable during the flight, so that neither gravity nor the child's
        // hand competes with the tweens.
        TogglePlayableLego(false);
    }

    public void PlayEndingAnimation()
    {
        KillAllTween();
        // A held block is let go before its object is destroyed.
        _physicalItem?.ForceStopDragging();
        TogglePlayableLego(false);
        Destroy(GameObject);
    }

    public void TogglePlayableLego(bool playable)
    {
        if (_physicalItem == null) return;
        _physicalItem.ResetRigidbodyType(playable ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic);
        _physicalItem.ToggleDraggable(playable);
    }

    public void KillAllTween()
    {
        _appearingSequence?.Kill();
        _moveXTween?.Kill();
        _moveUpTwen?.Kill();
        _scaleTween?.Kill();
        _moveDownTween?.Kill();
        _appearingSequence = null;
    }

    public Color GetLegoColor() => _svgRenderer != null ? _svgRenderer.Color : Color.White;

    public void SetupLegoColor(Color color)
    {
        if (_svgRenderer != null) _svgRenderer.Color = color;
    }

    public void OnItemDragStart(DraggableBase item) => ActivitySounds.Play(SFX_LEGO_PICK, Transform);

    public void OnItemDragEnd(DraggableBase item) => ActivitySounds.Play(SFX_LEGO_DROP, Transform);

    protected override void OnDestroy()
    {
        // Tweens still running would go on moving a destroyed transform.
        KillAllTween();
        if (_physicalItem == null || !_subscribed) return;
        _physicalItem.OnItemDragStart -= OnItemDragStart;
        _physicalItem.OnItemDragEnd -= OnItemDragEnd;
    }
}
