/*
 * Gives the tidy-up rule tests a playable level without going through the menu. The constructor
 * sets up the camera, tracker and skill points before it instantiates and initializes the level,
 * then advances two frames. Tests drag with Drop, let time pass with Step or StepSeconds, and read
 * the results from Level, Tracker, Skills and Log. Everything runs on the one engine that Dispose
 * ends.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>
/// The shipped tidy-up level on a headless engine with the game's camera, a goal tracker and skill points worth one
/// per action, built with a chosen parameter set.
/// </summary>
public sealed class TidyRig : IDisposable
{
    public const string Game = "Minigames/TidyUpRoom/";
    private readonly TestEngine _engine = new();

    public TidyRig(int rooms, int moving = 0, bool names = true, Action<TidyUpRoomLevel>? beforeBuild = null)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5.4f;
        var raycast = camera.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2D;
        raycast.blockedByUI = false;
        var root = new GameObject("GameTidyUpRoom");
        Tracker = root.AddComponent<LevelGoalTracker>();
        Tracker.Initialize();
        Skills = root.AddComponent<PlayerSkillPointsToAdd>();
        Skills.Load(new DifficultySettings { _addWhenCorrect = 1, _removeWhenWrong = 1, _maxToAdd = 100, _maxToRemove = 100 });
        LevelObject = Resources.Load<Template>(Game + "Levels/TidyUpRoomLevel")!.Instantiate(root.Transform);
        Level = LevelObject.GetComponent<TidyUpRoomLevel>()!;
        // Runs on the instantiated level before Initialize, so changes made here are in place when
        // the rooms and items are built.
        beforeBuild?.Invoke(Level);
        // The item number is fixed at 7 and the helper is on, whatever the caller asks for; the
        // level still gets one stray item per room.
        Level.Initialize(new TidyUpRoomLevelParameters(rooms, moving, 7, true, names));
        foreach (var trash in Level.Trashs) trash.Draggable!.Initialize();
        Finger = Finger.Touch(3, Step);
        Step(2);
    }

    public GameObject LevelObject { get; }

    public TidyUpRoomLevel Level { get; }

    public LevelGoalTracker Tracker { get; }

    public PlayerSkillPointsToAdd Skills { get; }

    public Finger Finger { get; }

    public RecordingLog Log => _engine.Log;

    public void Step(int frames = 1) => _engine.Step(frames);

    /// <summary>
    /// Counts 60 frames to the second and rounds up: 1.5 s gives 90 frames, 0.01 s gives one.
    /// </summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * 60));

    /// <summary>
    /// Read from the live list at each call, so it can name another room once a tidied one has left
    /// the screen. Keep the room in a variable if it is needed after a swap.
    /// </summary>
    public TidyUpRooms RoomA => Level.InScreenRooms[0];

    public TidyUpRooms RoomB => Level.InScreenRooms[1];

    /// <summary>
    /// Unambiguous because each room has a single stray item of its type; throws when there is
    /// none.
    /// </summary>
    public TrashSortingTrash StrayOf(TidyUpRooms room) => Level.Trashs.First(t => t.TrashType == room.TrashType);

    /// <summary>
    /// Fails the test if the item does not get within 0.2 units of the room. The item's flight is
    /// still to come when this returns, so step before checking where it settled.
    /// </summary>
    public void Drop(TrashSortingTrash trash, TidyUpRooms room) => TidyDrags.Drop(Finger, trash, room, Step);

    public void Dispose() => _engine.Dispose();
}
