using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Every hit along the ray up to the buffer size, in the engine's order, into one reused buffer.</summary>
public sealed class OverlappingPaintingsRaycaster : IPaintingRaycaster
{
    private readonly RaycastHit[] _hits;

    public OverlappingPaintingsRaycaster(int bufferSize) => _hits = new RaycastHit[bufferSize];

    public RaycastHit[] RaycastPaintings(Ray ray, float distance, int layerMask, out int hitCount)
    {
        hitCount = Physics.RaycastNonAlloc(ray, _hits, distance, layerMask);
        return _hits;
    }
}
