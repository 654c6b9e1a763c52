/*
 * Dresses the map's backdrop for one level when the controller calls Initialize: the theme's
 * picture goes on the renderers, then the decorations pick theirs.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>The map's background: the theme's picture, decorations drawn among the theme's, and a right part pushed out for wide maps.</summary>
public sealed class TreasureHuntBackground : Behaviour
{
    [SerializeField] private Transform? _leftRoot;
    [SerializeField] private Transform? _rightRoot;
    [SerializeField] private SvgRenderer?[] _backgroundRenderer = Array.Empty<SvgRenderer?>();
    [SerializeField] private TreasureHuntBackgroundItem?[] _items = Array.Empty<TreasureHuntBackgroundItem?>();

    public Transform? LeftRoot => _leftRoot;

    public Transform? RightRoot => _rightRoot;

    public IReadOnlyList<TreasureHuntBackgroundItem?> Items => _items;

    public void Initialize(TreasureHuntLibrary library, int rowCount)
    {
        foreach (var renderer in _backgroundRenderer)
            if (renderer != null) renderer.Picture = library.Background;
        var entries = library.BackgroundItemData;
        foreach (var item in _items)
        {
            if (item == null) continue;
            // An item takes the first entry of its size, so reshuffling before each one lets items
            // of equal size differ. The entries are reordered in place.
            entries.Shuffle();
            item.Initialize(entries);
        }
        // The shift adds to the current place, so a second call would push further. The controller
        // passes columns less lines: 16 by 10 moves it 6 units.
        if (_rightRoot != null) _rightRoot.LocalPosition += new Vector3(rowCount, 0f, 0f);
    }

    public void Dispose()
    {
    }
}
