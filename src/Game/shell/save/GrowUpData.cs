namespace BravikWorld.Shell;

/// <summary>The child's growth level and experience; the growth system owns its rules.</summary>
[Serializable]
public class GrowUpData
{
    public int Level = 1;
    public int Exp;
    /// <summary>The day the daily counters belong to.</summary>
    public DateTime CurrentData = DateTime.MinValue;
    /// <summary>Today's experience per mode; not set until the counters first change day.</summary>
    public List<LimitExpData>? LimitExpData;
}
