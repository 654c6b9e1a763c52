namespace BravikWorld.Lessons;

/// <summary>Name and item total of one lesson subject area.</summary>
[Serializable]
public sealed class InteractVideoSpeciesConfig
{
    public string Name = "";
    public InteractVideoSpeciesEnum Type = InteractVideoSpeciesEnum.None;
    public int TotalItemCount;
}
