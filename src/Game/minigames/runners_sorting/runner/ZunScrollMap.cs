using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Runner;

/// <summary>
/// Lays a road of tiles from left to right as its tiles parent scrolls: a fixed first tile, middle tiles drawn
/// from a pool and a fixed last tile. Tiles that leave the view go back to the pool; the map never moves the road.
/// </summary>
public sealed class ZunScrollMap : Behaviour
{
    [SerializeField] private Transform? _preBoundary;
    [SerializeField] private Transform? _postBoundary;
    [SerializeField] private LayoutType _layoutType;
    [SerializeField] private Transform? _tilesParent;
    [SerializeField] private Template? _firstTileTemplate;
    [SerializeField] private Template?[] _middleTileTemplate = Array.Empty<Template?>();
    [SerializeField] private Template? _lastTileTemplate;
    [SerializeField] private int _tileCount;
    [SerializeField] private bool _initOnAwake;
    private ZunScrollMapTile? _firstTile;
    private ZunScrollMapTile? _lastTile;
    private readonly List<ZunScrollMapTile> _middleTiles = new();
    private readonly List<ZunScrollMapTile> _middleTilesPool = new();
    // Middle tiles made at set-up, in template order, handed out where an empty pool would have made new ones.
    private readonly List<(Template Template, ZunScrollMapTile Tile)> _reserve = new();
    private int _reserveTaken;
    private readonly LinkedList<ZunScrollMapTile> _usedTiles = new();
    // The road's list nodes, kept when a tile leaves it and used again for the next tile laid.
    private readonly Stack<LinkedListNode<ZunScrollMapTile>> _freeNodes = new();
    private string?[] _tileNames = Array.Empty<string?>();
    private Action<ZunScrollMapTile>? _onSetupTile;
    private Action<ZunScrollMapTile>? _onRecycleTile;
    private bool _initialized;

    public int TileCount => _tileCount;

    /// <summary>The laid tiles in road order, leftmost first.</summary>
    public IReadOnlyCollection<ZunScrollMapTile> UsedTiles => _usedTiles;

    public int PooledTileCount => _middleTilesPool.Count;

    public int CreatedMiddleTileCount => _middleTiles.Count;

    /// <summary>How wide the stretch between the two boundaries is, in the tiles parent's units.</summary>
    public float ViewWidth => Math.Abs(PostX() - PreX());

    public void Configure(Transform preBoundary, Transform postBoundary, Transform tilesParent, LayoutType layoutType = LayoutType.Horizontal)
    {
        _preBoundary = preBoundary;
        _postBoundary = postBoundary;
        _tilesParent = tilesParent;
        _layoutType = layoutType;
    }

    public void RegisterEvent(Action<ZunScrollMapTile>? setupTile, Action<ZunScrollMapTile>? recycleTile)
    {
        _onSetupTile = setupTile;
        _onRecycleTile = recycleTile;
    }

    public void SetTilesTemplate(Template? firstTile, Template?[] middleTile, Template? lastTile)
    {
        _firstTileTemplate = firstTile;
        _middleTileTemplate = middleTile;
        _lastTileTemplate = lastTile;
    }

    public void SetTileCount(int tileCount) => _tileCount = tileCount;

    protected override void Awake()
    {
        if (_initOnAwake) Initialize();
    }

    public void Initialize()
    {
        if (_tilesParent == null) throw new InvalidOperationException($"Scroll map '{Name}' has no tiles parent.");
        _preBoundary?.GetComponent<ViewRectAnchor2D>()?.ForceUpdate();
        _postBoundary?.GetComponent<ViewRectAnchor2D>()?.ForceUpdate();
        if (_firstTileTemplate != null) _firstTile = CreateTile(_firstTileTemplate);
        if (_lastTileTemplate != null) _lastTile = CreateTile(_lastTileTemplate);
        CreateMiddleTiles();
        FillReserve();
        _initialized = true;
    }

    /// <summary>The most middle tiles that can be laid or waiting to leave at once: the view over the narrowest, and two more.</summary>
    private int MostInUse()
    {
        float narrowest = float.MaxValue;
        foreach (var tile in _middleTiles) narrowest = Math.Min(narrowest, tile.Size.X);
        if (!(narrowest > 0.01f) || _layoutType != LayoutType.Horizontal) return 0;
        return Math.Min(MaxReservedTiles, (int)MathF.Ceiling(ViewWidth / narrowest) + 2);
    }

    private const int MaxReservedTiles = 64;

    /// <summary>Makes now the sets of middle tiles the road would make as it runs out of them, so laying the road makes none.</summary>
    private void FillReserve()
    {
        int perSet = 0;
        foreach (var template in _middleTileTemplate)
            if (template != null) perSet++;
        if (perSet == 0) return;
        int sets = (MostInUse() - _middleTiles.Count + perSet - 1) / perSet;
        for (int set = 0; set < sets; set++)
            foreach (var template in _middleTileTemplate)
                if (template != null && CreateTile(template) is { } tile) _reserve.Add((template, tile));
    }

    /// <summary>The next reserved tile, if it was made from <paramref name="template"/>; otherwise a new one.</summary>
    private ZunScrollMapTile? ReservedOrNew(Template template)
    {
        if (_reserveTaken < _reserve.Count && ReferenceEquals(_reserve[_reserveTaken].Template, template))
        {
            var tile = _reserve[_reserveTaken++].Tile;
            // Where a tile made now would stand among its siblings.
            tile.Transform.SetAsLastSibling();
            return tile;
        }
        return CreateTile(template);
    }

    public void Uninitialize()
    {
        DestroyTile(_firstTile);
        foreach (var tile in _middleTiles) DestroyTile(tile);
        for (int i = _reserveTaken; i < _reserve.Count; i++) DestroyTile(_reserve[i].Tile);
        _reserve.Clear();
        _reserveTaken = 0;
        DestroyTile(_lastTile);
        _firstTile = null;
        _lastTile = null;
        _middleTiles.Clear();
        _middleTilesPool.Clear();
        _initialized = false;
    }

    protected override void OnDestroy() => Uninitialize();

    /// <summary>How far the last tile's right edge still lies beyond the right boundary; the largest float until the last template's tile is laid.</summary>
    public float GetLastTileEndDisp()
    {
        var last = _usedTiles.Last?.Value;
        if (last == null || _lastTile == null || !ReferenceEquals(last, _lastTile)) return float.MaxValue;
        return BackEdge(last).X - PostX();
    }

    public int GetUnSiteTileCount()
    {
        var last = _usedTiles.Last?.Value;
        return last == null ? _tileCount : _tileCount - 1 - last.Index;
    }

    public ZunScrollMapTile? GetLastTile() => _usedTiles.Last?.Value;

    protected override void Update()
    {
        if (!_initialized || _tilesParent == null) return;
        float preX = PreX();
        float postX = PostX();
        if (_usedTiles.Count == 0)
        {
            var first = LayingTile(0, null, _layoutType, false);
            if (first == null) return;
            if (_layoutType == LayoutType.Horizontal)
            {
                var pre = LocalOf(_preBoundary);
                first.Transform.LocalPosition = new Vector3(preX + first.Size.X / 2f, pre.Y, pre.Z);
            }
            _usedTiles.AddFirst(NodeOf(first));
        }
        if (_layoutType != LayoutType.Horizontal) return;

        var front = _usedTiles.First!.Value;
        if (preX < FrontEdge(front).X && front.Index >= 2)
        {
            var tile = LayingTile(front.Index - 1, front, _layoutType, true);
            if (tile != null) _usedTiles.AddFirst(NodeOf(tile));
        }
        else if (preX > BackEdge(front).X)
        {
            RemoveFirstTile();
            RecycleTile(front);
        }
        if (_usedTiles.Count == 0) return;

        var back = _usedTiles.Last!.Value;
        if (postX < FrontEdge(back).X)
        {
            RemoveLastTile();
            RecycleTile(back);
            return;
        }
        if (postX > BackEdge(back).X && back.Index < _tileCount - 1)
        {
            var tile = LayingTile(back.Index + 1, back, _layoutType, false);
            if (tile != null) _usedTiles.AddLast(NodeOf(tile));
        }
    }

    private ZunScrollMapTile? LayingTile(int index, ZunScrollMapTile? neighbour, LayoutType layoutType, bool inFront)
    {
        var tile = GetTile(index);
        if (tile == null) return null;
        tile.GameObject.SetActive(true);
        tile.Index = index;
        tile.GameObject.Name = TileName(index);
        tile.OnSite();
        _onSetupTile?.Invoke(tile);
        if (neighbour == null)
        {
            tile.Transform.LocalPosition = Vector3.Zero;
        }
        else if (layoutType == LayoutType.Horizontal)
        {
            var n = neighbour.Transform.LocalPosition;
            float x = inFront
                ? n.X + neighbour.Center.X - neighbour.Size.X / 2f - tile.Size.X / 2f - tile.Center.X
                : n.X + neighbour.Center.X + neighbour.Size.X / 2f + tile.Size.X / 2f - tile.Center.X;
            tile.Transform.LocalPosition = new Vector3(x, n.Y, n.Z);
        }
        return tile;
    }

    /// <summary>A tile's name by its place, made once per place: tiles are laid again and again as the road scrolls.</summary>
    private string TileName(int index)
    {
        if (index >= _tileNames.Length) Array.Resize(ref _tileNames, Math.Max(index + 1, _tileCount));
        return _tileNames[index] ??= "Tile" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private LinkedListNode<ZunScrollMapTile> NodeOf(ZunScrollMapTile tile)
    {
        if (_freeNodes.Count == 0) return new LinkedListNode<ZunScrollMapTile>(tile);
        var node = _freeNodes.Pop();
        node.Value = tile;
        return node;
    }

    private ZunScrollMapTile RemoveFirstTile()
    {
        var node = _usedTiles.First!;
        _usedTiles.RemoveFirst();
        _freeNodes.Push(node);
        return node.Value;
    }

    private ZunScrollMapTile RemoveLastTile()
    {
        var node = _usedTiles.Last!;
        _usedTiles.RemoveLast();
        _freeNodes.Push(node);
        return node.Value;
    }

    private ZunScrollMapTile? GetTile(int index)
    {
        if (index == 0) return _firstTile ?? TakeRandomMiddleTile();
        if (index == _tileCount - 1) return _lastTile ?? TakeRandomMiddleTile();
        return index > 0 && index < _tileCount - 1 ? TakeRandomMiddleTile() : null;
    }

    private ZunScrollMapTile? TakeRandomMiddleTile()
    {
        if (_middleTilesPool.Count == 0) CreateMiddleTiles();
        if (_middleTilesPool.Count == 0) return null;
        int pick = Engine.Random.Range(0, _middleTilesPool.Count);
        var tile = _middleTilesPool[pick];
        _middleTilesPool.RemoveAt(pick);
        return tile;
    }

    private void CreateMiddleTiles()
    {
        bool firstCreation = _middleTiles.Count == 0;
        foreach (var template in _middleTileTemplate)
        {
            if (template == null) continue;
            AddMiddle(firstCreation ? CreateTile(template) : ReservedOrNew(template));
        }
        // A single middle template still gives two tiles, so two can stand side by side.
        if (firstCreation && _middleTiles.Count == 1 && _middleTileTemplate.FirstOrDefault(t => t != null) is { } only) AddMiddle(CreateTile(only));
    }

    private void AddMiddle(ZunScrollMapTile? tile)
    {
        if (tile == null) return;
        _middleTiles.Add(tile);
        _middleTilesPool.Add(tile);
    }

    private ZunScrollMapTile? CreateTile(Template template)
    {
        var go = template.Instantiate(_tilesParent);
        var tile = go.GetComponent<ZunScrollMapTile>();
        if (tile == null)
        {
            EngineLog.Error($"Scroll map '{Name}': tile template '{go.Name}' has no {nameof(ZunScrollMapTile)}");
            Destroy(go);
            return null;
        }
        tile.Initialize();
        go.SetActive(false);
        return tile;
    }

    private void RecycleTile(ZunScrollMapTile tile)
    {
        tile.OffSite();
        tile.GameObject.SetActive(false);
        _onRecycleTile?.Invoke(tile);
        if (tile.Index != 0 && tile.Index != _tileCount - 1) _middleTilesPool.Add(tile);
    }

    private static void DestroyTile(ZunScrollMapTile? tile)
    {
        if (tile == null || !IsAlive(tile)) return;
        tile.Uninitialize();
        Destroy(tile.GameObject);
    }

    private static Vector3 FrontEdge(ZunScrollMapTile tile) => tile.Transform.LocalPosition + tile.Center - new Vector3(tile.Size.X / 2f, 0f, 0f);

    private static Vector3 BackEdge(ZunScrollMapTile tile) => tile.Transform.LocalPosition + tile.Center + new Vector3(tile.Size.X / 2f, 0f, 0f);

    private float PreX() => LocalOf(_preBoundary).X;

    private float PostX() => LocalOf(_postBoundary).X;

    private Vector3 LocalOf(Transform? boundary)
        => boundary == null || _tilesParent == null ? Vector3.Zero : _tilesParent.InverseTransformPoint(boundary.Position);
}
