using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>
/// The walking character: it faces where it goes, hides its tip while walking, and at rest says the wanted
/// treasure every few seconds.
/// </summary>
public sealed class TreasureHuntCharacter : Behaviour
{
    public const string WalkTrigger = "Walk";
    public const string IdleTrigger = "Idle";
    public const string HappyTrigger = "Happy";
    public const string SadTrigger = "Sad";
    private const float FacingTolerance = 0.01f;

    [SerializeField] private Animator? _animator;
    // The reach of the tip's pop: from its dip to its swell.
    private static readonly float[] TipPopScales = [0.95f, 1f, 1.25f];

    [SerializeField] private TreasureHuntTipsItem? _tipsItem;
    [SerializeField] private float _moveSpeed = 10f;
    [SerializeField] private Transform? _moboRoot;
    [SerializeField] private Invokable?[] _onFailed = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onPlaySpecialIdleAnimation = Array.Empty<Invokable?>();
    [SerializeField] private float _intervalTime = 6f;
    [SerializeField] private SvgPicture? _colorTips;
    private Tween? _moveTween;
    private Tween? _playSpecialIdleTween;
    private Vector3 _originalPosition;
    private Vector3 _originalScale = Vector3.One;
    private string? _soundInfoName;

    public bool IsMoving { get; private set; }

    public float MoveSpeed => _moveSpeed;

    public TreasureHuntTipsItem? TipsItem => _tipsItem;

    public Transform? Body => _moboRoot;

    /// <summary>The voice that names the wanted treasure, or none.</summary>
    public string? SoundInfoName => _soundInfoName;

    /// <summary>Raised with each animator trigger, so a watcher can follow the character's moods.</summary>
    public event Action<string>? Triggered;

    public void Initialize()
    {
        _originalPosition = Transform.LocalPosition;
        _originalScale = _moboRoot?.LocalScale ?? Vector3.One;
        Rest();
    }

    public void Initialize(Vector3 localPosition, HuntLibraryState state, Vector3 target)
    {
        SetFacing(localPosition.X > target.X && target.X > 0f);
        Transform.LocalPosition = localPosition;
        _originalPosition = localPosition;
        _originalScale = _moboRoot?.LocalScale ?? Vector3.One;
        _tipsItem?.Initialize(state);
        Rest();
    }

    public void UpdateDirection(Vector3 target)
    {
        SetFacing(target.X < Transform.LocalPosition.X);
        _originalScale = _moboRoot?.LocalScale ?? Vector3.One;
    }

    /// <summary>A shape tip: the treasure's own picture (the shape's tip picture when it has none) and the shape's voice.</summary>
    public void SetTipsData(ShapeAssets shape, SvgPicture? treasure)
    {
        _soundInfoName = shape.SoundInfo?.Name;
        _tipsItem?.SetData(treasure ?? shape.Asset, Color.White);
        PrepareTips();
    }

    public void SetTipsData(SvgPicture? picture, ColorAssets color)
    {
        _soundInfoName = color.SoundInfo?.Name;
        _tipsItem?.SetData(_colorTips, color.Color);
        PrepareTips();
    }

    // The tip's pictures are made as it will be drawn, popping included, not at its first pop while a child watches.
    private void PrepareTips()
    {
        if (_tipsItem != null) FirstUseWarmUp.Figure(_tipsItem.GameObject, TipPopScales);
    }

    public Tween Move(Vector3 target, Action? callback)
    {
        if (!IsMoving)
        {
            IsMoving = true;
            _tipsItem?.SetState(false);
            Trigger(WalkTrigger);
        }
        _playSpecialIdleTween?.Kill();
        _moveTween?.Kill();
        var current = Transform.LocalPosition;
        float distance = new Vector2(target.X - current.X, target.Y - current.Y).Magnitude;
        _moveTween = Transform.TweenLocalMove(target, distance / _moveSpeed).SetEase(Ease.Linear).SetTarget(this)
            .OnComplete(() => callback?.Invoke());
        if (target.X < current.X - FacingTolerance) SetFacing(true);
        else if (target.X > current.X + FacingTolerance) SetFacing(false);
        return _moveTween;
    }

    public void Rest()
    {
        _playSpecialIdleTween?.Kill();
        _playSpecialIdleTween = Repeating(_intervalTime, PlayReminder).SetTarget(this);
        Trigger(IdleTrigger);
        _tipsItem?.SetState(true);
        Transform.LocalPosition = _originalPosition;
        if (_moboRoot != null) _moboRoot.LocalScale = _originalScale;
        IsMoving = false;
    }

    public void Happy() => Trigger(HappyTrigger);

    public void Sad()
    {
        _onFailed.InvokeArray();
        Trigger(SadTrigger);
    }

    public void PlayVoice()
    {
        if (!string.IsNullOrEmpty(_soundInfoName)) SoundManagerGame.PlaySfx(_soundInfoName);
        _onPlaySpecialIdleAnimation.InvokeArray();
    }

    public void Dispose()
    {
        _moveTween?.Kill();
        _playSpecialIdleTween?.Kill();
    }

    /// <summary>A call every <paramref name="seconds"/>, forever, at the unscaled pace.</summary>
    internal static Tween Repeating(float seconds, Action action)
        => Tween.DelayedCall(seconds, static () => { }, true).OnStepComplete(action).SetLoops(-1);

    private void PlayReminder()
    {
        if (!string.IsNullOrEmpty(_soundInfoName)) SoundManagerGame.PlaySfx(_soundInfoName, Transform);
        _onPlaySpecialIdleAnimation.InvokeArray();
    }

    private void SetFacing(bool left)
    {
        if (_moboRoot != null) _moboRoot.LocalScale = new Vector3(left ? -1f : 1f, 1f, 1f);
    }

    private void Trigger(string name)
    {
        _animator?.SetTrigger(name);
        Triggered?.Invoke(name);
    }

    protected override void OnDestroy() => Dispose();
}
