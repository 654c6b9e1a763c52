using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Places the first n objects on the row for n, n being the number of objects active themselves.</summary>
public class PositionUpdaterByCount : PositionUpdater
{
    [SerializeField] private bool _useLocalPosition;
    [SerializeField] private PositionRow[] _levelRows = Array.Empty<PositionRow>();

    public bool UseLocalPosition { get => _useLocalPosition; set => _useLocalPosition = value; }

    public PositionRow[] LevelRows { get => _levelRows; set => _levelRows = value ?? Array.Empty<PositionRow>(); }

    public override void ApplyPositions()
    {
        int n = ActiveSelfCount();
        if (n >= _levelRows.Length) return;
        Place(_levelRows[n].Row, n, _useLocalPosition);
    }
}
