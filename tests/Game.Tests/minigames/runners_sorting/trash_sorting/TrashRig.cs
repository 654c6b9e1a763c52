using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>
/// The shipped trash sorting level on a headless engine with the game's camera, a goal tracker and skill points
/// worth one per action, built with a chosen parameter set from the English configuration.
/// </summary>
public sealed class TrashRig : IDisposable
{
    public const string Game = "Minigames/TrashSorting/";
    private readonly TestEngine _engine = new();

    public TrashRig(int types, int moving, int looseCount, bool helper = true, Action<TrashSortingLevel>? beforeBuild = null)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5.4f;
        var raycast = camera.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2D;
        raycast.blockedByUI = false;
        var root = new GameObject("GameTrashSorting");
        Tracker = root.AddComponent<LevelGoalTracker>();
        Tracker.Initialize();
        Skills = root.AddComponent<PlayerSkillPointsToAdd>();
        Skills.Load(new DifficultySettings { _addWhenCorrect = 1, _removeWhenWrong = 1, _maxToAdd = 100, _maxToRemove = 100 });
        root.AddComponent<TrashSorting>();
        Configuration = DataAssets.Load<TrashSortingConfiguration>(Game + "Configurations/TrashSorting_Configuration_English")
            ?? throw new InvalidOperationException(string.Join("\n", _engine.Log.Errors));
        LevelObject = Resources.Load<Template>(Game + "Levels/TrashSortingLevel")!.Instantiate(root.Transform);
        Level = LevelObject.GetComponent<TrashSortingLevel>()!;
        beforeBuild?.Invoke(Level);
        Level.Initialize(Configuration, new TrashSortingLevelParameters(types, moving, looseCount, helper));
        foreach (var trash in Level.Trashs) trash.Draggable!.Initialize();
        // Loose items are laid out in a row, apart, so a finger never presses one lying over another.
        var loose = Level.Trashs.Where(static t => !t.IsBeenCatch).ToList();
        for (int i = 0; i < loose.Count; i++)
        {
            loose[i].Transform.Position = new Vector3(-6f + i % 7 * 1.8f, -2.4f - i / 7 * 1.7f, 0f);
            loose[i].ResetOriginPosition();
        }
        Finger = Finger.Touch(3, Step);
        Step(2);
    }

    public GameObject LevelObject { get; }

    public TrashSortingLevel Level { get; }

    public TrashSortingConfiguration Configuration { get; }

    public LevelGoalTracker Tracker { get; }

    public PlayerSkillPointsToAdd Skills { get; }

    public Finger Finger { get; }

    public RecordingLog Log => _engine.Log;

    public void Step(int frames = 1) => _engine.Step(frames);

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * 60));

    /// <summary>The type of the first on-screen bin (types are drawn at random).</summary>
    public int TypeA => Level.InScreenBins[0].TrashType;

    public int TypeB => Level.InScreenBins[1].TrashType;

    public TrashSortingTrash Waiting(int type) => Level.Trashs.First(t => t.TrashType == type && t.IsWaitingForRecycle && t.IsInOriginPosition && !t.IsBeenCatch);

    public TrashSortingTrashBin Bin(int type) => Level.GetTrashBinInScreen(type)!;

    public TrashSortingTrashBin OtherBin(int type) => Level.InScreenBins.First(b => b.TrashType != type);

    /// <summary>A finger drags the item onto the bin and lets go there.</summary>
    public void Drop(TrashSortingTrash trash, TrashSortingTrashBin bin) => TrashDrags.Drop(Finger, trash, bin, Step);

    public void Dispose() => _engine.Dispose();
}
