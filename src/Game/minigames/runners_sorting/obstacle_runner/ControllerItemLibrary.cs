using BravikWorld.Engine;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>The looks and speeds of the controlled item by level.</summary>
[Serializable]
public sealed class ControllerItemLibrary
{
    [SerializeField] private List<ControllerItemData> _itemData = new();
    [SerializeField] private bool _resetLevel = true;

    public ControllerItemLibrary()
    {
    }

    public ControllerItemLibrary(List<ControllerItemData> itemData, bool resetLevel)
    {
        _itemData = itemData;
        _resetLevel = resetLevel;
    }

    /// <summary>Whether a hit obstacle or a missed thing sends the item back to level 0.</summary>
    public bool ResetLevel => _resetLevel;

    public IReadOnlyList<ControllerItemData> ItemData => _itemData;

    /// <summary>The last listed entry whose level is not above <paramref name="level"/>; none when all are above it.</summary>
    public ControllerItemData? GetControllerItemDataByLevel(int level)
    {
        ControllerItemData? found = null;
        foreach (var entry in _itemData)
            if (entry != null && entry.Level <= level) found = entry;
        return found;
    }
}
