namespace BravikWorld.Shell;

/// <summary>The child's growth level and experience; the growth system owns its rules.</summary>
[Serializable]
public class GrowUpData
{
    public int Level = 1;
    public int Exp;
    public DateTime CurrentData = DateTime.MinValue;
    public List<int> LimitExpData = new();
}
