using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Puffs the ball's smoke when it spawns; added before the ball so it listens before the ball's set-up raises the event.</summary>
public class BallSmokeOnSpawn : Behaviour
{
    protected override void Awake()
    {
        var ball = GetComponent<Ball>();
        if (ball != null) ball._onSpawn.AddListener(ball.PlaySmokeEffect);
    }
}
