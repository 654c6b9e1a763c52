using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Finds what a drawer's ray hits; the first hitCount entries of the returned array are valid.</summary>
public interface IPaintingRaycaster
{
    RaycastHit[] RaycastPaintings(Ray ray, float distance, int layerMask, out int hitCount);
}
