using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The nearest hit only.</summary>
public sealed class UniquePaintingRaycaster : IPaintingRaycaster
{
    // Reused, so a stroke's rays allocate nothing.
    private readonly RaycastHit[] _hit = new RaycastHit[1];

    public RaycastHit[] RaycastPaintings(Ray ray, float distance, int layerMask, out int hitCount)
    {
        hitCount = Physics.Raycast(ray, out _hit[0], distance, layerMask) ? 1 : 0;
        return _hit;
    }
}
