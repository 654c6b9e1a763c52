/*
 * Joins folder and file name at compile time into "MyCenter/ServicesOrder/ServicesOrderData", the
 * name KezMyCenterServicesLayoutUtils loads, which carries neither the assets prefix nor the
 * suffix.
 */
namespace BravikWorld.ParentCentre;

/// <summary>Where the services-order resource lives.</summary>
public static class KezMyCenterServicesLayoutConst
{
    public const string ResourcesPrefix = "Assets/Resources/";
    public const string ServicesOrderDataPath = "MyCenter/ServicesOrder/";
    public const string ServicesOrderDataName = "ServicesOrderData";
    public const string AssetSuffix = ".asset";

    public const string ServicesOrderDataResourceName = ServicesOrderDataPath + ServicesOrderDataName;
}
