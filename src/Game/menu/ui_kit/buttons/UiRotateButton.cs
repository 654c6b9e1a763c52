/*
 * Splits a click into two stages: with one-tap mode off, the first tap starts a wobble about Z,
 * and a tap while that wobble runs confirms the click. The two nullable sequence fields hold the
 * state, non-null meaning running; completion or TryKillSequence sets them back to null. Starting
 * either animation first kills both, so at most one runs.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>A button that first wobbles and clicks on a second tap during the wobble (or at once in one-tap mode).</summary>
public sealed class UiRotateButton : UiButton
{
    [SerializeField] private bool _oneTap = true;
    [SerializeField] private bool _confirmRotate = true;
    [SerializeField] private Button? _buttonToDisable;
    [SerializeField] private Graphic? _graphic;

    private Sequence? _buttonRotationSequence;
    private Sequence? _buttonConfirmedSequence;

    public bool IsPressedOnce => _buttonRotationSequence != null;

    public bool IsConfirmed => _buttonConfirmedSequence != null;

    public void OneTapMode(bool oneTap) => _oneTap = oneTap;

    public bool ConfirmRotate { get => _confirmRotate; set => _confirmRotate = value; }

    public override void DoClick(PointerEventData? eventData)
    {
        if (_buttonConfirmedSequence != null) return;
        if (!_oneTap && _buttonRotationSequence == null)
        {
            RotateButton();
            return;
        }
        // The spin starts before the click, so handlers run by the click already see IsConfirmed
        // as true.
        if (_confirmRotate) RotateButtonConfirm();
        ConfirmButton();
    }

    public void RotateButton()
    {
        TryKillSequence();
        var sequence = Tween.Sequence();
        // Adds up to 1 + 0.5 + 3 × 0.75 = 3.75 seconds, which is how long a second tap can
        // confirm.
        sequence.Append(RotateZ(-90f, 1f)).AppendInterval(0.5f).Append(RotateZ(-60f, 0.75f)).Append(RotateZ(-30f, 0.75f)).Append(RotateZ(0f, 0.75f));
        sequence.OnComplete(() => _buttonRotationSequence = null);
        _buttonRotationSequence = sequence;
    }

    public void RotateButtonConfirm()
    {
        TryKillSequence();
        float z = Transform.LocalEulerAngles.Z;
        var sequence = Tween.Sequence();
        // Lands on Z = -720 from any start: at z = 270 the sum is 270 - 720 - 270. Being a
        // multiple of 360, it leaves the button upright after the spin.
        var target = Transform.LocalEulerAngles + new Vector3(0f, 0f, -720f - z);
        sequence.Append(Transform.TweenLocalRotate(target, 1f, RotateMode.FastBeyond360).SetEase(Ease.InExpo));
        sequence.OnComplete(() => _buttonConfirmedSequence = null);
        _buttonConfirmedSequence = sequence;
    }

    public void ConfirmButton()
    {
        base.DoClick();
        if (EngineObject.IsAlive(_buttonToDisable)) _buttonToDisable!.Interactable = false;
    }

    public void SetActiveState(bool active)
    {
        if (EngineObject.IsAlive(_buttonToDisable)) _buttonToDisable!.Interactable = active;
        if (EngineObject.IsAlive(_graphic)) _graphic!.RaycastTarget = active;
    }

    public void Reset() => Transform.LocalRotation = Quaternion.Identity;

    public void TryKillSequence()
    {
        _buttonRotationSequence?.Kill();
        _buttonConfirmedSequence?.Kill();
        _buttonRotationSequence = null;
        _buttonConfirmedSequence = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TryKillSequence();
    }

    private Tween RotateZ(float z, float duration)
    {
        var euler = Transform.EulerAngles;
        return Transform.TweenRotate(new Vector3(euler.X, euler.Y, z), duration).SetEase(Ease.OutBounce);
    }
}
