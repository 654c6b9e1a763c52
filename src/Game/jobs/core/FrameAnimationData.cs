using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The frames of one item animation and the speed they play at.</summary>
[Serializable]
public class FrameAnimationData
{
    public SvgPicture?[] Assets = Array.Empty<SvgPicture?>();
    public float TimeScale = 1f;
}
