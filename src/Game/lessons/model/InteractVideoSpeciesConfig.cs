using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>Name, icon and item total of one lesson subject area.</summary>
[Serializable]
public sealed class InteractVideoSpeciesConfig
{
    public string Name = "";
    public InteractVideoSpeciesEnum Type = InteractVideoSpeciesEnum.None;
    public SvgPicture? Icon;
    public int TotalItemCount;
}
