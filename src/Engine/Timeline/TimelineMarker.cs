namespace BravikWorld.Engine;

/// <summary>A point on a signal track: calls <see cref="Method"/> on the bound object's components when passed.</summary>
[Serializable]
public sealed class TimelineMarker
{
    public double Time;
    public string Method = "";
    public string Parameter = "";
}
