/*
 * Destroys whatever carries the component named in _componentName and leaves an effect in its
 * place, all through Take. Triggers are checked on entry and while they overlap, solid contacts on
 * entry. The area keeps its effects in its own queue, which DestroyEffects bounds and finally
 * empties.
 */
using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>Destroys every object carrying a named component that falls into it, with an effect where it was.</summary>
public sealed class DestroyByCptNameArea2D : Behaviour, ITriggerHandler2D, ICollisionHandler2D
{
    public Template? _effectTemplate;
    public byte _maxEffectCount = 3;
    public string _componentName = "";

    private readonly Queue<GameObject> _instances = new();

    public IReadOnlyCollection<GameObject> Effects => _instances;

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other) => Take(other);

    void ITriggerHandler2D.OnTriggerStay2D(Collider2D other) => Take(other);

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision) => Take(collision.Collider);

    private void Take(Collider2D? other)
    {
        // An empty name matches nothing, so an area that has not been set up destroys nothing.
        if (other == null || string.IsNullOrEmpty(_componentName)) return;
        var component = other.GameObject.GetComponent(_componentName);
        if (component == null) return;
        DestroyEffects.Show(_effectTemplate, Transform, component.Transform.Position, _instances, _maxEffectCount);
        Destroy(component.GameObject);
    }

    protected override void OnDestroy() => DestroyEffects.Clear(_instances);
}
