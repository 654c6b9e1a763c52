using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A scripted animation played on cue whose length a caller can ask for, to wait before its next step.</summary>
public class SpecialAnimation : Behaviour
{
    public virtual void StartSequence()
    {
    }

    public virtual float TotalLength() => 0f;
}
