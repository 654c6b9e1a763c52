using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Length, speed and playing of the vector flip-books the scripted animations drive.</summary>
internal static class FrameAnimators
{
    public static FrameSequence? Sequence(SVGSimpleAnimator animator)
    {
        var frames = animator.Animator;
        if (frames == null) return null;
        return frames.CurrentSequence ?? frames.Sequences.FirstOrDefault(s => s.Name == frames.DefaultSequence) ?? frames.Sequences.FirstOrDefault();
    }

    public static float Duration(SVGSimpleAnimator animator) => Sequence(animator)?.Duration ?? 0f;

    /// <summary>Stretches the flip-book so that one pass lasts <paramref name="seconds"/>.</summary>
    public static void SetDuration(SVGSimpleAnimator animator, float seconds)
    {
        var sequence = Sequence(animator);
        if (sequence == null || seconds <= 0f || sequence.Frames.Count == 0) return;
        sequence.FrameRate = sequence.Frames.Count / seconds;
    }

    public static void Play(SVGSimpleAnimator animator)
    {
        var sequence = Sequence(animator);
        if (sequence != null) animator.Animator!.Play(sequence);
    }
}
