namespace BravikWorld.IceCream;

/// <summary>An add-on a ball carries: told when the ball lets it go, it plays its detach actions and removes itself.</summary>
public interface IIceCreamBallAddon
{
    void DetachFromBall();
}
