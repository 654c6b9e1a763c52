namespace BravikWorld.Jobs;

/// <summary>What a cell of the line puzzle is: off the field, free, an endpoint, under a line, or an obstacle.</summary>
public enum ItemStateEnum
{
    Disable = 0,
    Available = 1,
    Item = 2,
    Occupied = 3,
    Blocker = 4,
}
