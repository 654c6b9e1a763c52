/*
 * Subscribes the base's touch handlers to several receivers, so a hit on whichever of them counts
 * as a tap on this one object; the base calls InitializeTap from Start.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>One tap target made of several receivers.</summary>
public class BcMultipleColliderTappable : BcTappableBase
{
    [SerializeField] protected KezRaycastReceiver?[] _receiver = Array.Empty<KezRaycastReceiver?>();

    public KezRaycastReceiver?[] Receivers { get => _receiver; set => _receiver = value ?? Array.Empty<KezRaycastReceiver?>(); }

    protected override void InitializeTap()
    {
        foreach (var receiver in _receiver)
        {
            if (receiver == null) continue;
            // Removing before adding keeps one subscription when InitializeTap runs again or a
            // receiver is listed twice; a double one would call the handlers twice per touch.
            receiver.OnTouch -= OnTouch;
            receiver.OnTouch += OnTouch;
            receiver.OnTouchAndRelease -= OnTouchAndRelease;
            receiver.OnTouchAndRelease += OnTouchAndRelease;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var receiver in _receiver)
        {
            if (receiver == null) continue;
            receiver.OnTouch -= OnTouch;
            receiver.OnTouchAndRelease -= OnTouchAndRelease;
        }
    }
}
