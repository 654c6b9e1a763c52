using BravikWorld.Engine;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>A map cell: shows the picture of its state and says whether the character may pass it.</summary>
public sealed class TreasureHuntCell : Behaviour
{
    public const int WallSortingOrder = 10;

    [SerializeField] private SvgRenderer? _renderer;
    [SerializeField] private float _cellSize = 20f;
    [SerializeField] private int _instanceId;
    [SerializeField] private int _teamId = -1;
    [SerializeField] private HuntCellState _cellState;
    [SerializeField] private HuntRoadState _roadState;
    [SerializeField] private bool _isCorrectCell;
    private TreasureHuntLibrary? _library;

    public HuntCellData CellData { get; private set; } = new();

    public bool CanPassCell { get; set; }

    public float CellSize => _cellSize;

    public SvgRenderer? Renderer => _renderer;

    public TreasureHuntLibrary? Library => _library;

    /// <summary>A hand-placed cell (the tutorial map) takes its record from its own fields.</summary>
    public void Initialize()
    {
        var data = new HuntCellData
        {
            TeamId = _teamId,
            IsCorrectCell = _isCorrectCell,
            InstanceId = _instanceId,
            CellState = _cellState,
            RoadState = _roadState,
        };
        UpdateCellData(data, _renderer?.Picture);
    }

    public void Initialize(HuntCellData data, SvgPicture? picture, TreasureHuntLibrary? library)
    {
        _library = library;
        UpdateCellData(data, picture);
    }

    public void UpdateCellData(HuntCellData data, SvgPicture? picture)
    {
        CellData = data;
        if (_renderer != null) _renderer.Picture = picture;
        _cellState = data.CellState;
        _isCorrectCell = data.IsCorrectCell;
        _instanceId = data.InstanceId;
        _teamId = data.TeamId;
        _roadState = data.RoadState;
        CanPassCell = IsPassable(data.CellState);
        if (data.CellState == HuntCellState.Wall && _renderer != null) _renderer.SortingOrder = WallSortingOrder;
    }

    /// <summary>Roads, the start and the treasures; a flag cell only once a flag stands on it.</summary>
    public static bool IsPassable(HuntCellState state) => state is HuntCellState.Road or HuntCellState.Start or HuntCellState.End;

    /// <summary>The wall piece's turn about the view axis for a road state; the picture's wall stands on the left.</summary>
    public static float WallAngle(HuntRoadState state) => state switch
    {
        HuntRoadState.Up => -90f,
        HuntRoadState.Down => 90f,
        HuntRoadState.Right => 180f,
        _ => 0f,
    };

    public void UpdateWallState(Transform wall)
    {
        wall.LocalPosition = Vector3.Zero;
        wall.LocalRotation = Quaternion.Euler(0f, 0f, WallAngle(_roadState));
    }

    public void UpdateFlagState(bool hasFlag)
    {
        if (_cellState == HuntCellState.Flag) CanPassCell = hasFlag;
    }
}
