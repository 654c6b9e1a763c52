using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>A bar that shows a video's position as a fraction from 0 to 1.</summary>
public abstract class KezVideoBar : Behaviour
{
    public virtual VideoBarType Type => VideoBarType.Unassigned;

    public abstract void Initialize();

    public abstract void SetEnable(bool enable);

    public abstract void UpdateCurrentTime(double time);
}
