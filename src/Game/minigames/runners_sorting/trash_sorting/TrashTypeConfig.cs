namespace BravikWorld.RunnersSorting;

/// <summary>A trash type; its index in the configuration's list is the type.</summary>
[Serializable]
public sealed class TrashTypeConfig
{
    public string Name = "";
}
