/*
 * Looks after the balls among an activity's assets, matching them to saved states by index. Setup
 * records the start states; Respawn lends them to the live balls while it announces the start of
 * the activity, then gives the balls their current states back. The asset list must keep its order
 * between the two calls.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>A set of balls that remembers where they started and can bring a fresh set back.</summary>
public class BallActivity : AnimatedActivity
{
    public Status[] _assetStatus = [];

    public override void Setup()
    {
        base.Setup();
        // An asset without a ball still takes a slot, so index i means the same asset in both
        // arrays.
        _assetStatus = Balls().Select(static ball => ball != null ? ball.GetStatus() : new Status()).ToArray();
    }

    /// <summary>The balls stay as they are; only the activity object goes.</summary>
    public override void ActivityStopped()
    {
        RemoveCameraListener();
        _scaleTween?.Kill();
        ScheduleRemoval();
    }

    public void Respawn()
    {
        Tween.KillTarget(this);
        var balls = Balls();
        var snapshot = balls.Select(static ball => ball?.GetStatus()).ToArray();
        for (int i = 0; i < balls.Length && i < _assetStatus.Length; i++)
        {
            if (balls[i] == null) continue;
            balls[i]!.SetStatus(_assetStatus[i]);
            balls[i]!.TriggerSpawnEventOnAwake = true;
        }
        // Handlers that run inside this call find the balls in their start states with the spawn
        // flag on; the next loop undoes both.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_StartActivity, GameObject, MessageReceiverID.UNLINKED);
        for (int i = 0; i < balls.Length; i++)
        {
            if (balls[i] == null || snapshot[i] == null) continue;
            balls[i]!.SetStatus(snapshot[i]!);
            balls[i]!.TriggerSpawnEventOnAwake = false;
        }
    }

    private Ball?[] Balls() => _activityAssets.Select(static piece => piece.Asset != null ? piece.Asset.GetComponent<Ball>() : null).ToArray();
}
