/*
 * Plays a job, a minigame and a mascot's dressing-up from the menu onwards and collects what
 * GrowUpDataManager reports through its static test hook. Each test takes the saved growth record
 * as JSON beforehand, checks that nothing is reported before the activity is complete, then
 * expects one report of the right kind and an unchanged record. The house test needs the most
 * preparation, because it resets shared scene and dragging state and guides the camera and mascot
 * into place before it drags a hat.
 */
using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.Mascots;
using BravikWorld.NativeShell;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Jobs;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.NativeShell;

/// <summary>
/// A child finishes a job and a game started from the menu and dresses a mascot in the house: each reaches the
/// growth service once, as its kind of play, and the saved growth record stays as it was.
/// </summary>
[Collection("Engine")]
public sealed class GrowUpReportsTests : IDisposable
{
    /// <summary>
    /// The serializer skips public fields by default, so without this option a change held in a
    /// field would go unnoticed in the comparison.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };
    private readonly List<ExperienceModeEnum> _reports = new();

    /// <summary>
    /// The hook is static, so the list belongs to one test at a time and Dispose must detach it.
    /// </summary>
    public GrowUpReportsTests() => GrowUpDataManager.ReportedForTests = _reports.Add;

    public void Dispose() => GrowUpDataManager.ReportedForTests = null;

    /// <summary>
    /// Gives the record as text, so that two moments can be compared by value even when the same
    /// object was changed in place.
    /// </summary>
    private static string SavedGrowth() => JsonSerializer.Serialize(DataManager.Instance.CachedGameData.GrowUpData, Fields);

    [Fact]
    public void A_job_played_to_its_end_from_its_tile_reports_one_job()
    {
        using var scene = new JobScene();
        string before = SavedGrowth();
        scene.LaunchFromMenu();
        var job = scene.Job!;
        for (int block = 0; block < 3; block++)
        {
            scene.TapBellOf(job.CurrentBlock!);
            // Blocks 0 and 1 hand over to the next index. The last has no successor, so its end is
            // awaited through IsFinished below.
            if (block < 2) Assert.True(scene.StepUntil(() => job.Current == block + 1), scene.Trace);
        }
        Assert.Empty(_reports);

        Assert.True(scene.StepUntil(() => job.IsFinished, 30), scene.Trace);

        Assert.Equal(new[] { ExperienceModeEnum.Job }, _reports);
        Assert.Equal(before, SavedGrowth());
        // Waits out the return to the menu, since leaving the scene must not add a second report.
        Assert.True(scene.StepUntil(() => scene.InMenu && !SceneSwitcher.IsLoading), scene.Trace);
        Assert.Single(_reports);
    }

    [Fact]
    public void A_game_played_to_its_end_from_its_tile_reports_one_minigame_once_its_levels_are_done()
    {
        using var scene = new FrameScene();
        string before = SavedGrowth();
        scene.LaunchFromMenu(MinigameType.GameMemory);
        for (int level = 0; level < 2; level++)
        {
            // A level is under way when starts outnumber goals reached: 1 against 0 in the first
            // pass, 2 against 1 in the second. This keeps the score from being raised between
            // levels.
            Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Count(n => n == "start") > LevelEventJournal.Names.Count(n => n == "goal reached")));
            scene.StepSeconds(0.5);
            Assert.Empty(_reports);
            LevelGoalTracker.Instance!.IncreaseScore();
        }

        Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Contains("finished")));
        scene.Step(2);

        Assert.Equal(new[] { ExperienceModeEnum.Minigame }, _reports);
        Assert.Equal(before, SavedGrowth());
        // Three more seconds give a late duplicate the chance to appear.
        scene.StepSeconds(3);
        Assert.Single(_reports);
    }

    [Fact]
    public void Dressing_a_mascot_in_the_house_entered_from_the_menu_reports_one_house_interaction()
    {
        const int crown = 10007;
        using var state = new ShellTestState();
        new GameObject("ZunInputManager").AddComponent<BravikWorld.Menu.ZunInputManager>();
        // The last scene type, dragging and activity state are static and could carry over from an
        // earlier test, so they are reset before the menu opens.
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Unassigned;
        SceneManager.Register(LwLoader.LOADER_SCENE, LoaderSceneBuilder.Build);
        HouseSceneBuilder.Register();
        DraggingItemManager.ResetForTests();
        ActivityManager.ResetForTests();
        try
        {
            // The hat is granted before the snapshot, so the reward itself cannot show up as a
            // change, and before the house opens, so the closet has it to offer.
            DataManager.Instance.CachedGameData.AddActorReward(MascotDefaults.BravikActorId, RewardType.Hat, crown);
            string before = SavedGrowth();
            MenuSession.Open(f => state.Engine.Step(f));
            var strip = EngineObject.FindFirstObjectByType<BravikWorld.Menu.MenuScrollView>()!;
            var main = (BravikWorld.Menu.MainMenuCategory)strip.Pages[GameMenuCategoryType.Main];
            state.Engine.Step(30);
            MenuSession.Tap(f => state.Engine.Step(f), main.MenuBaseTiles.OfType<BravikWorld.Menu.HouseTile>().Single());
            // A ready house is not enough: both loaders must be idle too, or the touches below
            // could fall into the transition.
            Assert.True(state.Engine.Host.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true
                && !LwLoader.IsLoading && !SceneSwitcher.IsLoading, 60 * 20), "the house tile did not open the house\n" + string.Join("\n", state.Lines.TakeLast(15)));

            var touch = new HouseTouch(state.Engine);
            var camera = EngineObject.FindFirstObjectByType<CameraController>()!;
            camera.MoveToNextFloorLevel();
            Assert.True(state.Engine.Host.StepUntil(() => camera.IsIdle && camera.CurrentFloorLevelID == 1, 600), "the camera never reached the upper floor");
            // Touches are projected through this camera, so it is placed on the closet before the
            // doors are tapped.
            camera.CameraSnapToPosition(new Vector3(-3f, 12f, camera.Transform.Position.Z));
            state.Engine.Step(2);
            var doors = EngineObject.FindFirstObjectByType<ClosetDoors>()!;
            touch.Tap(doors.Transform.Position);
            Assert.True(doors.IsOpen);
            var hat = doors._closet!.OutfitItems.Single(p => p.ActorId == MascotDefaults.BravikActorId && p.RewardItemType == RewardType.Hat);
            var bravik = ActorBridge.GetActor(MascotDefaults.BravikActorId)!.Actor;
            float closetX = doors.Transform.Position.X;
            // The mascot must stand idle between 1.5 and 4 units to the left of the doors; with
            // the doors at x = 0 that means between -4 and -1.5.
            Assert.True(state.Engine.Host.StepUntil(() => bravik.Transform.Position.X is var b && b > closetX - 4f && b < closetX - 1.5f
                && bravik.CurrentState is IdleOnComfortZoneState, 60 * 15), "Bravik never came to the closet");
            Assert.Empty(_reports);

            var body = bravik.GetComponentInChildren<OutfitArea>()!;
            // The target is passed as a function because the mascot can move during the drag.
            touch.Drag(hat.Transform.Position, () => body.AreaCollider!.Bounds.Center);
            state.Engine.Step(30);

            Assert.Equal(crown, DataManager.Instance.CachedGameData.GetRewardDatas(MascotDefaults.BravikActorId).GetEquipped(RewardType.Hat));
            Assert.Equal(new[] { ExperienceModeEnum.HouseInteract }, _reports);
            Assert.Equal(before, SavedGrowth());
        }
        finally
        {
            MenuSession.Close();
            InputSimulator.ReleaseAll();
            ActivityManager.ResetForTests();
            SwitchSceneState.LastSceneType = SwitchSceneStateType.Unassigned;
        }
    }

    /// <summary>A finger on the house's camera view.</summary>
    private sealed class HouseTouch(TestEngine engine)
    {
        /// <summary>
        /// Projects with the camera as it stands at the call, so a result goes stale once the
        /// camera moves.
        /// </summary>
        private static Vector2 ScreenOf(Vector3 world)
        {
            var screen = EngineObject.FindFirstObjectByType<CameraController>()!.Camera.WorldToScreenPoint(world);
            return new Vector2(screen.X, screen.Y);
        }

        /// <summary>
        /// The finger stays down for two frames and up for two, so that the press and the lift are
        /// seen separately.
        /// </summary>
        public void Tap(Vector3 world)
        {
            InputSimulator.SetTouch(0, ScreenOf(world));
            engine.Step(2);
            InputSimulator.LiftTouch(0);
            engine.Step(2);
        }

        /// <summary>
        /// Slides over 20 frames, with i = 10 halfway, then holds on the target for 60 more. Both
        /// ends are projected again as it goes, so the finger follows a moving target or camera,
        /// and the lift comes at the last held point.
        /// </summary>
        public void Drag(Vector3 from, Func<Vector3> to)
        {
            InputSimulator.SetTouch(0, ScreenOf(from));
            engine.Step(2);
            for (int i = 1; i <= 20; i++)
            {
                InputSimulator.SetTouch(0, Vector2.Lerp(ScreenOf(from), ScreenOf(to()), i / 20f));
                engine.Step();
            }
            for (int i = 0; i < 60; i++)
            {
                InputSimulator.SetTouch(0, ScreenOf(to()));
                engine.Step();
            }
            InputSimulator.LiftTouch(0);
            engine.Step();
        }
    }
}
