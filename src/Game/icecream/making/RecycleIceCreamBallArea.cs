using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>A trigger area that removes a ball being dressed when it is dropped into it.</summary>
public sealed class RecycleIceCreamBallArea : Behaviour, ITriggerHandler2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        var ball = other.GetComponent<IceCreamBall>();
        if (ball != null && ball.IsDressing) Destroy(other.GameObject);
    }
}
