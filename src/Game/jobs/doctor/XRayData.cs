using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>A body part's x-ray pictures and the skeleton template the child mends.</summary>
[Serializable]
public sealed class XRayData
{
    public XRayBodyPart BodyPart;
    public XRayAssetsData? XRayAsset;
    public Template? BonesPrefab;

    public XRayData()
    {
    }

    /// <summary>An x-ray of no body part (a wrong one), without a skeleton.</summary>
    public XRayData(XRayAssetsData asset) => XRayAsset = asset;
}
