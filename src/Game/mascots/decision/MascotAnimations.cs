/*
 * Builds the whole animator in code: CreateController declares the parameters, turns the result of
 * each clip method into a state through Add, then wires the transitions. Plain strings tie it
 * together, so a state name, a condition's parameter and a layer path must each be spelled the
 * same wherever they occur. Each clip method goes through Clip, which lays down the rest values,
 * then the clip's own curves, then a mouth picture. Looping states wait for a parameter before
 * they leave, while the one-shot states return to Idle by exit time.
 */
using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>
/// The mascots' animator: its parameters, its states (idle, walk, talk, happy, sad, surprised, eat, catch the hat,
/// wave, dragged, changing outfit) and their clips over the body's layer paths. Both mascots share it.
/// </summary>
public static class MascotAnimations
{
    public const string WalkTag = "walk";

    /// <summary>The animation state names in the order the actor database lists them.</summary>
    public static readonly string[] StateNames = ["Idle", "Talk", "Happy", "Sad", "Surprised", "Eat", "Wave"];

    /// <summary>
    /// Paths run from parent to child, so whatever moves Body carries the arms, face and hat with
    /// it.
    /// </summary>
    private const string Body = "Body";
    private const string ArmL = "Body/ArmLeft";
    private const string ArmR = "Body/ArmRight";
    private const string Face = "Body/Face";
    private const string Hat = "Body/HatSlot/Hat";
    public const string MouthPath = "Body/Face/Mouth";


    /// <summary>
    /// Each call makes a new controller with new clips. The states are added under the names that
    /// the transitions below refer to.
    /// </summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController { Name = "MascotAnimator" };
        controller.Parameters.AddRange(
        [
            Float("MouthOpening"), Trigger("StartWalking"), Trigger("EndWalking"), Float("WalkingDestination"),
            Float("WalkingSpeed", 2f), Float("WalkingDirection"), Bool("WalkingToExactPoint"), Trigger("PrepareCatchHat"),
            Trigger("ChangingOutfit"), Trigger("CatchHat"), Bool("Dragged"), Float("WalkingAnimationMultiplier", 1f),
        ]);
        // The default state is given by name and has to match the Idle state added below.
        var layer = new AnimatorControllerLayer { DefaultState = "Idle" };
        controller.Layers.Add(layer);

        Add(controller, layer, "Idle", Idle());
        // The walk clip loops, so the state has no exit time and ends only through a parameter,
        // here EndWalking, or through an any-state transition below. The tag marks the state as
        // walking without relying on its name.
        var walk = Add(controller, layer, "StartWalking", Walk(), WalkTag);
        walk.Behaviours.Add(new House.WalkBehaviour());
        walk.Transitions.Add(new AnimatorStateTransition { DestinationState = "Idle", Conditions = { If("EndWalking") } });
        // One-shot states: each plays its clip through and falls back to Idle with no parameter
        // involved. A clip added here should therefore end near the pose in which Idle begins, or
        // the mascot jumps.
        foreach (var (name, clip) in new[] { ("Talk", Talk()), ("Happy", Happy()), ("Sad", Sad()), ("Surprised", Surprised()), ("Eat", Eat()), ("Wave", Wave()), ("ChangingOutfit", Spin()), ("CatchHat", CatchHat()) })
            Add(controller, layer, name, clip).Transitions.Add(new AnimatorStateTransition { DestinationState = "Idle", HasExitTime = true, ExitTime = 1f });
        // No transition of its own: the waiting pose loops until an any-state transition, such as
        // the one for CatchHat, takes over.
        Add(controller, layer, "PrepareCatchHat", PrepareCatchHat());
        var dragged = Add(controller, layer, "Dragged", Dangle());
        // Dragged is a Bool, not a trigger, so the state lasts as long as the value is true and
        // IfNot ends it.
        dragged.Transitions.Add(new AnimatorStateTransition { DestinationState = "Idle", Conditions = { new AnimatorCondition { Parameter = "Dragged", Mode = AnimatorConditionMode.IfNot } } });

        // Any-state transitions can interrupt whatever is playing. Barring a transition to itself
        // keeps a second StartWalking from restarting the walk cycle.
        layer.AnyStateTransitions.Add(new AnimatorStateTransition { DestinationState = "StartWalking", Conditions = { If("StartWalking") }, CanTransitionToSelf = false });
        layer.AnyStateTransitions.Add(new AnimatorStateTransition { DestinationState = "PrepareCatchHat", Conditions = { If("PrepareCatchHat") } });
        layer.AnyStateTransitions.Add(new AnimatorStateTransition { DestinationState = "CatchHat", Conditions = { If("CatchHat") } });
        layer.AnyStateTransitions.Add(new AnimatorStateTransition { DestinationState = "ChangingOutfit", Conditions = { If("ChangingOutfit") } });
        // The Bool stays true during the whole drag, so without CanTransitionToSelf = false the
        // condition would keep matching and restart the clip.
        layer.AnyStateTransitions.Add(new AnimatorStateTransition { DestinationState = "Dragged", Conditions = { new AnimatorCondition { Parameter = "Dragged", Mode = AnimatorConditionMode.If } }, CanTransitionToSelf = false });
        return controller;
    }

    /// <summary>
    /// Gives the clip and the state the same name, which ClipName repeats, and registers the clip
    /// with the controller as well as on the state. Returns the state so the caller can add
    /// transitions.
    /// </summary>
    private static AnimatorState Add(AnimatorController controller, AnimatorControllerLayer layer, string name, AnimationClip clip, string tag = "")
    {
        clip.Name = name;
        controller.Clips.Add(clip);
        var state = new AnimatorState { Name = name, Tag = tag, Clip = clip, ClipName = name };
        layer.States.Add(state);
        return state;
    }

    private static AnimatorControllerParameter Float(string name, float value = 0f) => new() { Name = name, Type = AnimatorControllerParameterType.Float, DefaultFloat = value };
    private static AnimatorControllerParameter Bool(string name) => new() { Name = name, Type = AnimatorControllerParameterType.Bool };
    private static AnimatorControllerParameter Trigger(string name) => new() { Name = name, Type = AnimatorControllerParameterType.Trigger };
    /// <summary>
    /// Serves triggers and Bools alike; the name must be one of the parameters declared in
    /// CreateController.
    /// </summary>
    private static AnimatorCondition If(string name) => new() { Parameter = name, Mode = AnimatorConditionMode.If };

    /// <summary>
    /// Reads the numbers as time and value pairs: Keys(0, 1f, 1, 1.03f, 2, 1f) gives three keys, 1
    /// at 0 s, 1.03 at 1 s and 1 at 2 s. An odd number at the end would be dropped by the integer
    /// division.
    /// </summary>
    private static AnimationCurve Keys(params float[] timeValue)
    {
        var keys = new Keyframe[timeValue.Length / 2];
        for (int i = 0; i < keys.Length; i++) keys[i] = new Keyframe(timeValue[2 * i], timeValue[2 * i + 1]);
        return new AnimationCurve(keys);
    }

    /// <summary>Every layer channel a clip moves; a clip that leaves one out holds it at its rest value.</summary>
    private static readonly (string Path, string Property, float RestValue)[] Channels =
    [
        (Body, "LocalPosition.Y", 0f), (Body, "LocalScale.X", 1f), (Body, "LocalScale.Y", 1f), (Body, "LocalEulerAngles.Z", 0f),
        (ArmL, "LocalEulerAngles.Z", -8f), (ArmR, "LocalEulerAngles.Z", 8f), (Face, "LocalPosition.Y", 0f), (Hat, "LocalPosition.Y", 0f),
    ];

    /// <summary>
    /// Shorthand for clips that keep the usual smile.
    /// </summary>
    private static AnimationClip Clip(float length, bool loop, params (string Path, string Property, AnimationCurve Curve)[] curves) =>
        Clip(length, loop, "Smile", curves);

    /// <summary>
    /// A null mouth adds no picture curve, so the clip leaves the mouth to other code, as Talk
    /// needs for the voice.
    /// </summary>
    private static AnimationClip Clip(float length, bool loop, string? mouth, params (string Path, string Property, AnimationCurve Curve)[] curves)
    {
        var clip = new AnimationClip { Length = length, WrapMode = loop ? WrapMode.Loop : WrapMode.Once };
        // Rest values go in first so that the clip's own curves, set afterwards on the same path
        // and property, have the last word. Without them a channel moved by one clip could keep
        // that pose in the next.
        foreach (var (path, property, rest) in Channels)
            clip.SetCurve(path, "Transform", property, Keys(0, rest));
        foreach (var (path, property, curve) in curves) clip.SetCurve(path, "Transform", property, curve);
        if (mouth != null) Mouth(clip, (0f, mouth));
        return clip;
    }

    /// <summary>Swaps the mouth picture at the given times.</summary>
    private static void Mouth(AnimationClip clip, params (float Time, string Shape)[] keys)
    {
        // Drops the mouth curve that Clip has already added, so that Eat ends up with its own keys
        // only and not with a smile competing at 0 s.
        clip.ObjectCurves.RemoveAll(c => c.Path == MouthPath);
        var binding = new ObjectCurveBinding { Path = MouthPath, ComponentType = "SvgRenderer", Property = "Picture" };
        foreach (var (time, shape) in keys) binding.Keys.Add(new ObjectReferenceKeyframe { Time = time, Value = MascotFactory.Picture("Common/Mouth_" + shape) });
        clip.ObjectCurves.Add(binding);
    }

    // Breathing: the body swells a little and the arms sway.
    private static AnimationClip Idle() => Clip(2f, true,
        (Body, "LocalScale.Y", Keys(0, 1f, 1, 1.03f, 2, 1f)),
        (Body, "LocalScale.X", Keys(0, 1f, 1, 0.985f, 2, 1f)),
        (ArmL, "LocalEulerAngles.Z", Keys(0, -8, 1, -14, 2, -8)),
        (ArmR, "LocalEulerAngles.Z", Keys(0, 8, 1, 14, 2, 8)));

    // Two bouncy steps a cycle, arms swinging against each other.
    private static AnimationClip Walk() => Clip(0.6f, true,
        (Body, "LocalPosition.Y", Keys(0, 0, 0.15f, 0.12f, 0.3f, 0, 0.45f, 0.12f, 0.6f, 0)),
        (Body, "LocalEulerAngles.Z", Keys(0, -3, 0.3f, 3, 0.6f, -3)),
        (ArmL, "LocalEulerAngles.Z", Keys(0, 20, 0.3f, -20, 0.6f, 20)),
        (ArmR, "LocalEulerAngles.Z", Keys(0, 20, 0.3f, -20, 0.6f, 20)));

    // The voice moves the mouth while talking.
    private static AnimationClip Talk() => Clip(1.2f, false, null,
        (Body, "LocalEulerAngles.Z", Keys(0, 0, 0.3f, 2, 0.6f, -2, 0.9f, 2, 1.2f, 0)),
        (ArmR, "LocalEulerAngles.Z", Keys(0, 8, 0.3f, 35, 0.9f, 35, 1.2f, 8)));

    /// <summary>
    /// Two hops, the second lower: 0.45 at 0.25 s, ground at 0.5 s, then 0.3 at 0.75 s. The arms
    /// stay up between the peaks and are back at rest by the end.
    /// </summary>
    private static AnimationClip Happy() => Clip(1f, false, "Wide",
        (Body, "LocalPosition.Y", Keys(0, 0, 0.25f, 0.45f, 0.5f, 0, 0.75f, 0.3f, 1f, 0)),
        (ArmL, "LocalEulerAngles.Z", Keys(0, -8, 0.25f, -70, 0.75f, -70, 1f, -8)),
        (ArmR, "LocalEulerAngles.Z", Keys(0, 8, 0.25f, 70, 0.75f, 70, 1f, 8)));

    /// <summary>
    /// The body sinks and the face drops by 0.4 s, hold until 1.2 s, then recover together.
    /// </summary>
    private static AnimationClip Sad() => Clip(1.6f, false, "Sad",
        (Body, "LocalScale.Y", Keys(0, 1f, 0.4f, 0.94f, 1.2f, 0.94f, 1.6f, 1f)),
        (Face, "LocalPosition.Y", Keys(0, 0, 0.4f, -0.08f, 1.2f, -0.08f, 1.6f, 0)),
        (ArmL, "LocalEulerAngles.Z", Keys(0, -8, 0.4f, 4, 1.2f, 4, 1.6f, -8)),
        (ArmR, "LocalEulerAngles.Z", Keys(0, 8, 0.4f, -4, 1.2f, -4, 1.6f, 8)));

    /// <summary>
    /// A quick stretch to 1.12 at 0.1 s settles to 1.05 at 0.3 s, while the arms stay out until 0.7
    /// s.
    /// </summary>
    private static AnimationClip Surprised() => Clip(0.9f, false, "O",
        (Body, "LocalScale.Y", Keys(0, 1f, 0.1f, 1.12f, 0.3f, 1.05f, 0.9f, 1f)),
        (Body, "LocalPosition.Y", Keys(0, 0, 0.1f, 0.15f, 0.3f, 0, 0.9f, 0)),
        (ArmL, "LocalEulerAngles.Z", Keys(0, -8, 0.1f, -50, 0.7f, -50, 0.9f, -8)),
        (ArmR, "LocalEulerAngles.Z", Keys(0, 8, 0.1f, 50, 0.7f, 50, 0.9f, 8)));

    private static AnimationClip Eat()
    {
        var clip = Clip(1.2f, false,
            (Body, "LocalScale.Y", Keys(0, 1f, 0.2f, 0.95f, 0.4f, 1.04f, 0.6f, 0.95f, 0.8f, 1.04f, 1.2f, 1f)),
            (ArmR, "LocalEulerAngles.Z", Keys(0, 8, 0.2f, 60, 1f, 60, 1.2f, 8)));
        // The bites follow the body: the mouth is Small at 0.2 and 0.6 s, where the body is
        // squashed to 0.95, and Open at 0.4 and 0.8 s, where it stretches to 1.04. Change both
        // sets of times together.
        Mouth(clip, (0f, "Open"), (0.2f, "Small"), (0.4f, "Open"), (0.6f, "Small"), (0.8f, "Open"), (1f, "Smile"));
        return clip;
    }

    /// <summary>
    /// The right arm swings between 130 and 100 degrees, peaking at 0.2, 0.7 and 1.2 s, with the
    /// body leaning throughout.
    /// </summary>
    private static AnimationClip Wave() => Clip(1.4f, false,
        (ArmR, "LocalEulerAngles.Z", Keys(0, 8, 0.2f, 130, 0.45f, 100, 0.7f, 130, 0.95f, 100, 1.2f, 130, 1.4f, 8)),
        (Body, "LocalEulerAngles.Z", Keys(0, 0, 0.2f, -3, 1.2f, -3, 1.4f, 0)));

    /// <summary>
    /// First and last keys are equal, so the loop has no visible seam. The face is held raised at
    /// 0.05 throughout.
    /// </summary>
    private static AnimationClip PrepareCatchHat() => Clip(1f, true, "O",
        (ArmL, "LocalEulerAngles.Z", Keys(0, -120, 0.5f, -110, 1f, -120)),
        (ArmR, "LocalEulerAngles.Z", Keys(0, 120, 0.5f, 110, 1f, 120)),
        (Face, "LocalPosition.Y", Keys(0, 0.05f, 1f, 0.05f)));

    /// <summary>
    /// The arms start at 120 degrees either side, where the waiting loop begins and ends, and
    /// finish at their rest angles for Idle. The hat drops from 0.6 to its slot by 0.3 s.
    /// </summary>
    private static AnimationClip CatchHat() => Clip(1f, false, "Wide",
        (Body, "LocalPosition.Y", Keys(0, 0, 0.2f, 0.35f, 0.45f, 0, 1f, 0)),
        (ArmL, "LocalEulerAngles.Z", Keys(0, -120, 0.3f, -20, 1f, -8)),
        (ArmR, "LocalEulerAngles.Z", Keys(0, 120, 0.3f, 20, 1f, 8)),
        (Hat, "LocalPosition.Y", Keys(0, 0.6f, 0.3f, 0f)));

    /// <summary>
    /// Turns the flat figure by scaling its width through zero to -1, which mirrors it, and back,
    /// twice in 0.8 s. The hop peaks at 0.4 s, between the two turns.
    /// </summary>
    private static AnimationClip Spin() => Clip(0.8f, false,
        (Body, "LocalScale.X", Keys(0, 1f, 0.2f, -1f, 0.4f, 1f, 0.6f, -1f, 0.8f, 1f)),
        (Body, "LocalPosition.Y", Keys(0, 0, 0.4f, 0.2f, 0.8f, 0)));

    /// <summary>
    /// Swings 6 degrees to each side and ends where it began, so it can loop for a drag of any
    /// length.
    /// </summary>
    private static AnimationClip Dangle() => Clip(1f, true, "O",
        (Body, "LocalEulerAngles.Z", Keys(0, -6, 0.5f, 6, 1f, -6)),
        (ArmL, "LocalEulerAngles.Z", Keys(0, -40, 0.5f, -30, 1f, -40)),
        (ArmR, "LocalEulerAngles.Z", Keys(0, 40, 0.5f, 30, 1f, 40)));
}
