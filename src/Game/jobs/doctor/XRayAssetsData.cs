using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>An x-ray picture and its highlighted form.</summary>
[Serializable]
public sealed class XRayAssetsData
{
    public SvgPicture? XRayAsset;
    public SvgPicture? XRayHighlightAsset;
}
