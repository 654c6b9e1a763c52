using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>One queued move of an animal: a named frame sequence played along a straight move to a local position.</summary>
public sealed class AnimationQueueItem
{
    public string AnimationName;
    public Vector3 TargetPosition;
    public bool IsInWaterAtEnd;
    public float Duration;

    public AnimationQueueItem(string animationName, Vector3 targetPosition, bool isInWaterAtEnd, float duration)
    {
        AnimationName = animationName;
        TargetPosition = targetPosition;
        IsInWaterAtEnd = isInWaterAtEnd;
        Duration = duration;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3}", AnimationName, TargetPosition, IsInWaterAtEnd, Duration);
}
