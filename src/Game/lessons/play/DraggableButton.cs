using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Lessons;

/// <summary>
/// A choice that is dragged onto its own area. Dropped there it is selected; dropped on another area it shakes,
/// plays the wrong sound and goes back, and the child may try again.
/// </summary>
public sealed class DraggableButton : SelectableBaseButton
{
    public const string WrongSoundName = "SFX_QA_Wrong";

    [SerializeField] private DraggableButtonItem? _item;
    [SerializeField] private DraggableButtonArea? _area;
    [SerializeField] private float _shakeDuration = 0.5f;
    [SerializeField] private GameObject? _wrongSign;
    [SerializeField] private AudioSource? _wrongSound;

    private DraggableButtonArea[] _areas = Array.Empty<DraggableButtonArea>();
    private Tween? _moveTween;

    // The question's own id of the piece, not the engine object's.
    public new int InstanceId { get; private set; }

    public DraggableButtonItem? Item => _item;

    public DraggableButtonArea? Area => _area;

    public override void Initialize(Action<SelectableBaseButton, bool>? onStateChange)
    {
        base.Initialize(onStateChange);
        _areas = FindObjectsByType<DraggableButtonArea>(false);
        _item?.Initialize(_areas, OnAttach);
        if (_area == null) return;
        InstanceId = _area.InstanceId;
        _area.SwitchState(false);
    }

    public override void SetClickable(bool clickable)
    {
        base.SetClickable(clickable);
        if (_item != null) _item.CanMove = clickable;
    }

    private void OnAttach(bool right)
    {
        if (right)
        {
            if (_area != null)
            {
                _area.HideAttachedItems();
                _area.SwitchState(true);
            }
            HandleOnButtonClick();
            return;
        }
        if (_item == null) return;
        if (_wrongSign != null) _wrongSign.SetActive(true);
        _item.CanMove = false;
        if (_wrongSound != null) _wrongSound.Play();
        else SoundManagerGame.PlaySfx(WrongSoundName);
        _moveTween?.Kill();
        _moveTween = _item.Transform.TweenShakePosition(_shakeDuration, new Vector3(10f, 10f, 10f), 10, 90f, false, true).SetTarget(this).OnComplete(() =>
        {
            if (_wrongSign != null) _wrongSign.SetActive(false);
            _item.MoveBack();
        });
    }

    protected override void OnDestroy() => _moveTween?.Kill();
}
