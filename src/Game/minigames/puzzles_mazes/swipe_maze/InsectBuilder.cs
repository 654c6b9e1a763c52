/*
 * Spawns insects from the states of the cells, and is the lookup by which the controller gets from
 * a cell's clue and insect ids to the insect itself. BuildInsect scans the cells column by column
 * and fills the list that the lookups search, so they find nothing before it has run.
 */
using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>Places the insects of a board on their cells and finds them again by pair and insect id.</summary>
public sealed class InsectBuilder
{
    private const float DistanceBetweenCells = 1f;

    private readonly InsectsLibrary? _insectsLibrary;
    private readonly List<Insect> _insectsList = new();
    private readonly Cell?[,] _cells;
    private readonly GridDetector _gridDetector;
    private readonly Vector2 _cellSize;

    public InsectBuilder(Cell?[,] cells, GridDetector gridDetector, Vector2 cellSize, InsectsLibrary? insectsLibrary)
    {
        _cells = cells;
        _gridDetector = gridDetector;
        _cellSize = cellSize;
        _insectsLibrary = insectsLibrary;
    }

    public GridDetector Detector => _gridDetector;

    /// <summary>
    /// Returns the builder's own list, not a copy, and a second call would append to it.
    /// </summary>
    public List<Insect> BuildInsect(Transform? insectRoot)
    {
        for (int x = 0; x < _cells.GetLength(0); x++)
        {
            for (int y = 0; y < _cells.GetLength(1); y++)
            {
                var cell = _cells[x, y];
                if (cell == null || cell.Property.CellState != CellStateEnum.Insect) continue;
                var property = cell.Property;
                // The clue id is the position in the library: an id outside Pairs throws an index
                // exception, while a missing library or a null entry throws the one below.
                var pair = _insectsLibrary?.Pairs[property.ClueId]
                    ?? throw new InvalidOperationException("The swipe maze has insects but no insect library.");
                // Insect id 0 takes the male template, any other id the female.
                var template = (property.InsectId == 0 ? pair.Male : pair.Female)
                    ?? throw new InvalidOperationException($"Insect pair {property.ClueId} lacks the template of insect {property.InsectId}.");
                var node = EngineObject.Instantiate(template, insectRoot);
                node.Transform.Position = cell.Transform.Position;
                node.Transform.LocalScale = new Vector3(_cellSize.X, _cellSize.Y, 1f);
                var insect = node.GetComponent<Insect>();
                if (insect == null) continue;
                insect.Setup(property.InsectId, property.ClueId, new Vector2Int(x, y), _cells, _cellSize, DistanceBetweenCells);
                _insectsList.Add(insect);
            }
        }
        return _insectsList;
    }

    /// <summary>
    /// Null when nothing matches, as with the -1 ids of a freed cell.
    /// </summary>
    public Insect? GetInsect(int clueId, int insectId)
        => _insectsList.FirstOrDefault(i => i.ClueID == clueId && i.InsectID == insectId);

    public List<Insect> GetInsects(int clueId) => _insectsList.Where(i => i.ClueID == clueId).ToList();

    /// <summary>
    /// Finds the pair's first insect whose line reaches beyond its own cell, or null when neither
    /// line has grown.
    /// </summary>
    public Insect? GetRenderringInsect(int clueId)
        => _insectsList.FirstOrDefault(i => i.ClueID == clueId && i.NeonRenderingLine.IsRenderringLine);
}
