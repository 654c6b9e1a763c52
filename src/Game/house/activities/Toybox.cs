/*
 * Keeps the lid, the opened flag and the call to the mascot in step. OpenBox and CloseBox change
 * all three together, and both do nothing while the camera is on the floor recorded in Start.
 * Activity messages, heard from Start until OnDestroy, close an open box.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>A toy box whose lid opens and calls a mascot over; it closes when an activity starts or stops.</summary>
public class Toybox : TogglableObject
{
    public CameraFloorLevel? _floor_restricted;
    public CameraController? _camera;
    public ComeHereBroadcaster? _eventBroadcaster;
    public FrameAnimator? _animator;
    public Transform? _groupAreaSurfaceTransform;
    public bool _opened;

    public Transform? GroupAreaSurfaceTransform => _groupAreaSurfaceTransform;

    public bool IsOpened => _opened;

    protected override void Start()
    {
        _camera = FindFirstObjectByType<CameraController>();
        // Null when there is no camera controller, in which case OnRestrictedFloor is false and
        // the box works everywhere.
        _floor_restricted = _camera != null ? _camera.CurrentFloorLevel : null;
        base.Start();
        MessageCenter.Instance.AddEventListener<GameObject?>(MessageID.Gameplay_StartActivity, OnActivityStart);
        MessageCenter.Instance.AddEventListener(MessageID.Gameplay_StopActivity, OnActivityStop);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The message centre outlives the box and would otherwise go on calling it.
        MessageCenter.Instance.RemoveEventListener<GameObject?>(MessageID.Gameplay_StartActivity, OnActivityStart);
        MessageCenter.Instance.RemoveEventListener(MessageID.Gameplay_StopActivity, OnActivityStop);
    }

    public void OpenBox()
    {
        if (OnRestrictedFloor()) return;
        PlayLid(backwards: false);
        _opened = true;
        _eventBroadcaster?.Broadcast(true);
    }

    public void CloseBox()
    {
        if (OnRestrictedFloor()) return;
        PlayLid(backwards: true);
        _opened = false;
        _eventBroadcaster?.Broadcast(false);
    }

    public void OnActivityStart(GameObject? activity)
    {
        // The check keeps a closed box from replaying its lid and broadcasting again.
        if (_opened) CloseBox();
    }

    public void OnActivityStop()
    {
        if (_opened) CloseBox();
    }

    private bool OnRestrictedFloor() => _camera != null && _camera.CurrentFloorLevel == _floor_restricted;

    private void PlayLid(bool backwards)
    {
        // Without an animation the lid stays still, but the flag and the broadcast still change.
        if (_animator == null || _animator.Sequences.Count == 0) return;
        // Set before Play, so the one sequence serves for both opening and closing.
        _animator.Backwards = backwards;
        _animator.Play(_animator.Sequences[0]);
    }
}
