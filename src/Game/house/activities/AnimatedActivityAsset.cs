using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>One piece of an animated activity that scales in and out.</summary>
[Serializable]
public class AnimatedActivityAsset
{
    public Transform? _asset;

    public Vector3 OriginalScale;

    public Transform? Asset => _asset;
}
