/*
 * Creates the draggable symbols at their places when the level starts and keeps them in a list,
 * which CookiesController uses for drag events, hints and locking the dock.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Cookies;

/// <summary>The dock below the plates: one symbol per place, in dock order.</summary>
public sealed class CookiesSymbolDock : Behaviour
{
    [SerializeField] private Transform?[] _transforms = Array.Empty<Transform?>();
    private readonly List<CookiesSymbolItem> _items = new();

    public IReadOnlyList<CookiesSymbolItem> Items => _items;

    public void Initialize(IReadOnlyList<CookiesSymbolItem?> templates)
    {
        _items.Clear();
        // Stops at the shorter of the two lists: 3 templates and 2 places make 2 items.
        for (int i = 0; i < templates.Count && i < _transforms.Length; i++)
        {
            var template = templates[i];
            var place = _transforms[i];
            // A gap on either side is skipped, so an item's index in Items can be lower than its
            // place's index.
            if (template == null || place == null) continue;
            var item = Instantiate(template, place);
            item.Transform.LocalPosition = Vector3.Zero;
            item.Initialize();
            _items.Add(item);
        }
    }

    public void DisableCollider()
    {
        foreach (var item in _items) item.DisableDragState();
    }

    public void Dispose()
    {
        foreach (var item in _items)
            if (!item.IsDestroyed) item.Dispose();
    }
}
