namespace BravikWorld.Engine;

/// <summary>One clip of a legacy <see cref="Animation"/> player: its time, speed (negative plays backwards) and wrap mode.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Time;
    public float Speed = 1f;
    public float Weight = 1f;
    public bool Enabled;
    public WrapMode WrapMode;

    public float Length => Clip.EffectiveLength;

    public float NormalizedTime
    {
        get => Length <= 0f ? 0f : Time / Length;
        set => Time = value * Length;
    }

    public float NormalizedSpeed
    {
        get => Length <= 0f ? 0f : Speed / Length;
        set => Speed = value * Length;
    }
}
