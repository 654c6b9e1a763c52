using BravikWorld.Engine;

namespace BravikWorld.Minigames.PanFlute;

/// <summary>One worm of a level: its template, whose name is the worm's identity.</summary>
[Serializable]
public sealed class ItemData
{
    public Template? OrderedItem;

    public string Name => OrderedItem?.Name ?? "";
}
