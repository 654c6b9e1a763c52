using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Hands the rows to a group of tweens, which carries the active objects to the row of their count.</summary>
public class PositionUpdaterByInvokableGroup : PositionUpdater
{
    [SerializeField] private InvokableGroup? _invokableGroup;
    [SerializeField] private PositionRow[] _levelRows = Array.Empty<PositionRow>();

    public InvokableGroup? InvokableGroup { get => _invokableGroup; set => _invokableGroup = value; }

    public PositionRow[] LevelRows { get => _levelRows; set => _levelRows = value ?? Array.Empty<PositionRow>(); }

    public override void ApplyPositions()
    {
        if (_invokableGroup != null) _invokableGroup.ResetDestinationPositions(_levelRows);
    }
}
