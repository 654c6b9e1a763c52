/*
 * Tests the second house as a whole scene, loaded and then driven by touches, the back key and
 * messages. Visit resets shared state, loads and sets up the scene, and records chosen messages in
 * Sent; its helpers turn taps and drags into touches spread over frames. The tests then check
 * where the scene switcher was sent, what the mascots and lamps do, and how the camera follows
 * drags and floor buttons. Touches are in pixels around a centre of 960 by 540, where 100 pixels
 * cover one world unit.
 */
using BravikWorld.Chat;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.MoboHouse;
using BravikWorld.Shell;
using BravikWorld.Testing;
using SecondHouse = BravikWorld.MoboHouse.MoboHouse;

namespace BravikWorld.Tests.MoboHouse;

/// <summary>Mobo's house built headless from its scene file and played by taps, keys and messages.</summary>
[Collection("Engine")]
public class MoboHouseSceneTests
{
    /// <summary>
    /// The touch id shared by the helpers; a finger must be lifted under the same id it was put
    /// down with.
    /// </summary>
    private const int Finger = 4;

    /// <summary>The scene as the scene switcher leaves it, with the messages the child's actions send.</summary>
    private sealed class Visit : IDisposable
    {
        private readonly TestEngine _engine;
        private readonly bool _withFramework;
        public readonly SecondHouse House;
        public readonly MoboHouseCameraController Camera;
        /// <summary>
        /// The messages in the order they arrived. Receiver is the actor id for outfit messages and
        /// -1 for those heard without a receiver.
        /// </summary>
        public readonly List<(MessageID Id, object? Arg, int Receiver)> Sent = new();
        private readonly List<Action<JobOutfitEntry>> _outfitListeners = new();

        /// <summary>
        /// The order matters. Static state is cleared before the engine starts, the framework is up
        /// before the scene loads, and waiting rewards are stored before SetupScene so the gift
        /// flag can reflect them. The listeners are added after the setup, so Sent holds nothing
        /// that was sent while the scene was built.
        /// </summary>
        public Visit(int waitingRewards = 0, bool withFramework = false)
        {
            MessageCenter.Instance.ResetForTests();
            DraggingItemManager.ResetForTests();
            _engine = new TestEngine();
            // The framework root with the shipped resources, as the app starts it.
            _withFramework = withFramework;
            if (withFramework)
            {
                KezBase.Initialize();
                KezBase.InitializeModules();
            }
            // Fixes how pixels convert to centimetres for the drag threshold: at 160 dots per
            // inch, 0.2 cm is about 12.6 pixels.
            InputSimulator.SetScreenDpi(160f);
            for (int i = 0; i < waitingRewards; i++) DataManager.Instance.CachedGameData.RemainRewardData.RemainRewardList.Add(10002);
            // The scene is registered under its name first, so that LoadScene can find it.
            SecondHouseSceneBuilder.Register();
            SceneManager.LoadScene(SecondHouseSceneBuilder.SceneName);
            House = EngineObject.FindFirstObjectByType<SecondHouse>()!;
            Camera = EngineObject.FindFirstObjectByType<MoboHouseCameraController>()!;
            House.SetupScene();
            var messages = MessageCenter.Instance;
            messages.AddEventListener<MinigameEntry>(MessageID.House_Confirm_GotoPlayables, e => Sent.Add((MessageID.House_Confirm_GotoPlayables, e, -1)));
            // The message centre holds its listeners weakly, so each mascot's listener is kept here.
            foreach (int actor in new[] { 0, 1, 2 })
            {
                Action<JobOutfitEntry> listener = e => Sent.Add((MessageID.Gameplay_ChangeJobOutfit, e, actor));
                _outfitListeners.Add(listener);
                messages.AddEventListener(MessageID.Gameplay_ChangeJobOutfit, listener, actor);
            }
            messages.AddEventListener(MessageID.Gameplay_CameraChangedFloor, () => Sent.Add((MessageID.Gameplay_CameraChangedFloor, null, -1)));
            messages.AddEventListener<int>(MessageID.Gameplay_CameraMovingEnds, f => Sent.Add((MessageID.Gameplay_CameraMovingEnds, f, -1)));
            Step(2);
        }

        public IEnumerable<string> Errors => _engine.Log.Errors;

        public void Step(int frames = 1) => _engine.Step(frames, 1 / 60.0);

        public void Settle(double seconds = 3) => Step((int)(seconds * 60));

        /// <summary>
        /// Reports that the loading screen has faded out. The tests that tap call this first; the
        /// drag tests work without it.
        /// </summary>
        public void Ready()
        {
            House.OnLoadingFadeOut();
            Step();
        }

        /// <summary>A finger down and up at a screen point, a frame each.</summary>
        public void Tap(Vector2 screen)
        {
            InputSimulator.SetTouch(Finger, screen);
            Step();
            InputSimulator.LiftTouch(Finger);
            Step(2);
        }

        /// <summary>Shows the object's floor with the camera over it, then taps the middle of the object.</summary>
        public void TapObject(string name)
        {
            // The search includes inactive objects and throws if none has the name. The camera is
            // put at the object's x and at the height of the nearest floor, not of the object, as
            // it would stand in play. The screen point is worked out after the move and a frame,
            // since it depends on where the camera ended up.
            var target = EngineObject.FindObjectsByType<SvgRenderer>(true).First(r => r.GameObject.Name == name).Transform.Position;
            var floors = CameraFloorLevelContainer.Instance!;
            float floorY = floors.FloorLevels[floors.GetNearestLevelIndex(target)].Transform.Position.Y;
            Camera.CameraSnapToPosition(new Vector3(target.X, floorY, Camera.Transform.Position.Z));
            Step();
            var screen = Camera.Camera.WorldToScreenPoint(target);
            Tap(new Vector2(screen.X, screen.Y));
        }

        /// <summary>A finger goes down at the centre, moves by the offset in even steps, one a frame, and lifts.</summary>
        public void Drag(Vector2 offset, int steps = 10, bool lift = true)
        {
            var centre = new Vector2(960f, 540f);
            InputSimulator.SetTouch(Finger, centre);
            Step();
            for (int i = 1; i <= steps; i++)
            {
                // The float division keeps the steps even; whole numbers would give 0 until the
                // last step. An offset of -180 in 10 steps moves 18 pixels a frame and ends
                // exactly on the offset.
                InputSimulator.SetTouch(Finger, centre + offset * (i / (float)steps));
                Step();
            }
            // Leaving the finger down lets a test look at the camera in the middle of a drag,
            // before a release can make it snap or roll on.
            if (!lift) return;
            InputSimulator.LiftTouch(Finger);
            Step();
        }

        public void PressBack()
        {
            // The key is held for one frame and its release gets a frame too, so a second press is
            // seen as a new one.
            InputSimulator.PressKey(KeyCode.Escape);
            Step();
            InputSimulator.ReleaseKey(KeyCode.Escape);
            Step();
        }

        /// <summary>
        /// Leaves out the outfit and launch messages, so the camera tests can compare the order of
        /// these two kinds alone.
        /// </summary>
        public IEnumerable<MessageID> CameraMessages => Sent.Select(s => s.Id).Where(id => id is MessageID.Gameplay_CameraChangedFloor or MessageID.Gameplay_CameraMovingEnds);

        public void Dispose()
        {
            // Touches and keys are let go first so they do not reach the next test. The framework
            // is shut down before the engine, and its static state is reset last.
            InputSimulator.ReleaseAll();
            if (_withFramework) KezBase.Dispose();
            _engine.Dispose();
            // The framework's process-wide state goes with it, as after every framework test.
            if (_withFramework) BravikWorld.Tests.Framework.FrameworkTestState.Reset();
        }
    }

    [Fact]
    public void The_second_house_has_three_floors_of_rooms_lamps_content_and_both_mascots_and_builds_without_errors()
    {
        using var visit = new Visit();
        Assert.Empty(visit.Errors);
        var floors = CameraFloorLevelContainer.Instance!;
        Assert.Equal([0f, 12f, 24f], floors.FloorLevels.Select(f => f.Transform.Position.Y));
        Assert.Equal(SceneID.MoboHouse, visit.House.Id);
        Assert.Equal(0, visit.Camera.CurrentFloorLevelID);
        Assert.NotNull(MoboActorBridge.GetActor(MascotDefaults.BravikActorId));
        Assert.True(MoboActorBridge.GetActor(MascotDefaults.MoboActorId)!.IsIdleState);
        // Both mascots are registered with the second house's bridge, and the first house's
        // registry must stay empty for the same id.
        Assert.Null(ActorBridge.GetActor(MascotDefaults.MoboActorId));
        Assert.Equal(3, EngineObject.FindObjectsByType<AmbientLightBroadcaster>(true).Length);
        Assert.All(EngineObject.FindObjectsByType<AmbientLightController>(true), c => Assert.True(c.IsInitialized));
        foreach (var type in SecondHouseSceneBuilder.ContentObjects.Values)
            Assert.True(World.TryFindMinigameData(type, out _), type + " is not in the catalogue");
    }

    /// <summary>
    /// The flag is read straight after the scene is set up, with no further action, so it must be
    /// written on arrival.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_gift_flag_tells_the_dialogues_whether_a_reward_waits(int waiting, bool hasGift)
    {
        using var visit = new Visit(waiting);
        Assert.Equal(hasGift, GlobalVariables.Get<bool>(SecondHouse.HasGiftKey));
    }

    /// <summary>
    /// Games open behind the special loading screen and books behind the white overlay, so the
    /// loader follows from the kind of entry. All of them lead to the Playables scene, which learns
    /// from its scene argument what to open.
    /// </summary>
    [Theory]
    [InlineData("Tv", MinigameType.GameShapes, LoaderType.GameSpecialLoading)]
    [InlineData("Bookshelf", MinigameType.BookShapes, LoaderType.InOutHasWhiteOverlay)]
    [InlineData("Telescope", MinigameType.BookWeather, LoaderType.InOutHasWhiteOverlay)]
    [InlineData("Xylophone", MinigameType.GameTapBeats, LoaderType.GameSpecialLoading)]
    public void Tapping_a_content_object_launches_its_catalogue_entry(string objectName, MinigameType type, LoaderType loader)
    {
        using var visit = new Visit();
        visit.Ready();
        visit.TapObject(objectName);
        Assert.Equal("Playables", SceneSwitcher.SwitchSceneName);
        Assert.Equal(loader, LwLoader.UseLoaderType);
        Assert.Equal(type, SceneArgs<MinigameType>.Args);
        Assert.Equal(SwitchSceneStateType.House, SwitchSceneState.LastSceneType);
        World.TryFindMinigameData(type, out var data);
        Assert.Equal(data!.MinigamePath, GameSession.LastMiniGamePlayed!.MinigamePath);
        // Exactly one confirmation may go out for a tap; a second would mean the launch was
        // handled twice.
        Assert.Single(visit.Sent, s => s.Id == MessageID.House_Confirm_GotoPlayables && ((MinigameEntry)s.Arg!).Type == type);
    }

    [Fact]
    public void The_home_button_takes_the_child_back_to_the_menu_once()
    {
        using var visit = new Visit();
        visit.Ready();
        // The home button sits 840 reference pixels left of the centre and 420 above it.
        visit.Tap(new Vector2(960f - 840f, 540f + 420f));
        Assert.Equal("Menu", SceneSwitcher.SwitchSceneName);
        Assert.Equal(LoaderType.InHasOutNotHasWhiteOverlay, LwLoader.UseLoaderType);
        Assert.Equal(SwitchSceneStateType.House, SwitchSceneState.LastSceneType);
        // Going to the menu is not a launch, so no minigame may be remembered as the last one
        // played.
        Assert.Null(GameSession.LastMiniGamePlayed);
        Assert.True(visit.House.IsGoingOutFromTheHouse);
    }

    /// <summary>
    /// The two collection messages act like a switch for the back key. The key is pressed the same
    /// way both times, so the open page is the sole difference.
    /// </summary>
    [Fact]
    public void The_back_key_does_nothing_while_the_collection_page_is_open_and_leaves_once_it_closes()
    {
        using var visit = new Visit();
        visit.Ready();
        MessageCenter.Instance.TriggerEvent(MessageID.House_UI_Open_Collection, MessageReceiverID.UNLINKED);
        visit.PressBack();
        Assert.False(SceneSwitcher.IsLoading);
        MessageCenter.Instance.TriggerEvent(MessageID.House_UI_Close_Collection, MessageReceiverID.UNLINKED);
        visit.PressBack();
        Assert.Equal("Menu", SceneSwitcher.SwitchSceneName);
    }

    /// <summary>
    /// Needs the framework running, because the news that a module is on screen travels through its
    /// event aggregator. The request made meanwhile is dropped and not kept for later: the test has
    /// to send it again after the module has left.
    /// </summary>
    [Fact]
    public void A_menu_request_while_a_framework_module_is_on_screen_does_nothing_and_works_once_it_left()
    {
        using var visit = new Visit(withFramework: true);
        visit.Ready();
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Publish("ParentsLock", true);
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu, MessageReceiverID.UNLINKED);
        Assert.False(visit.House.IsGoingOutFromTheHouse);
        Assert.False(SceneSwitcher.IsLoading);

        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Publish("ParentsLock", false);
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu, MessageReceiverID.UNLINKED);
        Assert.Equal("Menu", SceneSwitcher.SwitchSceneName);
    }

    /// <summary>
    /// Listeners exist for actors 0, 1 and 2, and the job has outfits for 1 and 2. The expected
    /// list has exactly those two, in that order, so an outfit sent to actor 0 or to the wrong
    /// mascot would fail the test.
    /// </summary>
    [Fact]
    public void A_job_sends_the_outfits_of_actors_one_and_two_to_them_and_then_opens_the_job_scene()
    {
        using var visit = new Visit();
        var jobs = Database.Resource.JobDatabase!;
        jobs.Database.Add(new Job { Type = MinigameType.JobPizzeria, Outfits = { new JobOutfit { ActorID = 1, ClothTexturePath = "apron" }, new JobOutfit { ActorID = 2, ClothTexturePath = "hat" } } });
        try
        {
            MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoPlayables, new MinigameEntry { Type = MinigameType.JobPizzeria, StageCategory = StageCategory.Jobs, Path = "Jobs/Pizzeria/JobPizzeria" }, MessageReceiverID.UNLINKED);
        }
        finally
        {
            // The job database outlives the test, so the added job is removed even if the message
            // throws. It was appended, so it is the last entry. Removing it right after the
            // message works because the outfits are looked up during the call, without a frame in
            // between.
            jobs.Database.RemoveAt(jobs.Database.Count - 1);
        }
        var outfits = visit.Sent.Where(s => s.Id == MessageID.Gameplay_ChangeJobOutfit).ToList();
        Assert.Equal([(1, "apron"), (2, "hat")], outfits.Select(o => (o.Receiver, ((JobOutfitEntry)o.Arg!).ClothTexturePath)));
        Assert.Equal("Jobs", SceneSwitcher.SwitchSceneName);
        Assert.Equal(LoaderType.GameSpecialLoading, LwLoader.UseLoaderType);
        Assert.Equal(MinigameType.JobPizzeria, SceneArgs<MinigameType>.Args);
    }

    [Fact]
    public void Tapping_a_mascot_says_one_of_its_barks_and_tapping_a_lamp_darkens_its_floor_and_brightens_it_again()
    {
        using var visit = new Visit();
        visit.Ready();
        var mobo = MoboActorBridge.GetActor(MascotDefaults.MoboActorId)!;
        var feet = mobo.Actor.Transform.Position;
        // The mascot's position is at its feet, so the tap is aimed 1.5 units higher to land on
        // the body.
        var screen = visit.Camera.Camera.WorldToScreenPoint(feet + new Vector3(0f, 1.5f, 0f));
        visit.Tap(new Vector2(screen.X, screen.Y));
        // A bark may play on either the voice source or the sound source, so one of the two is
        // enough.
        Assert.True(mobo.ModelInfo!.VoiceSource!.IsTalking || mobo.ModelInfo.SoundSource!.IsPlaying, "Mobo said nothing");

        var overlay = EngineObject.FindObjectsByType<AmbientLightController>(true).First(c => c.AmbientLightID == AmbientLightID.FirstLevel);
        visit.TapObject("Pendant");
        visit.Settle(1);
        // A second is given for the overlay to fade in. The second tap must bring it back to 0, to
        // three decimals, so the lamp works as a switch in both directions.
        Assert.True(overlay.CurrentAlpha > 0.3f, "the floor did not darken");
        visit.TapObject("Pendant");
        visit.Settle(1);
        Assert.Equal(0f, overlay.CurrentAlpha, 3);
    }

    [Theory]
    [InlineData(6f, false)]   // 0.1 cm at 160 dots per inch
    [InlineData(14f, true)]   // past 0.2 cm
    public void A_drag_moves_the_camera_only_once_it_has_covered_a_fifth_of_a_centimetre(float pixels, bool moves)
    {
        using var visit = new Visit();
        // In four steps of 3.5 pixels, the longer drag crosses the threshold of about 12.6 pixels
        // at its last step. The finger stays down, so the state is read during the drag. Moving
        // the finger right moves the target left, hence the negative x.
        visit.Drag(new Vector2(pixels, 0f), 4, lift: false);
        Assert.Equal(moves, visit.Camera.GetCameraTarget().Position.X < -0.001f);
        Assert.Equal(moves ? MoboHouseCameraController.CameraControllerState.MovingManually : MoboHouseCameraController.CameraControllerState.Idle, visit.Camera.State);
    }

    /// <summary>
    /// Floors are 12 units apart, so a fifth is 2.4 units or 240 pixels. The two cases lie on
    /// either side: 180 pixels is 1.8 units and 300 pixels is 3 units.
    /// </summary>
    [Theory]
    [InlineData(-180f, 0)] // finger down: the target rises 15 % of the floor height and snaps back
    [InlineData(-300f, 1)] // 25 %: on to the floor above
    public void A_vertical_drag_past_a_fifth_of_the_floor_height_snaps_to_the_floor_above_and_less_snaps_back(float fingerY, int floor)
    {
        using var visit = new Visit();
        visit.Drag(new Vector2(0f, fingerY));
        visit.Settle();
        Assert.Equal(floor, visit.Camera.CurrentFloorLevelID);
        Assert.Equal(floor * 12f, visit.Camera.Transform.Position.Y, 2);
        Assert.True(visit.Camera.IsIdle);
        // A snap back announces the end of the movement but no change of floor. On a real change,
        // the floor message must come before the one for the end. Repeats are ignored here, so the
        // first message is checked separately.
        var expected = floor == 1 ? new[] { MessageID.Gameplay_CameraChangedFloor, MessageID.Gameplay_CameraMovingEnds } : [MessageID.Gameplay_CameraMovingEnds];
        Assert.Equal(expected, visit.CameraMessages.Distinct());
        Assert.Equal(floor == 1 ? MessageID.Gameplay_CameraChangedFloor : MessageID.Gameplay_CameraMovingEnds, visit.CameraMessages.First());
    }

    /// <summary>
    /// Three taps on the up button give three attempts but two floor changes, since the last is
    /// made on the top floor. The attempt is counted through the camera's event, the change through
    /// the recorded message.
    /// </summary>
    [Fact]
    public void The_floor_buttons_climb_to_the_top_where_going_up_does_nothing_but_is_still_announced()
    {
        using var visit = new Visit();
        visit.Ready();
        int tries = 0;
        visit.Camera.OnTryingToMoveCameraFloor += () => tries++;
        var up = new Vector2(960f + 850f, 540f + 425f);
        for (int floor = 1; floor <= 2; floor++)
        {
            visit.Tap(up);
            visit.Settle();
            Assert.Equal(floor, visit.Camera.CurrentFloorLevelID);
        }
        // At the top there is no next floor, which the method reports by returning false. The
        // previous floor is the one at index 1, as levels count from 0 at the bottom.
        Assert.False(visit.Camera.GetNextFloorLevel(out _));
        Assert.True(visit.Camera.GetPreviousFloorLevel(out var below));
        Assert.Same(CameraFloorLevelContainer.Instance!.FloorLevels[1], below);
        visit.Tap(up);
        visit.Settle();
        Assert.Equal(2, visit.Camera.CurrentFloorLevelID);
        Assert.Equal(3, tries);
        Assert.Equal(2, visit.Sent.Count(s => s.Id == MessageID.Gameplay_CameraChangedFloor));

        visit.Tap(new Vector2(960f + 850f, 540f + 265f));
        visit.Settle();
        Assert.Equal(1, visit.Camera.CurrentFloorLevelID);
    }

    /// <summary>
    /// While locked, both the drag and the request for the next floor are lost: the camera stays at
    /// x 0 on floor 0. Nothing is made up for on unlocking, so the request is sent again and then
    /// takes one floor.
    /// </summary>
    [Fact]
    public void A_locked_camera_refuses_drags_and_floor_requests_until_it_is_idle_again()
    {
        using var visit = new Visit();
        visit.Camera.SetState(MoboHouseCameraController.CameraControllerState.Locked);
        Assert.Equal(MoboHouseCameraController.CameraControllerState.Locked, visit.Camera.State);
        Assert.False(visit.Camera.IsNotLockedOrChangingFloor);
        visit.Drag(new Vector2(300f, 0f));
        visit.Camera.MoveToNextFloorLevel();
        visit.Settle(1);
        Assert.Equal(0f, visit.Camera.Transform.Position.X, 3);
        Assert.Equal(0, visit.Camera.CurrentFloorLevelID);

        visit.Camera.SetState(MoboHouseCameraController.CameraControllerState.Idle);
        visit.Camera.MoveToNextFloorLevel();
        visit.Settle();
        Assert.Equal(1, visit.Camera.CurrentFloorLevelID);
    }

    [Fact]
    public void After_a_fast_swipe_the_camera_rolls_on_ten_steps_and_stops_at_the_floors_end()
    {
        using var visit = new Visit();
        visit.Drag(new Vector2(-60f, 0f), 3, lift: false);
        var before = visit.Camera.GetCameraTarget().Position.X;
        // One more move of 30 pixels is made alone to measure what a frame of dragging adds to the
        // target. Letting go then carries the camera on by ten times that: about 0.3 units a step
        // gives a roll of about 3.
        InputSimulator.SetTouch(Finger, new Vector2(960f - 90f, 540f));
        visit.Step();
        float step = visit.Camera.GetCameraTarget().Position.X - before;
        float released = visit.Camera.GetCameraTarget().Position.X;
        InputSimulator.LiftTouch(Finger);
        visit.Step();
        // The end of the floor lies 16 units from the middle and half the view is 9.6 units wide,
        // so the camera's centre can go no further than 6.4.
        Assert.Equal(Math.Min(released + step * 10f, 16f - 9.6f), visit.Camera.GetCameraTarget().Position.X, 2);

        // A swipe of 2000 pixels is worth 20 units, far more than the floor allows, so the target
        // must stop exactly at the limit.
        visit.Drag(new Vector2(-2000f, 0f), 4);
        Assert.Equal(16f - 9.6f, visit.Camera.GetCameraTarget().Position.X, 2);
    }
}
