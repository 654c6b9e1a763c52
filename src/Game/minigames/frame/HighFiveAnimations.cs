using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>
/// The mascots' states for the high-five ending over the mascot model's layers: hidden, a hop in, one raised-hands
/// pose per variant while the hand waits for the child, and a wave goodbye. Only the leading mascot's clips carry
/// the events that play the sound and arm the hand.
/// </summary>
public static class HighFiveAnimations
{
    public const int VariantCount = 4;
    public const float AppearSeconds = 0.6f;
    public const float SoundAtSeconds = 0.35f;

    private const string Body = "Body";
    private const string ArmL = "Body/ArmLeft";
    private const string ArmR = "Body/ArmRight";

    // Raised arm angles (left, right) per variant: both up, right up, left up, both up wide.
    private static readonly (float Left, float Right)[] Poses = [(-150f, 150f), (-10f, 160f), (-160f, 10f), (-120f, 120f)];

    public static AnimatorController CreateController(bool withEvents)
    {
        var controller = new AnimatorController { Name = "HighFiveAnimator" };
        controller.Parameters.AddRange(
        [
            new AnimatorControllerParameter { Name = HighFiveAnimator.AppearTrigger, Type = AnimatorControllerParameterType.Trigger },
            new AnimatorControllerParameter { Name = HighFiveAnimator.DisappearTrigger, Type = AnimatorControllerParameterType.Trigger },
            new AnimatorControllerParameter { Name = HighFiveAnimator.HighFiveTypeParameter, Type = AnimatorControllerParameterType.Int },
        ]);
        var layer = new AnimatorControllerLayer { DefaultState = "Hidden" };
        controller.Layers.Add(layer);
        Add(controller, layer, "Hidden", Clip(1f, true));

        var appear = Add(controller, layer, "Appear", Appear(withEvents));
        for (int variant = 0; variant < VariantCount; variant++)
        {
            string name = "HighFive" + variant;
            Add(controller, layer, name, Raised(Poses[variant]));
            appear.Transitions.Add(new AnimatorStateTransition
            {
                DestinationState = name,
                HasExitTime = true,
                ExitTime = 1f,
                Conditions = { new AnimatorCondition { Parameter = HighFiveAnimator.HighFiveTypeParameter, Mode = AnimatorConditionMode.Equals, Threshold = variant } },
            });
        }
        Add(controller, layer, "Disappear", Goodbye());
        layer.AnyStateTransitions.Add(new AnimatorStateTransition { DestinationState = "Appear", Conditions = { If(HighFiveAnimator.AppearTrigger) } });
        layer.AnyStateTransitions.Add(new AnimatorStateTransition { DestinationState = "Disappear", Conditions = { If(HighFiveAnimator.DisappearTrigger) }, CanTransitionToSelf = false });
        return controller;
    }

    private static AnimatorState Add(AnimatorController controller, AnimatorControllerLayer layer, string name, AnimationClip clip)
    {
        clip.Name = name;
        controller.Clips.Add(clip);
        var state = new AnimatorState { Name = name, Clip = clip, ClipName = name };
        layer.States.Add(state);
        return state;
    }

    private static AnimatorCondition If(string name) => new() { Parameter = name, Mode = AnimatorConditionMode.If };

    private static AnimationCurve Keys(params float[] timeValue)
    {
        var keys = new Keyframe[timeValue.Length / 2];
        for (int i = 0; i < keys.Length; i++) keys[i] = new Keyframe(timeValue[2 * i], timeValue[2 * i + 1]);
        return new AnimationCurve(keys);
    }

    private static AnimationClip Clip(float length, bool loop, params (string Path, string Property, AnimationCurve Curve)[] curves)
    {
        var clip = new AnimationClip { Length = length, WrapMode = loop ? Engine.WrapMode.Loop : Engine.WrapMode.Once };
        foreach (var (path, property, rest) in new[] { (Body, "LocalPosition.Y", 0f), (Body, "LocalScale.Y", 1f), (ArmL, "LocalEulerAngles.Z", -8f), (ArmR, "LocalEulerAngles.Z", 8f) })
            clip.SetCurve(path, "Transform", property, Keys(0, rest));
        foreach (var (path, property, curve) in curves) clip.SetCurve(path, "Transform", property, curve);
        return clip;
    }

    // A hop onto the spot with a squash on landing; the leader cheers and then holds up a hand for the child.
    private static AnimationClip Appear(bool withEvents)
    {
        var clip = Clip(AppearSeconds, false,
            (Body, "LocalPosition.Y", Keys(0, 0.8f, 0.25f, 0, 0.4f, 0.25f, 0.6f, 0)),
            (Body, "LocalScale.Y", Keys(0, 1f, 0.25f, 0.88f, 0.35f, 1.06f, 0.6f, 1f)),
            (ArmL, "LocalEulerAngles.Z", Keys(0, -8, 0.3f, -60, 0.6f, -8)),
            (ArmR, "LocalEulerAngles.Z", Keys(0, 8, 0.3f, 60, 0.6f, 8)));
        if (withEvents)
        {
            clip.Events.Add(new AnimationEvent { Time = SoundAtSeconds, FunctionName = nameof(HighFiveAnimationEvent.PlayHighFiveSound) });
            clip.Events.Add(new AnimationEvent { Time = AppearSeconds, FunctionName = nameof(HighFiveAnimationEvent.EnableButton) });
        }
        return clip;
    }

    // Hands up and a little bounce while waiting.
    private static AnimationClip Raised((float Left, float Right) pose) => Clip(1.2f, true,
        (Body, "LocalPosition.Y", Keys(0, 0, 0.3f, 0.08f, 0.6f, 0, 0.9f, 0.08f, 1.2f, 0)),
        (ArmL, "LocalEulerAngles.Z", Keys(0, pose.Left, 0.6f, pose.Left + 10f, 1.2f, pose.Left)),
        (ArmR, "LocalEulerAngles.Z", Keys(0, pose.Right, 0.6f, pose.Right - 10f, 1.2f, pose.Right)));

    // A happy jump and a wave, then they turn to go.
    private static AnimationClip Goodbye() => Clip(0.8f, false,
        (Body, "LocalPosition.Y", Keys(0, 0, 0.2f, 0.5f, 0.4f, 0, 0.8f, 0)),
        (ArmR, "LocalEulerAngles.Z", Keys(0, 140, 0.2f, 110, 0.4f, 150, 0.6f, 110, 0.8f, 140)),
        (ArmL, "LocalEulerAngles.Z", Keys(0, -8, 0.8f, -8)));
}
