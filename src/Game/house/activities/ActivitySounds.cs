using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Plays the activities' named sounds at a place, on a short-lived source, so a piece that goes away does not cut its sound.</summary>
public static class ActivitySounds
{
    public const string Folder = "House/Activities/Sounds/";

    /// <summary>Raised with the sound's name each time one plays.</summary>
    public static event Action<string>? Played;

    public static void Play(string name, Transform? at) => Play(Resources.Load<AudioClip>(Folder + name), at, name);

    public static void Play(AudioClip? clip, Transform? at) => Play(clip, at, clip?.Name ?? "");

    private static void Play(AudioClip? clip, Transform? at, string name)
    {
        if (clip == null) return;
        var go = new GameObject("Sound " + name);
        if (at != null) go.Transform.Position = at.Position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        EngineObject.Destroy(go, clip.Length + 0.1f);
        Played?.Invoke(name);
    }
}
