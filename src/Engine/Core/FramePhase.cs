namespace BravikWorld.Engine;

/// <summary>The fixed order of work inside one frame.</summary>
public enum FramePhase
{
    None = 0,
    Clock,
    FixedStep,
    Input,
    Starts,
    Update,
    Routines,
    AsyncContinuations,
    Tweens,
    Animation,
    LateUpdate,
    Destroys,
    Render,
    EndOfFrame,
}
