/*
 * Keeps an on/off state that calls, messages and a timer can change. Toggle is the guarded way in:
 * it can refuse, and it runs the timer that brings the object back; ToggleOn, ToggleOff,
 * ResetTogglable and ResetCooldown go through it. ForceOpen and ForceClose skip the guards and the
 * timer and call SwitchOn or SwitchOff directly. Start must have run before a reset, since it
 * records the state to return to.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>
/// A house object switching between on and off when tapped: with sounds and scene events, refusing toggles that
/// come too fast or while the camera changes floor, and able to fall back to its initial state.
/// </summary>
public class TogglableObject : SortedObject
{
    public enum ActiveState
    {
        On = 0,
        Off = 1,
    }

    public const int FRAME_COUNT_COOLDOWN = 20;

    public bool _turnOffWhenSwitchFloor;
    public bool _turnOffWhenOpenMenu;
    public AudioClip? _onSound;
    public AudioClip? _offSound;
    public ActiveState _state = ActiveState.Off;
    public ActiveState _initialState;
    public readonly EditorEvent _onInitialize = new();
    public readonly EditorEvent _onToggleOn = new();
    public readonly EditorEvent _onToggleOff = new();
    /// <summary>
    /// Seconds until an automatic return to the initial state; zero or less, as by default, turns
    /// the return off.
    /// </summary>
    public float _resetCooldown = -1f;
    public Coroutine? _resetCooldownOnGoing;
    public bool _resetIfDialogueEnds;
    public bool _resetIfObjectNotReached;
    public int _blockedUntilFrame = -1;
    public CameraController? _cameraController;

    public bool IsOn => _state == ActiveState.On;

    protected override void Start()
    {
        if (_turnOffWhenSwitchFloor) MessageCenter.Instance.AddUniqueEventListener(MessageID.House_CameraVerticalMoveStart, ForceClose);
        if (_turnOffWhenOpenMenu) MessageCenter.Instance.AddEventListener(MessageID.House_ShowGameMenu, ForceClose);
        _cameraController = FindFirstObjectByType<CameraController>();
        // Raised before the state is recorded, so a listener that changes the state here also
        // changes what a reset returns to.
        _onInitialize.Invoke();
        _initialState = _state;
        if (_resetIfDialogueEnds) MessageCenter.Instance.AddUniqueEventListener(MessageID.Gameplay_DialogueEnds, ResetTogglable);
        if (_resetIfObjectNotReached) MessageCenter.Instance.AddUniqueEventListener(MessageID.Gameplay_GoToItemCancelled, ResetTogglable);
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.House_CameraVerticalMoveStart, ForceClose);
        MessageCenter.Instance.RemoveEventListener(MessageID.House_ShowGameMenu, ForceClose);
        MessageCenter.Instance.RemoveEventListener(MessageID.Gameplay_DialogueEnds, ResetTogglable);
        MessageCenter.Instance.RemoveEventListener(MessageID.Gameplay_GoToItemCancelled, ResetTogglable);
    }

    public void Toggle()
    {
        if (_cameraController != null && _cameraController.IsMovingVertically) return;
        // A toggle at frame 100 sets the limit to 120: frames 101 to 119 are refused, 120 is
        // accepted.
        if (Time.FrameCount < _blockedUntilFrame) return;
        if (_state == ActiveState.Off) SwitchOn();
        else SwitchOff();
        if (_resetCooldown > 0f)
        {
            // With Off as the initial state, switching on restarts the wait, and switching off
            // through Toggle cancels it.
            if (_state == _initialState) StopReturn();
            else
            {
                StopReturn();
                _resetCooldownOnGoing = StartCoroutine(ResetCooldown());
            }
        }
        _blockedUntilFrame = Time.FrameCount + FRAME_COUNT_COOLDOWN;
    }

    public void ToggleOn()
    {
        if (_state == ActiveState.Off) Toggle();
    }

    public void ToggleOff()
    {
        if (_state == ActiveState.On) Toggle();
    }

    public void ForceOpen()
    {
        if (_state == ActiveState.Off) SwitchOn();
    }

    /// <summary>
    /// Leaves a running return timer alone; when that ends, ResetCooldown does nothing if the
    /// object is already back in its initial state.
    /// </summary>
    public void ForceClose()
    {
        if (_state == ActiveState.On) SwitchOff();
    }

    public void ResetTogglable()
    {
        StopReturn();
        if (_state != _initialState) Toggle();
    }

    public System.Collections.IEnumerator ResetCooldown()
    {
        yield return new WaitForSeconds(_resetCooldown);
        // Cleared first, because Toggle calls StopReturn, which would otherwise stop the very
        // coroutine this runs in.
        _resetCooldownOnGoing = null;
        if (_state != _initialState) Toggle();
    }

    private void SwitchOn()
    {
        ItemSound.Play(this, _onSound);
        // Raised before _state changes: listeners still read IsOn as false.
        _onToggleOn.Invoke();
        _state = ActiveState.On;
    }

    private void SwitchOff()
    {
        ItemSound.Stop(this, _onSound);
        ItemSound.Play(this, _offSound);
        _onToggleOff.Invoke();
        _state = ActiveState.Off;
    }

    private void StopReturn()
    {
        if (_resetCooldownOnGoing == null) return;
        StopCoroutine(_resetCooldownOnGoing);
        _resetCooldownOnGoing = null;
    }
}
