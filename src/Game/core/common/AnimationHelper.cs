/*
 * Sets speed or position on the states of an animation's clips, which the private States iterator
 * supplies. The SetTo methods make sure something plays, move every state, sample the pose and
 * stop; the AndPlay variants restart the default clip and leave it running.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core.KezCommon;

/// <summary>Speed and time control over every clip state of a legacy clip animation.</summary>
public static class AnimationHelper
{
    public static void SetPlaySpeed(Engine.Animation animation, float speed)
    {
        foreach (var state in States(animation)) state.Speed = speed;
    }

    public static void SetPlaySpeed(Engine.Animation animation, float speed, string animationName)
        => SetPlaySpeed(animation, speed, animationName, false);

    /// <summary>Only the named state, or with <paramref name="notAnimationName"/> every state but it.</summary>
    public static void SetPlaySpeed(Engine.Animation animation, float speed, string animationName, bool notAnimationName)
    {
        // The inequality flips the test: with the flag false only the matching name passes, with
        // it true only the others do.
        foreach (var state in States(animation))
            if ((state.Name == animationName) != notAnimationName) state.Speed = speed;
    }

    /// <summary>Leaves the object posed at that time, not playing.</summary>
    public static void SetToTime(Engine.Animation animation, float time)
    {
        if (!animation.IsPlaying) PlayDefault(animation);
        foreach (var state in States(animation)) state.Time = time;
        // Sampling applies the new times to the object at once, so it has to come before Stop.
        animation.Sample();
        animation.Stop();
    }

    /// <summary>
    /// The percentage is a fraction of each clip's own length: 0.5 is second 1 of a two-second
    /// clip.
    /// </summary>
    public static void SetToPercentage(Engine.Animation animation, float percentage)
    {
        if (!animation.IsPlaying) PlayDefault(animation);
        foreach (var state in States(animation)) state.NormalizedTime = percentage;
        animation.Sample();
        animation.Stop();
    }

    public static void SetToEnd(Engine.Animation animation) => SetToPercentage(animation, 1f);

    public static void SetToPercentageAndPlay(Engine.Animation animation, float percentage) => SetToPercentageAndPlay(animation, percentage, 1f);

    public static void SetToPercentageAndPlay(Engine.Animation animation, float percentage, float speed)
    {
        PlayDefault(animation);
        foreach (var state in States(animation))
        {
            state.NormalizedTime = percentage;
            state.Speed = speed;
        }
        animation.Sample();
    }

    /// <summary>
    /// Resets the speed to 1, whereas SetToTime leaves speeds as they were.
    /// </summary>
    public static void SetToTimeAndPlay(Engine.Animation animation, float time)
    {
        PlayDefault(animation);
        foreach (var state in States(animation))
        {
            state.Time = time;
            state.Speed = 1f;
        }
        animation.Sample();
    }

    private static void PlayDefault(Engine.Animation animation)
    {
        // Falls back to the first clip when no default is named; with no clips at all nothing is
        // played.
        string clip = animation.DefaultClip.Length > 0 ? animation.DefaultClip : animation.Clips.FirstOrDefault()?.Name ?? "";
        if (clip.Length > 0) animation.Play(clip);
    }

    private static IEnumerable<AnimationState> States(Engine.Animation animation)
    {
        // Iterates over a copy, so a change to the clip list meanwhile cannot break the loop;
        // clips without a state are skipped.
        foreach (var clip in animation.Clips.ToArray())
            if (animation[clip.Name] is { } state) yield return state;
    }
}
