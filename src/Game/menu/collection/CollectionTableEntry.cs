using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Menu;

/// <summary>One category of the collection book and the tag picture its page shows.</summary>
[Serializable]
public sealed class CollectionTableEntry
{
    public CollectionCategory Category;

    public SvgPicture? TagAsset;
}
