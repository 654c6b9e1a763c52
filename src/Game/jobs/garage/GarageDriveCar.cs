/*
 * Simulates driving by moving the road to the right under a car that stays put. OnBlockReady takes
 * the cached car, hooks OnCarRun to it and adopts the tile already in the scene. Each OnCarRun
 * call then shifts the tile root, destroys tiles past the right edge and adds one at the left edge
 * when the newest has passed the block's own X. After tileCount middle tiles comes one end tile,
 * and the block ends when its end point reaches that same X.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// The drive: the dressed car stays in place with the mascot aboard while the road moves under it as the child
/// holds the car; middle tiles enter at the left edge, then an end tile, and the block ends at its end point.
/// </summary>
public class GarageDriveCar : JobBlockInteger
{
    public List<Template> _houseRoadEnd = new();
    public Template? _houseRoadMiddle;
    public int tileCount = 5;
    public Transform? _rightEdge;
    public Transform? _leftEdge;
    public Transform? _carRoot;
    public Transform? _houseTileRoot;
    public float _moveSpeed = 5f;
    public Texture? _bravikOutfit;
    public Template? _bravikPrefab;

    private readonly List<GameObject> _moveTiles = new();
    private int _createTile;
    private GarageHouseItemEnd? _endTile;
    /// <summary>
    /// Newest middle tile, whose position decides when the next one is due; while it is null,
    /// OnCarRun adds no tiles.
    /// </summary>
    private GarageHouseItem? _lastTile;
    private bool _isEnd;
    private GarageCar? _carItem;

    public GarageCar? Car => _carItem;

    public GarageHouseItemEnd? EndTile => _endTile;

    public IReadOnlyList<GameObject> MoveTiles => _moveTiles;

    public int CreatedTiles => _createTile;

    public bool IsEnd => _isEnd;

    protected override void OnBlockReady()
    {
        base.OnBlockReady();
        _isEnd = false;
        ListExtensions.Shuffle(_houseRoadEnd);
        var car = GarageSaveItemData.Instance.CacheCar ?? throw new InvalidOperationException(GameObject.Name + ": no car came to the drive.");
        car.Transform.SetParent(_carRoot, true);
        car.Transform.LocalPosition = Vector3.Zero;
        _carItem = car.GetComponent<GarageCar>() ?? throw new InvalidOperationException(car.Name + ": the car has no GarageCar.");
        _carItem.OnCarRun = OnCarRun;
        _carItem.InitializeRunCar(_bravikPrefab, _bravikOutfit);
        _carItem.Transform.LocalPosition = Vector3.Zero;
        _carItem.Transform.LocalScale = Vector3.One;
        _createTile = 0;
        var tiles = _houseTileRoot ?? throw new InvalidOperationException(GameObject.Name + ": the drive has no tile root.");
        // The tile placed in the scene starts the chain but is not counted in _createTile, so a
        // tileCount of 5 gives five further middle tiles.
        _lastTile = tiles.ChildCount > 0 ? tiles.GetChild(0).GetComponent<GarageHouseItem>() : null;
        if (_lastTile != null) _moveTiles.Add(_lastTile.GameObject);
    }

    public void OnCarRun(float speed)
    {
        if (_isEnd) return;
        // Checked before the road moves, so the road stands still from the call that finds the end
        // point at or past the block's X.
        if (_endTile != null && _endTile.EndPoint.Position.X >= Transform.Position.X)
        {
            _isEnd = true;
            _endTile.PlayAnimal();
            _carItem?.Dispose();
            // Calls the base directly, so the override below does not run on this path; _isEnd
            // turns away any later OnCarRun call.
            base.EndBlock();
            return;
        }
        var tiles = _houseTileRoot!;
        var position = tiles.Position;
        // The speed argument scales the step: a _moveSpeed of 5, a frame of 0.02 and a speed of 1
        // move the road by 0.1.
        tiles.Position = new Vector3(position.X + _moveSpeed * Time.DeltaTime * speed, position.Y, position.Z);
        // Without a right edge the limit is float.MaxValue, so no tile is removed.
        float right = _rightEdge != null ? _rightEdge.Position.X : float.MaxValue;
        // Runs backwards so that RemoveAt does not shift the tiles still to be checked.
        for (int i = _moveTiles.Count - 1; i >= 0; i--)
        {
            var tile = _moveTiles[i];
            if (tile.Transform.Position.X <= right) continue;
            _moveTiles.RemoveAt(i);
            Destroy(tile);
        }
        if (_endTile != null || _lastTile == null || _lastTile.Transform.Position.X <= Transform.Position.X) return;
        // The count rises with each middle tile: with tileCount 5, counts 0 to 4 add a middle tile
        // and 5 goes on to the end tile.
        if (_createTile < tileCount)
        {
            _lastTile = CreateMiddleTile();
            return;
        }
        if (_houseRoadEnd.Count == 0) return;
        var end = _houseRoadEnd.RandomEntry().Instantiate(tiles);
        _endTile = end.GetComponent<GarageHouseItemEnd>() ?? throw new InvalidOperationException(end.Name + ": an end tile needs GarageHouseItemEnd.");
        _endTile.Initialize();
        if (_leftEdge != null) end.Transform.Position = _leftEdge.Position;
        _moveTiles.Add(end);
    }

    /// <summary>
    /// Returns null without a template, or when the copy has no GarageHouseItem; OnCarRun stores
    /// that result as _lastTile and then adds no more tiles.
    /// </summary>
    public GarageHouseItem? CreateMiddleTile()
    {
        if (_houseRoadMiddle == null) return null;
        _createTile++;
        var copy = _houseRoadMiddle.Instantiate(_houseTileRoot);
        if (_leftEdge != null) copy.Transform.Position = _leftEdge.Position;
        var tile = copy.GetComponent<GarageHouseItem>();
        tile?.Initialize();
        _moveTiles.Add(copy);
        return tile;
    }

    public override void EndBlock()
    {
        base.EndBlock();
        // Unhooks the callback so the car does not keep calling into a block that has ended.
        if (_carItem != null) _carItem.OnCarRun = null;
    }
}
