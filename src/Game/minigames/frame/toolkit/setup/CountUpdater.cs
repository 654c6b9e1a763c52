using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The slots, objects and groups of a level whose number a counts modifier sets.</summary>
public class CountUpdater : Behaviour
{
    public GameObject?[] Slots = Array.Empty<GameObject?>();
    public GameObject?[] Objects = Array.Empty<GameObject?>();
    public SharedUpdater?[] SharedUpdaters = Array.Empty<SharedUpdater?>();
    public bool RemoveDisabled;
    public bool RandomOrder;

    /// <summary>With <see cref="RemoveDisabled"/>, keeps only the objects active in the hierarchy, in order.</summary>
    public void CheckDisabled()
    {
        if (!RemoveDisabled) return;
        Objects = Objects.Where(static o => o != null && o.ActiveInHierarchy).ToArray();
    }
}
