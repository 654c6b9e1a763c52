/*
 * Builds the three splash timelines in code rather than loading them. Each public method fills one
 * animation clip per mascot with keyframe curves and wraps it in a track as long as the timeline.
 * The welcome and the enter-game timeline also carry a character clip near their end, which calls
 * back into SplashScreenCharacter to start the idle loop or to report completion. Poses are meant
 * to meet between timelines, so the end keys of one and the start keys of the next need changing
 * together.
 */
using BravikWorld.Engine;
using BravikWorld.Timeline;

namespace BravikWorld.Shell;

/// <summary>
/// The splash mascots' timelines: the welcome (per language, with its voice line), the idle loop and the enter-game
/// jump. Tracks: "Bravik" and "Mobo" animate the mascots' parts, "Voice" plays the welcome line, "Character" calls
/// the splash character's methods by name.
/// </summary>
public static class SplashTimelines
{
    public const string BravikTrack = "Bravik";
    public const string MoboTrack = "Mobo";
    public const string VoiceTrack = "Voice";
    public const string CharacterTrack = "Character";
    public const string VoicePath = "Splash/Sounds/Welcome_";
    /// <summary>
    /// The lengths, in seconds, set the clips, the tracks and the time of the closing call, but not
    /// the keyframes. Shortening one can cut off keys that are written as plain numbers.
    /// </summary>
    public const double WelcomeLength = 4.5;
    public const double IdleLength = 3.0;
    public const double EnterGameLength = 1.6;

    public static TimelineAsset Welcome(string languageName)
    {
        var bravik = new AnimationClip { Length = (float)WelcomeLength };
        // Hop in, wave with the right arm while talking, blink once.
        bravik.SetCurve("", "Transform", "LocalPosition.Y", Curve((0f, -3.2f), (0.35f, -1.45f), (0.5f, -1.95f), (0.6f, -1.85f)));
        // The wave starts at 0.6 s, when the hop has settled, peaks at 0.9, 1.5 and 2.1 s, and
        // returns to 25 degrees, the angle from which the enter-game timeline lifts the same arm.
        bravik.SetCurve("ArmRightPivot", "Transform", "LocalEulerAngles.Z", Curve((0.6f, 25f), (0.9f, 140f), (1.2f, 105f), (1.5f, 140f), (1.8f, 105f), (2.1f, 140f), (2.5f, 25f)));
        bravik.SetCurve("Mouth", "Transform", "LocalScale.Y", Talk(0.7f, 3.4f));
        bravik.SetCurve("Eyes", "Transform", "LocalScale.Y", Blink(2.6f));
        var mobo = new AnimationClip { Length = (float)WelcomeLength };
        mobo.SetCurve("", "Transform", "LocalPosition.Y", Curve((0f, -1.2f), (0.5f, -1.2f), (0.8f, -0.7f), (1.05f, -1.2f)));
        mobo.SetCurve("ArmLeftPivot", "Transform", "LocalEulerAngles.Z", Curve((1.0f, -18f), (1.3f, -150f), (1.6f, -120f), (1.9f, -150f), (2.3f, -18f)));
        // Blinks 0.7 s after the other mascot, so the two do not close their eyes together.
        mobo.SetCurve("Eyes", "Transform", "LocalScale.Y", Blink(3.3f));
        var timeline = new TimelineAsset { Name = "Welcome_" + languageName };
        timeline.Tracks.Add(AnimationTrack(BravikTrack, bravik, WelcomeLength));
        timeline.Tracks.Add(AnimationTrack(MoboTrack, mobo, WelcomeLength));
        // The voice slot runs from 0.6 to 4.0 s and so ends before the idle call at 4.4 s. The
        // clip takes a path built from the language name: "English" gives
        // "Splash/Sounds/Welcome_English".
        timeline.Tracks.Add(new TrackAsset { Name = VoiceTrack, Kind = TrackKind.Audio, Clips = { new TimelineClip { Start = 0.6, Duration = 3.4, AudioClip = VoicePath + languageName } } });
        // Starts at 4.5 - 0.1 = 4.4 s and ends exactly with the timeline. The call fires as the
        // clip starts, so the idle loop takes over at 4.4 s and keys after that would not be seen.
        timeline.Tracks.Add(ComponentPlayableTrack.Create(CharacterTrack, (WelcomeLength - 0.1, 0.1, Call(nameof(SplashScreenCharacter.PlayIdleAnimation)))));
        return timeline;
    }

    public static TimelineAsset Idle()
    {
        var bravik = new AnimationClip { Length = (float)IdleLength };
        // First and last keys are equal and the last sits at IdleLength, so the loop restarts
        // without a jump. The arm and sway curves below keep the same rule.
        bravik.SetCurve("Body", "Transform", "LocalScale.Y", Curve((0f, 1f), (0.75f, 1.035f), (1.5f, 1f), (2.25f, 1.035f), (3f, 1f)));
        bravik.SetCurve("Eyes", "Transform", "LocalScale.Y", Blink(2.2f));
        bravik.SetCurve("ArmLeftPivot", "Transform", "LocalEulerAngles.Z", Curve((0f, -25f), (1.5f, -32f), (3f, -25f)));
        var mobo = new AnimationClip { Length = (float)IdleLength };
        mobo.SetCurve("", "Transform", "LocalEulerAngles.Z", Curve((0f, 0f), (0.75f, 2.5f), (2.25f, -2.5f), (3f, 0f)));
        mobo.SetCurve("Eyes", "Transform", "LocalScale.Y", Blink(1.1f));
        var timeline = new TimelineAsset { Name = "Idle" };
        timeline.Tracks.Add(AnimationTrack(BravikTrack, bravik, IdleLength));
        timeline.Tracks.Add(AnimationTrack(MoboTrack, mobo, IdleLength));
        return timeline;
    }

    public static TimelineAsset EnterGame()
    {
        var bravik = new AnimationClip { Length = (float)EnterGameLength };
        // Starts at -1.85, the height where the welcome's hop ends; the idle loop leaves this
        // value alone.
        bravik.SetCurve("", "Transform", "LocalPosition.Y", Curve((0f, -1.85f), (0.3f, -0.9f), (0.6f, -1.85f)));
        bravik.SetCurve("Hat", "Transform", "LocalPosition.Y", Curve((0f, 1.78f), (0.6f, 4.2f), (1.2f, 9f)));
        // From 8 to 380 degrees is 372, a little over one full turn, finished together with the
        // hat's rise at 1.2 s.
        bravik.SetCurve("Hat", "Transform", "LocalEulerAngles.Z", Curve((0f, 8f), (1.2f, 380f)));
        bravik.SetCurve("ArmRightPivot", "Transform", "LocalEulerAngles.Z", Curve((0f, 25f), (0.3f, 160f), (0.8f, 25f)));
        bravik.SetCurve("ArmLeftPivot", "Transform", "LocalEulerAngles.Z", Curve((0f, -25f), (0.3f, -160f), (0.8f, -25f)));
        var mobo = new AnimationClip { Length = (float)EnterGameLength };
        // This jump begins 0.15 s after the other mascot's, so they leave the ground one after the
        // other.
        mobo.SetCurve("", "Transform", "LocalPosition.Y", Curve((0.15f, -1.2f), (0.45f, -0.2f), (0.75f, -1.2f)));
        mobo.SetCurve("ArmRightPivot", "Transform", "LocalEulerAngles.Z", Curve((0.15f, 18f), (0.45f, 160f), (0.9f, 18f)));
        var timeline = new TimelineAsset { Name = "EnterGame" };
        timeline.Tracks.Add(AnimationTrack(BravikTrack, bravik, EnterGameLength));
        timeline.Tracks.Add(AnimationTrack(MoboTrack, mobo, EnterGameLength));
        // Fires at 1.6 - 0.2 = 1.4 s, after the last key at 1.2 s, so the objects are hidden only
        // once the movement is over.
        timeline.Tracks.Add(ComponentPlayableTrack.Create(CharacterTrack, (EnterGameLength - 0.2, 0.2, Call(nameof(SplashScreenCharacter.OnCompletedCharacterAnimation)))));
        return timeline;
    }

    /// <summary>
    /// The name must be one of the cases in SplashScreenCharacter.OnStart; any other only logs a
    /// warning there.
    /// </summary>
    private static ComponentPlayableClip Call(string method)
        => new() { template = new ComponentPlayableBehaviour { triggerType = TimelineTriggerType.OnStart, EventName = method, EventParam = "" } };

    private static TrackAsset AnimationTrack(string name, AnimationClip clip, double length)
        => new() { Name = name, Kind = TrackKind.Animation, Clips = { new TimelineClip { Start = 0, Duration = length, AnimationClip = clip } } };

    private static AnimationCurve Curve(params (float Time, float Value)[] keys)
        => new(keys.Select(static k => new Keyframe(k.Time, k.Value)).ToArray());

    /// <summary>
    /// Blink(2.6) stays open until 2.6 s, is nearly shut (0.1) at 2.68 and open again at 2.76. The
    /// second key holds the eyes open; without it they would close slowly from time 0.
    /// </summary>
    private static AnimationCurve Blink(float at)
        => Curve((0f, 1f), (at, 1f), (at + 0.08f, 0.1f), (at + 0.16f, 1f));

    private static AnimationCurve Talk(float from, float to)
    {
        var keys = new List<(float, float)> { (0f, 1f), (from, 1f) };
        // Each 0.3 s step adds an open key and, 0.15 s later, a narrowed one. Talk(0.7, 3.4) opens
        // at 0.85, 1.15 and so on up to 3.25; the next step, 3.55, is past the end and stops the
        // loop.
        for (float t = from + 0.15f; t < to; t += 0.3f) keys.AddRange(new[] { (t, 1.7f), (t + 0.15f, 0.8f) });
        keys.Add((to, 1f));
        return Curve(keys.ToArray());
    }
}
