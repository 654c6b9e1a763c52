using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>A flag the child drags from the dock onto a fork cell; while it flies into its slot input waits.</summary>
public sealed class TreasureHuntFlag : BcDraggable
{
    public const string AttachInputKey = "FlagStartAttached";
    public const float AttachInputSeconds = 5f;

    [SerializeField] private SvgRenderer? _renderer;
    [SerializeField] private float _bigSize = 1.2f;
    [SerializeField] private float _duration = 0.5f;
    public const int WiggleVibrato = 5;

    private Transform? _parentRoot;
    // The idle wiggle: a punch of the scale, played by a recycled progress tween whose reader, writer and offsets are
    // made once; the scale it starts from is read when it starts, as a punch tween reads it.
    private TweenHandle _tween;
    private Func<float>? _readWiggle;
    private Action<float>? _writeWiggle;
    private Vector3[] _wiggleOffsets = Array.Empty<Vector3>();
    private float _wiggleSize = float.NaN;
    private float _wiggleSeconds = float.NaN;
    private Vector3 _wiggleStart;
    private bool _isDragging;

    public SvgRenderer? Renderer => _renderer;

    /// <summary>The dock place the flag goes back under.</summary>
    public Transform? ParentRoot => _parentRoot;

    public bool IsDragging => _isDragging;

    /// <summary>How far the idle wiggle punches the scale out, and how long it lasts.</summary>
    public float WiggleSize => _bigSize;

    public float WiggleSeconds => _duration;

    public override void InitializeDrag()
    {
        base.InitializeDrag();
        _parentRoot = Transform.Parent;
    }

    protected override void HandleOnDragStartSpecificActions()
    {
        _tween.Kill();
        Transform.LocalScale = Vector3.One;
        base.HandleOnDragStartSpecificActions();
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_Drag_Start, MessageReceiverID.UNLINKED);
        _isDragging = true;
    }

    protected override void HandleOnDragEndSpecificActions()
    {
        base.HandleOnDragEndSpecificActions();
        _isDragging = false;
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_Drag_End, MessageReceiverID.UNLINKED);
    }

    public override void OnStartAttached()
    {
        base.OnStartAttached();
        ZunInputManager.Instance?.DisableInput(AttachInputKey, AttachInputSeconds);
    }

    public override void OnItemReachedDestinationSlot()
    {
        base.OnItemReachedDestinationSlot();
        ZunInputManager.Instance?.EnableInput(AttachInputKey);
    }

    public override void TryResetToOrigin()
    {
        if (_parentRoot != null && !_parentRoot.IsDestroyed) Transform.SetParent(_parentRoot, true);
        base.TryResetToOrigin();
    }

    /// <summary>Wiggles the flag unless it is off or in the hand; answers whether it did.</summary>
    public bool CanPlayIdleAnimation()
    {
        if (Collider2D is { Enabled: false } || _isDragging) return false;
        _tween.Kill();
        if (_bigSize != _wiggleSize || _duration != _wiggleSeconds)
        {
            _wiggleSize = _bigSize;
            _wiggleSeconds = _duration;
            _wiggleOffsets = PunchOffsets(_duration, new Vector3(_bigSize, _bigSize, _bigSize), WiggleVibrato);
        }
        _tween = Tween.To(_readWiggle ??= StartWiggle, _writeWiggle ??= Wiggle, 1f, _duration).SetTarget(this).SetRecyclable().Handle();
        return true;
    }

    private float StartWiggle()
    {
        _wiggleStart = Transform.LocalScale;
        return 0f;
    }

    private void Wiggle(float progress) => Transform.LocalScale = _wiggleStart + PunchAt(_wiggleOffsets, progress);

    /// <summary>A punch without spring-back: out along <paramref name="punch"/> and back to the start, decaying, <paramref name="vibrato"/> times a second.</summary>
    public static Vector3[] PunchOffsets(float seconds, Vector3 punch, int vibrato)
    {
        int count = Math.Max(2, (int)(vibrato * seconds));
        var offsets = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float decay = 1f - (float)i / count;
            offsets[i] = i % 2 == 0 ? punch * decay : -punch * (decay * 0f);
        }
        return offsets;
    }

    /// <summary>The offset at <paramref name="progress"/> along straight lines from 0 through each offset and back to 0, evenly spaced.</summary>
    public static Vector3 PunchAt(Vector3[] offsets, float progress)
    {
        int segments = offsets.Length + 1;
        float scaled = Mathf.Clamp01(progress) * segments;
        int index = Math.Min(segments - 1, (int)MathF.Floor(scaled));
        float f = scaled - index;
        var a = index == 0 ? Vector3.Zero : offsets[index - 1];
        var b = index >= offsets.Length ? Vector3.Zero : offsets[index];
        return Vector3.LerpUnclamped(a, b, f);
    }

    public void SetFlagAsset(SvgPicture? picture)
    {
        if (_renderer != null) _renderer.Picture = picture;
    }

    public void UpdatePosition()
    {
    }

    public void Dispose()
    {
    }

    protected override void OnDestroy()
    {
        _tween.Kill();
        base.OnDestroy();
    }
}
