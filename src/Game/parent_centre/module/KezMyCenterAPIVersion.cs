namespace BravikWorld.ParentCentre;

/// <summary>The backend API version of the parent centre's data.</summary>
public static class KezMyCenterAPIVersion
{
    public const string APIVersion = "2";
}
