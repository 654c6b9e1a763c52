namespace BravikWorld.Lessons;

/// <summary>A level of the new content plan and its categories.</summary>
[Serializable]
public sealed class InteractVideoLevel
{
    public int Level;
    public string Description = "";
    public List<InteractVideoCategory> VideoData = new();
}
