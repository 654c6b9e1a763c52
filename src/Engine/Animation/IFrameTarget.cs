namespace BravikWorld.Engine;

/// <summary>A component that shows frames handed to it by a <see cref="FrameAnimator"/> (a picture renderer, for example).</summary>
public interface IFrameTarget
{
    void SetFrame(object? frame);
}
