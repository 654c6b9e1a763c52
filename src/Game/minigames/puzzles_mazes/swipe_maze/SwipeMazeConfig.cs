/*
 * Stores a board as an array of columns and gives its size and cells to the level controller,
 * which copies the cells before play.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.PuzzlesMazes;

/// <summary>One swipe maze board: the cell size and its columns, left to right.</summary>
public class SwipeMazeConfig : DataAsset, IMinigameParameters
{
    public const string AssetName = "SwipeMaze_Configuration_";

    [SerializeField] private float _cellWidth = 1f;
    [SerializeField] private float _cellHeight = 1f;
    [SerializeField] private CellsInformation[] _cellsInfomation = Array.Empty<CellsInformation>();

    public float CellWidth { get => _cellWidth; set => _cellWidth = value; }

    public float CellHeight { get => _cellHeight; set => _cellHeight = value; }

    public CellsInformation[] CellsInfos { get => _cellsInfomation; set => _cellsInfomation = value ?? Array.Empty<CellsInformation>(); }

    public int Width => _cellsInfomation.Length;

    /// <summary>
    /// Taken from the first column alone, so the others must be at least as tall: with heights 5
    /// and 4, GetCell(1, 4) throws.
    /// </summary>
    public int Height => _cellsInfomation.Length == 0 ? 0 : _cellsInfomation[0].CellsProperties.Length;

    public CellBasicProperty GetCell(int x, int y) => _cellsInfomation[x].CellsProperties[y];
}
