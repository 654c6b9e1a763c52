using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The library of item frame animations (the germs on teeth, say), handed out at random without repeats until all were used.</summary>
public sealed class ItemFrameAnimationManager : DataAsset
{
    public const string ASSET_NAME = "ItemFrameAnimationLibrary";

    public Template? FrameAnimationPrefab;
    public List<FrameAnimationData> _frames = new();

    private RandomList<FrameAnimationData>? _randomAssetsList;

    public RandomList<FrameAnimationData> RandomAssetsList => _randomAssetsList ??= new RandomList<FrameAnimationData>(_frames);
}
