using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A labelled row of positions; tables of rows are indexed by the number of objects in use.</summary>
[Serializable]
public class PositionRow
{
    public string Definition = "";
    public Vector3[] Row = Array.Empty<Vector3>();
}
