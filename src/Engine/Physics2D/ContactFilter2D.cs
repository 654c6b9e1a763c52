/*
 * Decides which colliders a query drops, either for being triggers or for a layer outside the
 * mask; the mask counts only while UseLayerMask is on.
 */
namespace BravikWorld.Engine;

/// <summary>Which colliders a query keeps: by layer and whether triggers count.</summary>
public struct ContactFilter2D
{
    public bool UseTriggers;
    public bool UseLayerMask;
    public LayerMask LayerMask;

    /// <summary>Everything, triggers included.</summary>
    public static ContactFilter2D NoFilter() => new() { UseTriggers = true, UseLayerMask = false, LayerMask = Physics2D.AllLayers };

    /// <summary>
    /// Changes the variable it is called on and returns a copy of it.
    /// </summary>
    public ContactFilter2D SetLayerMask(LayerMask mask)
    {
        LayerMask = mask;
        UseLayerMask = true;
        return this;
    }

    public readonly bool IsFilteringTrigger(Collider2D collider) => !UseTriggers && collider.IsTrigger;

    /// <summary>
    /// With mask 0x100, layer 8 passes and layer 9 is filtered.
    /// </summary>
    public readonly bool IsFilteringLayerMask(GameObject gameObject) => UseLayerMask && (LayerMask.Value & (1 << gameObject.Layer)) == 0;

    internal readonly bool Accepts(Collider2D collider) => !IsFilteringTrigger(collider) && !IsFilteringLayerMask(collider.GameObject);
}
