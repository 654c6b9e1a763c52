/*
 * Sets up engine, camera, level and finger in that order, then lets tests drive them by frames. A
 * test calls Play first, moves time with the step methods, and taps through Finger, which advances
 * the same engine. Seconds are turned into frames at 60 to the second, and disposing the rig
 * disposes the engine.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.TapBeats;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TapBeats;

/// <summary>
/// The shipped rhythm level on a headless engine with a camera and a finger, without the frame: <see cref="Play"/>
/// initialises it with a song as the generator does.
/// </summary>
public sealed class TapBeatsRig : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the engine exists when the first
    /// object is created.
    /// </summary>
    private readonly TestEngine _engine = new();

    public TapBeatsRig()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5.4f;
        var raycast = camera.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2D;
        raycast.blockedByUI = false;
        Root = Resources.Load<Template>("Minigames/TapBeats/Levels/TapBeatsLevel")!.Instantiate();
        Level = Root.GetComponent<TapBeatsLevel>()!;
        Finger = Finger.Touch(5, frames => _engine.Step(frames));
        // One frame runs before any test touches the level.
        _engine.Step();
    }

    public GameObject Root { get; }

    public TapBeatsLevel Level { get; }

    public Finger Finger { get; }

    public RecordingLog Log => _engine.Log;

    public TapBeatsConfiguration Configuration => Level.Configuration!;

    public TapBeatsMusicScore Score => Level.MusicScore!;

    public TapBeatsKeyboard Keyboard => Level.KeyBoard!;

    public void Play(SongFile song, byte autoPlay = 0) => Level.Initialize(Configuration, null, new TapBeatsLevelParameters(song.Asset(), autoPlay));

    public void Step(int frames = 1) => _engine.Step(frames);

    /// <summary>
    /// Part of a frame counts as a whole one: 0.01 s is 0.6 frames and becomes 1.
    /// </summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * 60));

    /// <summary>
    /// The condition is checked before each step and once more after the last, so one that already
    /// holds costs no frame; running out of time answers false.
    /// </summary>
    public bool StepUntil(Func<bool> condition, double seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public bool WaitForStep(double seconds = 6) => StepUntil(() => TapBeatsPlay.IsWaitingForTap(Level), seconds);

    /// <summary>A touch going down and up on a world point.</summary>
    public void Tap(Vector3 world)
    {
        Finger.Down(world);
        Step();
        Finger.Up();
        Step();
    }

    public void Dispose() => _engine.Dispose();
}
