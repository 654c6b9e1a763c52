/*
 * Turns a fast ball collision into a bark message for the chosen actor, or for UNLINKED when none
 * is set. The collision handler tests cool-down, layer and speed before it calls HitByBall.
 * HitByBall picks the bark and starts the cool-down, and a direct call to it skips those tests.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>Makes a mascot or object bark when a ball hits it hard enough, at most once per cool-down.</summary>
public class BallReact : Behaviour, ICollisionHandler2D
{
    public const int BallLayer = 14;

    public List<int> _barkIDs = new();
    public ActorBridgeBase? _actorToReact;
    public float _tooFast = 4f;
    public float _coolDown = 1f;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first hit passes the cool-down
    /// test.
    /// </summary>
    public float _lastHitTime = float.NegativeInfinity;

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision)
    {
        if (Time.TimeSinceStart - _lastHitTime < _coolDown) return;
        for (int i = 0; i < collision.ContactCount; i++)
        {
            var body = collision.Rigidbody;
            // The limit is compared with the squared speed: the default 4 asks for a speed above
            // 2.
            if (collision.GameObject.Layer == BallLayer && body != null && body.Velocity.SqrMagnitude > _tooFast) HitByBall();
        }
    }

    public void HitByBall()
    {
        // With no barks to choose from, the cool-down is not started either.
        if (_barkIDs.Count == 0) return;
        _barkIDs.Shuffle();
        _lastHitTime = Time.TimeSinceStart;
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_Bark, _barkIDs[0], _actorToReact != null ? _actorToReact.ActorId : MessageReceiverID.UNLINKED);
    }
}
