using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Mascots;

/// <summary>
/// The mascots' built-in content: their animation state names and their barks, voiced in the current language
/// (English when a clip of that language is missing).
/// </summary>
public static class MascotDefaults
{
    public const int BravikActorId = 0;
    public const int MoboActorId = 1;

    /// <summary>A bark lasts its voice and this pause after it.</summary>
    public const float PauseAfterVoice = 0.4f;

    /// <summary>bark id → (actor, voice key, animation state).</summary>
    public static readonly (int ActorId, string Key, string Animation)[] Barks =
    [
        (BravikActorId, "Wow", "Surprised"),
        (BravikActorId, "Yummy", "Eat"),
        (BravikActorId, "Hello", "Wave"),
        (MoboActorId, "Wow", "Surprised"),
        (MoboActorId, "Play", "Happy"),
        (MoboActorId, "Yummy", "Eat"),
        (MoboActorId, "Hello", "Wave"),
    ];

    public static void Register()
    {
        foreach (int actor in new[] { BravikActorId, MoboActorId })
        {
            var states = MascotContent.For(actor).AnimatorStates;
            states.Clear();
            states.AddRange(MascotAnimations.StateNames);
        }
        for (int id = 0; id < Barks.Length; id++)
        {
            var (actorId, key, animation) = Barks[id];
            var clip = Voice(actorId, key);
            MascotContent.AddBark(id, new MascotBark
            {
                ActorId = actorId,
                Animations = { new MascotBarkEntry { AnimationIndex = Array.IndexOf(MascotAnimations.StateNames, animation), Clip = clip, Length = (clip?.Length ?? 1f) + PauseAfterVoice } },
            });
        }
    }

    /// <summary>The voice clip of a mascot's line in the current language, else in English, else none.</summary>
    public static AudioClip? Voice(int actorId, string key)
    {
        string folder = "Mascots/Voices/" + (actorId == MoboActorId ? "Mobo" : "Bravik") + "/" + key + "_";
        var language = LanguageUtility.CurrentLanguageExceptTraditionalChinese;
        return Resources.Load<AudioClip>(folder + language) ?? Resources.Load<AudioClip>(folder + KezBaseLanguage.English);
    }
}
