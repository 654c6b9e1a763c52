/*
 * Sets up one shipped jigsaw level with camera, touch input and a finger for the puzzle tests. The
 * constructor only instantiates the level, so a test can read the pieces' starting positions or
 * change the controller before it calls Build. After that, time passes only through Step,
 * StepUntil and the finger, which all drive the same engine.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.Puzzle;
using BravikWorld.Playables;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Puzzle;

/// <summary>A shipped jigsaw level on a headless engine with a camera, configured by its generator as the frame does.</summary>
public sealed class PuzzleRig : IDisposable
{
    private readonly TestEngine _engine = new();

    public PuzzleRig(string picture = "Cat")
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // An orthographic size is half the view height, so y from -5.4 to 5.4 is visible.
        camera.AddComponent<Camera>().OrthographicSize = 5.4f;
        var raycast = camera.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2D;
        raycast.blockedByUI = false;
        Generator = DataAssets.Load<PuzzleLevelGenerator>("Minigames/Puzzle/Generators/Puzzle_" + picture)!;
        Level = Resources.Load<Template>(Assert.Single(Generator.LevelTemplates))!.Instantiate();
        Controller = Level.GetComponent<PuzzleLevelController>()!;
        // The finger advances the engine through this callback, so a drag also lets game time
        // pass.
        Finger = Finger.Touch(6, frames => _engine.Step(frames));
    }

    public PuzzleLevelGenerator Generator { get; }

    public GameObject Level { get; }

    public PuzzleLevelController Controller { get; }

    public PuzzleItem[] Pieces => PuzzlePlay.Pieces(Controller);

    public Finger Finger { get; }

    public RecordingLog Log => _engine.Log;

    /// <summary>The generator's set-up, then the level controller's, in one frame as the frame builds a level.</summary>
    public void Build()
    {
        Generator.ConfigureLevel(Level.GetComponent<TemplateComponentsCache>()!, null);
        Level.GetComponent<LevelController>()!.Initialize();
    }

    public void Step(int frames = 1) => _engine.Step(frames);

    public bool StepUntil(Func<bool> condition, double seconds)
    {
        // Counts 60 frames to a second, so 5 seconds allow 300 steps. The condition is tested
        // before each step and once more after the last.
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose() => _engine.Dispose();
}
