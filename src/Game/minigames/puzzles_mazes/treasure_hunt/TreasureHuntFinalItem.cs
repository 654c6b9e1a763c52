/*
 * Shows a treasure's picture and colour and repeats its idle effects on a looping tween, which
 * starts in Initialize and runs beside the rise that MoveUp plays.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>A treasure at the end of a road; it wiggles now and then, and the right one rises when reached.</summary>
public sealed class TreasureHuntFinalItem : Behaviour
{
    [SerializeField] private SvgRenderer? _renderer;
    [SerializeField] private GameObject? _colorRoot;
    [SerializeField] private Invokable?[] _idleAnimation = Array.Empty<Invokable?>();
    [SerializeField] private float _intervalDuration = 2f;
    private Tween? _tween;
    private Tween? _moveUpTween;

    public SvgRenderer? Renderer => _renderer;

    public GameObject? ColorRoot => _colorRoot;

    public void Initialize(SvgPicture? picture, Color color, HuntLibraryState state)
    {
        if (_renderer != null)
        {
            _renderer.Picture = picture;
            _renderer.Color = color;
        }
        // The old loop is killed first, or a second Initialize would leave two loops playing the
        // idle effects.
        _tween?.Kill();
        _tween = TreasureHuntCharacter.Repeating(_intervalDuration, () => _idleAnimation.InvokeArray()).SetTarget(this);
        _colorRoot?.SetActive(state == HuntLibraryState.Color);
    }

    public Tween MoveUp(float duration)
    {
        _moveUpTween?.Kill();
        // The goal is one unit above the current height, not the resting one: a call made 0.4 up
        // ends at 1.4.
        _moveUpTween = Transform.TweenLocalMoveY(Transform.LocalPosition.Y + 1f, duration).SetTarget(this);
        return _moveUpTween;
    }

    public void Dispose()
    {
        // The idle loop has no end of its own, so it runs until it is killed here or by a new
        // Initialize.
        _tween?.Kill();
        _moveUpTween?.Kill();
    }

    protected override void OnDestroy() => Dispose();
}
