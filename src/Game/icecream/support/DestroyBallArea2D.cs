/*
 * Feeds each reported contact, trigger or solid, into Take, which picks out ice-cream balls, shows
 * an effect at the ball's place and then lets the ball destroy itself. Stay callbacks count as
 * well as entries, so a ball passed over while being dressed is taken later if it is still
 * touching. The queue of effects lives as long as the area.
 */
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>Ice-cream balls that fall into it are destroyed as fallen, with an effect where they were; a ball being dressed survives.</summary>
public sealed class DestroyBallArea2D : Behaviour, ITriggerHandler2D, ICollisionHandler2D
{
    public Template? _effectTemplate;
    public byte _maxEffectCount = 3;

    private readonly Queue<GameObject> _instances = new();

    public IReadOnlyCollection<GameObject> Effects => _instances;

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other) => Take(other);

    void ITriggerHandler2D.OnTriggerStay2D(Collider2D other) => Take(other);

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision) => Take(collision.Collider);

    void ICollisionHandler2D.OnCollisionStay2D(Collision2D collision) => Take(collision.Collider);

    private void Take(Collider2D? other)
    {
        if (other == null) return;
        var ball = other.GameObject.GetComponent<IceCreamBall>();
        // A ball already being destroyed is passed over, so further stay callbacks add no second
        // effect.
        if (ball == null || ball.IsDressing || ball.IsInDestroy) return;
        DestroyEffects.Show(_effectTemplate, Transform, ball.Transform.Position, _instances, _maxEffectCount);
        ball.DestroyByFall();
    }

    protected override void OnDestroy() => DestroyEffects.Clear(_instances);
}
