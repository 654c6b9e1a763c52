/*
 * Holds the toothbrush's pose, paste and brushing effects while the player drags it. Initialiezed
 * lays it down with its brushing collider off; SetToothpaste puts the paste on and reports back,
 * and EnableBrushing lets the collider touch the teeth. Each ToothArea it touches then calls
 * SetTeethBrushState for the hold and Set3DToothbrushAngle for the turn. PlayBrushEffect and
 * StopBrushEffect switch foam, shake, sound and animator speed together, and _isPlayingEffect
 * carries that choice over to the next change of hold.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>
/// The toothbrush: it takes paste from the chosen tube, turns to the way each part of the mouth needs it held,
/// and foams, shakes and buzzes while it brushes.
/// </summary>
public class ToothbrushItem : DraggableItem
{
    public const string START_BRUSH = "Brush";
    public const float Z_OFFSET = -30f;

    public ToothbrushPositionLibrary? _brushPositionLibrary;
    public Transform? _brushRoot;
    public SingleSequenceAnimator? _toothpaste;
    public Collider2D? _tiggerCollider;
    public BoxCollider2D? _dragCollider;
    public BoxCollider2D? _extraCollider;
    public Transform? _3DToothbrush;
    public float _rotateSpeed = 5f;
    public Animator? _brushAnimator;
    public EffectController? _brushingEffect;
    public EffectController? _brushingIngredient;
    public Transform? _brushHead;
    public SoundEffectTrigger? _bzzzSound;
    public SvgRenderer? _picture;

    private ToothbrushState _toothbrushState;
    private ToothbrushAssets? _toothbrushData;
    /// <summary>
    /// False while a turn is under way; _lastAngle then holds the angle being turned to.
    /// </summary>
    private bool _finishRotate = true;
    private Vector3 _lastAngle;
    private Tween? _shakingTweener;
    private Transform? _dragHintPosition;
    private bool _isPlayingEffect;

    public BoxCollider2D? DragCollider => _dragCollider;

    public ToothbrushState State => _toothbrushState;

    public bool IsPlayingEffect => _isPlayingEffect;

    public bool HasPaste { get; private set; }

    public void Initialiezed()
    {
        // Off until EnableBrushing, so moving the brush about before that cleans nothing.
        if (_tiggerCollider != null) _tiggerCollider.Enabled = false;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        _finishRotate = true;
        _isPlayingEffect = false;
    }

    public void SetTeethBrushState(ToothbrushState state)
    {
        // Repeated calls for the same hold stop here, so the brush trigger is not fired again.
        if (state == _toothbrushState) return;
        if (_extraCollider != null) _extraCollider.Enabled = false;
        if (state == ToothbrushState.AddToothpaste)
        {
            Transform.LocalEulerAngles = Vector3.Zero;
            if (_extraCollider != null) _extraCollider.Enabled = true;
        }
        else if (_brushAnimator != null)
        {
            _brushAnimator.SetTrigger(START_BRUSH);
            // With no effect playing, speed 0 freezes the animator in the new hold until
            // PlayBrushEffect sets it to 1.
            _brushAnimator.Speed = _isPlayingEffect ? 1f : 0f;
        }
        _toothbrushState = state;
        _toothbrushData = _brushPositionLibrary?.GetAssetByTeethBrushState(state);
        // Once squeezed on, the paste picture is hidden as the brush moves from the paste hold to
        // a part of the mouth.
        if (state != ToothbrushState.AddToothpaste && _toothpaste?.SvgRenderer != null && HasPaste) _toothpaste.SvgRenderer.Enabled = false;
        SetBrushOffset();
    }

    public void SetBrushOffset()
    {
        // With no placement found for the hold, the model keeps its present depth.
        if (_3DToothbrush == null || _toothbrushData == null) return;
        var local = _3DToothbrush.LocalPosition;
        _3DToothbrush.LocalPosition = new Vector3(local.X, local.Y, _toothbrushData.BrushOffsetZ);
    }

    public void Set3DToothbrushAngle(Vector3 angle, bool immediately)
    {
        if (_3DToothbrush == null) return;
        // A new angle is taken only when the last turn is done, so two neighbouring areas touched
        // together cannot pull the brush back and forth.
        if (_finishRotate) _lastAngle = angle;
        var target = Quaternion.Euler(_lastAngle);
        // The slerp below only nears its target, so the last degree is snapped; without that the
        // turn would not count as finished.
        if (immediately || Quaternion.Angle(_3DToothbrush.LocalRotation, target) < 1f)
        {
            _3DToothbrush.LocalRotation = target;
            _finishRotate = true;
            return;
        }
        _finishRotate = false;
        // Covers a share of the remaining angle per call: at speed 5 and a 0.02 second step that
        // is a tenth, so 90 degrees becomes 81, then 72.9.
        _3DToothbrush.LocalRotation = Quaternion.Slerp(_3DToothbrush.LocalRotation, target, Time.DeltaTime * _rotateSpeed);
    }

    public void SetHintPoint(Transform? point) => _dragHintPosition = point;

    public void AddHint()
    {
        var hints = HintSystem.Instance;
        if (hints == null || _dragHintPosition == null) return;
        hints.ClearHints();
        hints.AddHintDrag(_dragHintPosition, _dragCollider, Z_OFFSET);
    }

    public void SetDragPanel(KezPlane? plane) => OverrideDragPlane = plane;

    /// <summary>Fits the drag collider to the brush picture as it lies now, turned or not, so a touch anywhere on it grabs it.</summary>
    public void SetDragColliderSize()
    {
        if (_dragCollider == null || _picture == null) return;
        var bounds = _picture.Bounds;
        // The corners are taken into local space, where a turn can swap their order, hence the Abs
        // below. For a brush at the origin, unscaled and turned by -90, world corners (0,0) and
        // (4,1) become (0,0) and (-1,4): size 1 by 4, offset (-0.5, 2).
        var a = Transform.InverseTransformPoint(bounds.Min);
        var b = Transform.InverseTransformPoint(bounds.Max);
        _dragCollider.Size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        _dragCollider.Offset = new Vector2((a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f);
    }

    public override void OnDragStart(KezDrag? drag)
    {
        base.OnDragStart(drag);
        HintSystem.Instance?.ClearHints();
    }

    public override List<ActionArea> OnDragging(KezDrag? drag)
    {
        if (_tiggerCollider != null && _brushHead != null)
        {
            var node = _tiggerCollider.Transform;
            var head = _brushHead.Position;
            // Keeps the touching collider under the brush head in X and Y while its own Z stays.
            node.Position = new Vector3(head.X, head.Y, node.Position.Z);
        }
        return base.OnDragging(drag);
    }

    public override void OnDragEnd(KezDrag? drag)
    {
        base.OnDragEnd(drag);
        // Letting go brings back the hint that OnDragStart cleared, provided a hint point is set.
        AddHint();
    }

    /// <summary>Lets the brush touch the teeth (its brushing collider goes on).</summary>
    public void EnableBrushing(bool enable)
    {
        if (_tiggerCollider != null) _tiggerCollider.Enabled = enable;
    }

    public void PlayBrushEffect()
    {
        // No foam or buzz while the brush is held for the paste.
        if (_toothbrushState == ToothbrushState.AddToothpaste) return;
        _brushingEffect?.Play(0f);
        _brushingIngredient?.Play(0f);
        if (_brushAnimator != null) _brushAnimator.Speed = 1f;
        SetShakeState(true);
        _bzzzSound?.TriggerMe();
        _isPlayingEffect = true;
    }

    public void StopBrushEffect()
    {
        _brushingEffect?.Stop();
        _brushingIngredient?.Stop();
        if (_brushAnimator != null) _brushAnimator.Speed = 0f;
        SetShakeState(false);
        _bzzzSound?.StopTrigger();
        _isPlayingEffect = false;
    }

    public void SetShakeState(bool enable)
    {
        // The shake loops without end, so the old tween must be killed before a new one starts, or
        // both would move the root.
        _shakingTweener?.Kill();
        _shakingTweener = null;
        if (!enable || _brushRoot == null) return;
        _shakingTweener = _brushRoot.TweenShakePosition(0.1f, new Vector3(0.1f, 0.1f, 0.1f), 10, 90f, false, true).SetLoops(-1);
    }

    /// <summary>Squeezes the paste onto the brush; <paramref name="onCompleteCallBack"/> runs when it lies there.</summary>
    public void SetToothpaste(ToothpasteData data, Action? onCompleteCallBack)
    {
        if (_toothpaste != null)
        {
            // Listeners from an earlier squeeze would otherwise run their callbacks again when
            // this one completes.
            _toothpaste.RemoveAllOnCompleteListeners();
            if (_toothpaste.SvgRenderer != null) _toothpaste.SvgRenderer.Enabled = true;
            _toothpaste.SetFrameAssets(data.ToothpasteSVG);
            _toothpaste.OnComplete += () =>
            {
                HasPaste = true;
                onCompleteCallBack?.Invoke();
            };
            _toothpaste.Play();
        }
        else
        {
            // With no paste animation to wait for, the callback runs at once, before the foam
            // colours below are set.
            HasPaste = true;
            onCompleteCallBack?.Invoke();
        }
        if (_brushingEffect != null)
        {
            _brushingEffect.ReceiveColor(data.ToothpasteColor);
            _brushingEffect.ReceiveSecondColor(data.SeconSecondToothpasteColor);
        }
        if (_brushingIngredient != null && data.IngredientMaterial != null)
            foreach (var particle in _brushingIngredient.GetComponentsInChildren<ParticleSystem>(true))
            {
                particle.SharedMaterial = data.IngredientMaterial;
                particle.TrailMaterial = data.IngredientMaterial;
            }
        _brushingIngredient?.ReceiveColor(data.ToothpasteColor);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A brush switched off in mid-stroke would otherwise leave its shake tween and buzz
        // running.
        StopBrushEffect();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _shakingTweener?.Kill();
    }
}
