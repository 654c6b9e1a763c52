using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The x-rays of every body part and the pictures that are never the right one.</summary>
public sealed class XRayLibrary : DataAsset
{
    public const string ASSET_NAME = "XRayLibrary";

    public List<XRayData> _XRayData = new();
    public List<XRayAssetsData> _wrongXRayAssets = new();

    public XRayData? GetXRayData(XRayBodyPart correctlyBodyPart) => _XRayData.FirstOrDefault(d => d.BodyPart == correctlyBodyPart);

    /// <summary>The right entry first, then wrong ones drawn without repeats until each was used once.</summary>
    public List<XRayData> GetXRayDatas(XRayBodyPart correctlyBodyPart, int count)
    {
        var result = new List<XRayData>();
        var right = GetXRayData(correctlyBodyPart);
        if (right != null) result.Add(right);
        if (_wrongXRayAssets.Count == 0) return result;
        var wrong = new RandomList<XRayAssetsData>(_wrongXRayAssets);
        while (result.Count < count) result.Add(new XRayData(wrong.GetAny()));
        return result;
    }
}
