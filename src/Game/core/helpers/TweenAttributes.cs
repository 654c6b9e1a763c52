using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A tween duration and ease of the tweening library, set in a scene; no code reads it.</summary>
[Serializable]
public sealed class TweenAttributes
{
    public float TweenDuration;
    public Ease TweenEase;
}
