using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>What a mascot wears for a job: a hat picture, a body picture path and a clothes picture, each optional.</summary>
public sealed class JobOutfitEntry
{
    public int ActorID;
    public SvgPicture? HatSVG;
    public string ClothTexturePath = "";
    public SvgPicture? ClothSVG;
}
