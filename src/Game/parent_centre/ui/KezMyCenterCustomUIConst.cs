/*
 * Composes the asset path and the resource load path of the custom overlay data from shared folder
 * names.
 */
namespace BravikWorld.ParentCentre;

/// <summary>Where a game's own overlay templates are named.</summary>
public static class KezMyCenterCustomUIConst
{
    public const string ResourcePath = "Assets/Resources/";
    public const string MyCenterPath = "MyCenter";
    public const string DataPath = ResourcePath + MyCenterPath;
    public const string DataName = "KezMyCenterCustomUIData.asset";
    public const string AssetPath = DataPath + "/" + DataName;
    /// <summary>
    /// The file name is repeated without its extension, so a rename must also change DataName.
    /// </summary>
    public const string ResourceLoadPath = MyCenterPath + "/" + "KezMyCenterCustomUIData";
}
