using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The names a level's match updaters draw from; a drawn name leaves the pool, so none repeats in a level.</summary>
public class FilterPool : Behaviour
{
    public List<string> Filters = new();

    public string GetARandomFilter() => PoolDraw.TakeRandom(Filters);
}
