using BravikWorld.Engine;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>On a batch point: the idle motion the piece standing there plays once it has popped in.</summary>
public class CookieAnimation : Behaviour
{
    public Food? Food;
    public bool Started;

    public virtual void StartAnim(float delay) => Started = true;

    public virtual void StopAnim() => Destroy(this);
}
