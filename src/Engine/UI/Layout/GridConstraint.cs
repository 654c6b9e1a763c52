namespace BravikWorld.Engine;

/// <summary>What fixes a grid's shape.</summary>
public enum GridConstraint
{
    Flexible = 0,
    FixedColumnCount = 1,
    FixedRowCount = 2,
}
