/*
 * Holds the sizes and references a memory board is authored with, and makes a parameter record
 * from the sizes on request.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Memory;

/// <summary>Authoring aid for memory boards: makes the parameter record of the sizes set on it.</summary>
public sealed class MemoryLevelBuilderEditor : Behaviour
{
    [SerializeField] private MemoryParameters.CellInfo _cellInfo = new();
    [SerializeField] private MemoryParameters.MapInfo _mapInfo = new();
    [SerializeField] private MemoryLevelBuilder? _memoryLevelConfig = default;
    [SerializeField] private GameObject? _level = default;
    [SerializeField] private string _directory = "";
    [SerializeField] private MemoryParameters? _parameters;
    [SerializeField] private MemoryMapController? _controller = default;

    public MemoryLevelBuilder? Config => _memoryLevelConfig;

    public GameObject? Level => _level;

    public string Directory => _directory;

    public MemoryMapController? Controller => _controller;

    /// <summary>
    /// The record takes the very _cellInfo and _mapInfo objects held here, so a later edit of
    /// either shows in it too. Unassigned leaves the turn kind to the board, which picks one by its
    /// ground.
    /// </summary>
    public MemoryParameters CreateParameters()
        => _parameters = new MemoryParameters { _cellInfo = _cellInfo, _mapInfo = _mapInfo, _animationType = MemoryCellAnimationType.Unassigned };
}
