using BravikWorld.Engine;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>One decoration of the map's background; it takes the first theme picture of its size.</summary>
public sealed class TreasureHuntBackgroundItem : Behaviour
{
    [SerializeField] private BackgroundItemSize _itemSize;
    [SerializeField] private SvgRenderer? _itemRenderer;

    public BackgroundItemSize ItemSize => _itemSize;

    public SvgRenderer? ItemRenderer => _itemRenderer;

    public void Initialize(BackgroundItemData[] entries)
    {
        if (_itemRenderer == null) return;
        foreach (var entry in entries)
        {
            if (entry.Size != _itemSize) continue;
            _itemRenderer.Picture = entry.Asset;
            return;
        }
    }
}
