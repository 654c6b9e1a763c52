namespace BravikWorld.ParentCentre;

/// <summary>The parents' gate access points of the parent centre.</summary>
public static class KezMyCenterAccessPoints
{
    public const string OpenMyCenterButton = "KezMyCenterOpenMyCenterButton";
    public const string NewsPage = "KezMyCenterNewsPage";
}
