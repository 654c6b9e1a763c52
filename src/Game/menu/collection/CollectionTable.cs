using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>The collection book's categories in page order, with the page and tile templates they are built from.</summary>
public sealed class CollectionTable : DataAsset
{
    public const string COLLECTION_PAGE = "CollectionPage";

    [SerializeField] private Template? _pageTemplate;
    [SerializeField] private Template? _tileTemplate;
    [SerializeField] private CollectionTableEntry[] _collectionTableEntries = [];

    public Template? PageTemplate => _pageTemplate;

    public Template? TileTemplate => _tileTemplate;

    public CollectionTableEntry[] CollectionTableEntries => _collectionTableEntries;
}
