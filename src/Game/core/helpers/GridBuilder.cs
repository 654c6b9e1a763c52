using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Lays copies of tile templates out on a grid under a root, alternating templates between neighbours.</summary>
public sealed class GridBuilder
{
    private readonly GameObject[] _tileTemplates;
    private readonly Vector2Int _gridSize;
    private readonly Vector2 _tileSize;
    private readonly Transform _tileRoot;
    private readonly StartCorner _startCorner;
    private readonly StartAxis _startAxis;

    public GridBuilder(GameObject[] tileTemplates, Vector2Int gridSize, Vector2 tileSize, Transform tileRoot, StartCorner startCorner, StartAxis startAxis)
    {
        _tileTemplates = tileTemplates ?? Array.Empty<GameObject>();
        _gridSize = gridSize;
        _tileSize = tileSize;
        _tileRoot = tileRoot;
        _startCorner = startCorner;
        _startAxis = startAxis;
        TilesObjects = new GameObject?[gridSize.X, gridSize.Y];
    }

    /// <summary>The built tiles by [row, line]; empty where no tile was built.</summary>
    public GameObject?[,] TilesObjects { get; }

    /// <summary>Builds every cell, or only the cells where the mask is true (cells outside the mask stay empty).</summary>
    public void Build(bool[,]? canInstantiate = null)
    {
        foreach (var (row, line) in Walk())
        {
            bool wanted = canInstantiate == null
                || (row < canInstantiate.GetLength(0) && line < canInstantiate.GetLength(1) && canInstantiate[row, line]);
            TilesObjects[row, line] = wanted ? BuildTile(row, line) : null;
        }
    }

    /// <summary>Builds the first <paramref name="tileNum"/> cells in walking order; the other slots are left as they are.</summary>
    public void Build(int tileNum)
    {
        int k = 0;
        foreach (var (row, line) in Walk())
        {
            if (++k > tileNum) return;
            TilesObjects[row, line] = BuildTile(row, line);
        }
    }

    private IEnumerable<(int Row, int Line)> Walk()
    {
        if (_startAxis == StartAxis.Vertical)
        {
            for (int row = 0; row < _gridSize.X; row++)
                for (int line = 0; line < _gridSize.Y; line++) yield return (row, line);
            yield break;
        }
        for (int line = 0; line < _gridSize.Y; line++)
            for (int row = 0; row < _gridSize.X; row++) yield return (row, line);
    }

    private GameObject? BuildTile(int row, int line)
    {
        GameObject? template = PickTemplate(row, line);
        if (template == null) return null;
        GameObject tile = EngineObject.Instantiate(template, _tileRoot, false);
        tile.Name = string.Format(CultureInfo.InvariantCulture, "Tile_{0}_{1}", row, line);
        tile.Transform.LocalPosition = GridHelper.CalculateLocalPositionByIndex(row, line, _gridSize, _tileSize, _startCorner);
        return tile;
    }

    private GameObject? PickTemplate(int row, int line)
    {
        int n = _tileTemplates.Length;
        if (n == 0) return null;
        if (n == 1) return _tileTemplates[0];
        return _tileTemplates[(row % n + line % n) % n];
    }
}
