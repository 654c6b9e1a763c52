/*
 * Plays a complete mascot through its daily behaviour: wandering, answering calls, barking,
 * talking and coming back into view. House builds the engine, camera, floors and mascot, and wires
 * the states around Idle, whose triggers lead out to the others and whose neighbours lead back to
 * it. Tests change settings before Start activates the mascot, then send messages through
 * MessageCenter and step frames of 1/60 second until the expected state is current. MessageCenter
 * and DraggingItemManager are static, so House resets them before building anything.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Tests.HouseWorld;
using BravikWorld.Mascots;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Mascots.Decision;

/// <summary>A drawn mascot with the house's usual states and triggers, driven frame by frame.</summary>
[Collection("Engine")]
public class MascotBehaviourTests
{
    private sealed class House : IDisposable
    {
        public readonly TestEngine Engine;
        public readonly Camera Camera;
        public readonly CameraController CameraController;
        public readonly CameraFloorLevelContainer Floors;
        public readonly ActorDecision Decision;
        public readonly ActorBridge Bridge;
        public readonly ActorState Home;
        public readonly IdleOnComfortZoneState Idle;
        public readonly WalkingState Walking;
        public readonly GoToItemState GoToItem;
        public readonly BarkState Bark;
        public readonly DialogueState Dialogue;
        public readonly WanderTrigger Wander;
        public readonly WaitTrigger BarkWait;
        public readonly RuntimeDialoguePlayer Player;

        /// <summary>
        /// The default of 1000 seconds keeps wandering out of tests that do not ask for it.
        /// </summary>
        public House(float wanderAfter = 1000f, float startX = 0f)
        {
            MessageCenter.Instance.ResetForTests();
            DraggingItemManager.ResetForTests();
            Engine = new TestEngine();
            Camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            Camera.Orthographic = true;
            // This is half the height of the view: 10.8 units high and, at 16:9, 19.2 wide. With
            // the camera at x = 0 the edges are at -9.6 and 9.6, and the positions in the tests
            // rest on that.
            Camera.OrthographicSize = 5.4f;
            Camera.Transform.Position = new Vector3(0, 0, -10);
            Floors = HouseCameraFixture.Floors(0f, HouseCameraFixture.FloorHeight);
            CameraController = HouseCameraFixture.Rig(Camera, Floors);
            Player = new GameObject("Dialogue Player").AddComponent<RuntimeDialoguePlayer>();
            Decision = MascotFactory.Create(MascotKind.Bravik, 0, new Vector3(startX, 0, 0));
            Bridge = Decision.Bridge!;
            Home = State<ActorState>("Home", null);
            Idle = State<IdleOnComfortZoneState>("Idle", Home);
            Walking = State<WalkingState>("Walking", Home);
            GoToItem = State<GoToItemState>("GoToItem", Home);
            Bark = State<BarkState>("Bark", Home);
            Dialogue = State<DialogueState>("Dialogue", Home);
            Bridge._idleState = Idle;

            // The order of these calls matters, because the first ready trigger in a state's list
            // wins. A dialogue therefore goes before a bark, a bark before a call to an item, and
            // wandering comes last.
            Trigger<DialogueTrigger>(Idle, Dialogue);
            Trigger<BarkTrigger>(Idle, Bark);
            Trigger<ComeHereItemTrigger>(Idle, GoToItem);
            Trigger<RemainInComfortZoneTrigger>(Idle, Walking);
            Wander = Trigger<WanderTrigger>(Idle, Walking, t => t._rangeToWait = new MinMaxRange(wanderAfter, wanderAfter));
            Trigger<EndWalkingTrigger>(Walking, Idle);
            // Reaching an item can end in three ways: the target Idle, or the dialogue or bark
            // state given here when the request asks for one.
            var reach = Trigger<ReachItemTrigger>(GoToItem, Idle, t => { t._dialogueState = Dialogue; t._barkState = Bark; });
            GoToItem._reachItemTrigger = reach;
            Trigger<CancelComeHereItemTrigger>(GoToItem, Idle);
            // A short base wait. Barks that really play hold the state for longer, as the tests
            // with 0.5 and 1 second show.
            BarkWait = Trigger<WaitTrigger>(Bark, Idle, t => t._timeToWait = 0.2f);
            Bark._wait = BarkWait;
            Trigger<FinishedTalkingTrigger>(Dialogue, Idle);
        }

        private T State<T>(string name, ActorState? parent) where T : ActorState, new()
        {
            var go = new GameObject(name);
            go.Transform.SetParent(parent != null ? parent.Transform : Decision.Transform, false);
            var state = go.AddComponent<T>();
            // The state's logical parent is set apart from the transform parent; a null parent
            // hangs the object on the mascot itself and makes the state a root.
            state._parentState = parent;
            return state;
        }

        public T Trigger<T>(ActorState owner, ActorState target, Action<T>? tune = null) where T : DecisionTrigger, new()
        {
            var go = new GameObject(typeof(T).Name);
            // The object stays inactive until the target and the tuning are in place, because a
            // trigger created without a state to enter reports an error.
            go.SetActive(false);
            go.Transform.SetParent(owner.Transform, false);
            var trigger = go.AddComponent<T>();
            trigger.StateToEnter = target;
            tune?.Invoke(trigger);
            go.SetActive(true);
            // Appending keeps the order of calls as the order of priority.
            owner._triggers = [.. owner._triggers, trigger];
            return trigger;
        }

        public void Start()
        {
            // States and triggers must be wired by now, since this enters the first state; the
            // extra frame lets triggers that are already ready fire.
            Decision.GameObject.SetActive(true);
            Step();
        }

        public float X => Decision.Transform.Position.X;
        public ActorState? Current => Decision.CurrentState;

        public void Step(int frames = 1) => Engine.Step(frames, 1 / 60.0);

        /// <summary>
        /// Rounds to whole frames, so 0.3 seconds is 18 frames.
        /// </summary>
        public void Seconds(double s) => Step((int)Math.Round(s * 60));

        /// <summary>
        /// The condition is tested before each frame and once after the last, so one that already
        /// holds costs no frame. A limit of 0.4 seconds allows 24 frames.
        /// </summary>
        public bool StepUntil(Func<bool> condition, double seconds = 10)
        {
            for (int i = 0; i < seconds * 60; i++)
            {
                if (condition()) return true;
                Step();
            }
            return condition();
        }

        public void Dispose() => Engine.Dispose();
    }

    [Theory]
    [InlineData(-7.5f, 1)]
    [InlineData(7.5f, -1)]
    public void A_mascot_near_an_edge_wanders_away_from_it_by_at_least_the_minimum_share_and_then_idles(float startX, int expectedSide)
    {
        // The target is bounded but not fixed, so the walk is tried in five fresh houses.
        for (int run = 0; run < 5; run++)
        {
            using var house = new House(wanderAfter: 0.5f, startX: startX);
            house.Start();
            Assert.Same(house.Idle, house.Current);
            Assert.True(house.StepUntil(() => house.Current == house.Walking, 2));
            // The least distance is 0.3 × 11.52 = 3.456, less 0.01 of tolerance. From -7.5 the
            // target must therefore lie at about -4.05 or further right, and from 7.5 at about
            // 4.05 or further left.
            float target = house.Wander.PositionToWander.X;
            // usable width: screen 19.2 minus 20 % each side
            Assert.True(expectedSide * (target - startX) >= 0.3f * 11.52f - 0.01f, "target " + target);
            Assert.True(house.StepUntil(() => house.Current == house.Idle, 10));
            Assert.InRange(house.X, target - 2.5f, target + 2.5f);
            // The sign of the horizontal scale is the way the mascot faces, so it must match the
            // direction walked.
            Assert.Equal(expectedSide, Math.Sign(house.Decision.Transform.LocalScale.X));
        }
    }

    [Fact]
    public void Called_to_an_item_the_mascot_walks_there_and_barks_then_idles()
    {
        using var house = new House();
        house.Start();
        int reached = 0;
        // Longer than the base wait of 0.2 seconds, so the test can tell which of the two holds
        // the bark state.
        var timeline = new TimelineAsset { FixedDuration = 0.5 };
        TestContent.SetBark(4, new Bark { Mode = Bark.AnimationType.Timeline, Timeline = { Asset = timeline } });
        var request = new ItemToReachInfo(new Vector3(4, 0, 0), 0.5f, null, 4, true, () => reached++, true, false);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ComeHereItemClicked, request, 0);
        house.Step();
        Assert.Same(house.GoToItem, house.Current);
        Assert.True(house.Decision.IsInWalkingState);
        // The mascot comes from x = 0 and stops the reach distance short of the item: 4 - 0.5 =
        // 3.5.
        Assert.Equal(new Vector3(3.5f, 0, 0), house.Decision.GoingTo);
        Assert.True(house.StepUntil(() => house.Current == house.Bark, 5));
        Assert.InRange(house.X, 3.5f, 3.6f);
        Assert.Equal(1, reached);
        // The mouth collider is off while the timeline plays and must be back on once the mascot
        // idles.
        Assert.False(house.Bridge.ModelInfo!.MouthCollider!.Enabled);
        Assert.Equal("Bark[", house.Bark.GameObject.Name[..5]);
        // The bark's id follows the bracketed trigger id in the name.
        Assert.EndsWith("]4", house.Bark.GameObject.Name);
        // Past the base wait of 0.2 seconds but short of the timeline's 0.5, so the bark must
        // still be running.
        house.Seconds(0.4);
        Assert.Same(house.Bark, house.Current);
        Assert.True(house.StepUntil(() => house.Current == house.Idle, 1));
        Assert.True(house.Bridge.ModelInfo.MouthCollider.Enabled);
    }

    [Fact]
    public void A_request_within_reach_fires_without_walking_and_a_cancel_ends_a_walk_with_the_cancel_message()
    {
        using var house = new House();
        house.Start();
        // The item is 0.3 away and the reach is 0.5, so the mascot is close enough already and
        // must not move.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ComeHereItemClicked, new ItemToReachInfo(new Vector3(0.3f, 0, 0), 0.5f) { Come = true }, 0);
        house.Step(2);
        Assert.Same(house.Idle, house.Current);
        Assert.Equal(0f, house.X);

        int cancelled = 0, reached = 0;
        MessageCenter.Instance.AddEventListener(MessageID.Gameplay_GoToItemCancelled, () => cancelled++);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ComeHereItemClicked, new ItemToReachInfo(new Vector3(6, 0, 0), 0.1f) { Come = true, OnPositionReached = () => reached++ }, 0);
        house.Seconds(0.3);
        Assert.Same(house.GoToItem, house.Current);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ComeHereItemClicked, new ItemToReachInfo { Come = false }, 0);
        house.Step();
        Assert.Same(house.Idle, house.Current);
        // OnPositionReached has run once although the walk was cut short, so a caller cannot take
        // it as proof of arrival.
        Assert.Equal((1, 1), (cancelled, reached));
        float stoppedAt = house.X;
        house.Seconds(0.5);
        Assert.Equal(stoppedAt, house.X);
    }

    [Fact]
    public void A_bark_asked_of_a_mascot_the_camera_does_not_show_plays_nothing_and_ends_after_its_wait()
    {
        using var house = new House();
        house.Start();
        HouseCameraFixture.ShowFloor(house.CameraController, 1);
        // The entry lasts 3 seconds, so ending within the 0.4 allowed below shows that its length
        // was not used.
        TestContent.SetBark(1, new Bark { Animations = { TestContent.Entry(0, 3f) } });
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_Bark, 1, 0);
        house.Step();
        Assert.Same(house.Bark, house.Current);
        // Nothing plays out of view, so the collider is not switched off as it is for a timeline
        // in view.
        Assert.True(house.Bridge.ModelInfo!.MouthCollider!.Enabled);
        Assert.True(house.StepUntil(() => house.Current != house.Bark, 0.4));
    }

    [Fact]
    public void A_classic_bark_in_view_waits_its_length_and_speaks_through_the_mouth()
    {
        using var house = new House();
        house.Start();
        // 44,100 samples at 44,100 per second make a clip of one second.
        var clip = AudioClip.Create("hello", 44_100, 1, 44_100);
        TestContent.SetBark(2, new Bark { Animations = { TestContent.Entry(2, 1f, clip) } });
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_Bark, 2, 0);
        house.Step(2);
        Assert.Same(house.Bark, house.Current);
        Assert.True(house.Bridge.ModelInfo!.VoiceSource!.IsTalking);
        Assert.Equal("Happy", house.Bridge.ModelInfo.Animator!.GetCurrentAnimatorStateInfo(0).Name);
        // With the two frames above this comes to about 0.93 seconds, just short of the bark's one
        // second; the 0.2 below carries it past the end.
        house.Seconds(0.9);
        Assert.Same(house.Bark, house.Current);
        Assert.True(house.StepUntil(() => house.Current == house.Idle, 0.2));
    }

    [Fact]
    public void A_dialogue_asked_of_the_mascot_starts_the_player_and_ends_when_the_talk_ends()
    {
        using var house = new House();
        house.Start();
        var graph = new DialogueGraph { Name = "Hello" };
        // Same graph, but the last argument is 1 and not 0, so this mascot must ignore it.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DialogueRequired, graph, 1);
        house.Step(2);
        Assert.Same(house.Idle, house.Current);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DialogueRequired, graph, 0);
        house.Step();
        Assert.Same(house.Dialogue, house.Current);
        Assert.Same(house.Decision, RuntimeDialoguePlayer.CurrentActor);
        // The request is used up on entry, so it cannot start the same talk again.
        Assert.Null(house.Dialogue.Args);
        // Leaving the state is what stops the talk here; the graph is not played to its end.
        house.Decision.ChangeState(house.Idle);
        Assert.False(RuntimeDialoguePlayer.IsTalking);
    }

    [Fact]
    public void A_tap_fires_the_mascots_event_list_whose_dialogue_entry_the_mascot_says_from_the_database_and_then_idles()
    {
        using var house = new House();
        // The trigger leads from Idle back to Idle, so the tap itself changes no activity. The
        // dialogue comes from event list 7, which the trigger fires.
        house.Trigger<TappedTrigger>(house.Idle, house.Idle, t => t._onTapped = 7);
        TestContent.EventList(7).Entries.Add(new PeriodicEvent { EventType = PeriodicEventType.Dialogue, DialogueId = 0 });
        // Removed at once, so that the player built by the factory is the only one left to take
        // the request.
        EngineObject.DestroyImmediate(house.Player.GameObject);
        var player = DialoguePlayerFactory.Create();
        house.Start();
        house.Decision.OnTap();
        house.Step();
        Assert.Same(house.Dialogue, house.Current);
        Assert.Same(Database.Resource.DialoguesDatabase!.Get(0)!.DialogueAsset, player.Graph);
        Assert.Equal("hello", player.Graph!.Current!.Name);
        Assert.True(house.StepUntil(() => player.Graph.Current?.Name == "ask", 4));
        // The test gives no answer at the "ask" node, so the talk has to finish by itself within
        // the limit.
        Assert.True(house.StepUntil(() => house.Current == house.Idle, 20), "the talk never ended: " + player.Graph.Current?.Name);
        Assert.False(RuntimeDialoguePlayer.IsTalking);
        Assert.Empty(house.Engine.Log.Errors);
    }

    [Fact]
    public void After_the_camera_moves_to_another_floor_the_mascot_walks_in_from_just_off_the_screen_edge()
    {
        using var house = new House();
        house.Start();
        house.CameraController.CameraSnapToPosition(new Vector3(-2, 12, -10));
        Assert.False(house.Bridge.IsIn(VisibilityZone.CAMERA));
        // The snap only moves the view; this message is what makes the mascot follow to the new
        // floor.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_CameraMovingEnds, 1, 0);
        house.Step();
        Assert.Same(house.Walking, house.Current);
        Assert.Equal(1, house.Decision.CurrentFloor);
        Assert.Equal(12f, house.Decision.Transform.Position.Y, 3);
        // The view is centred on -2, so its right edge is at -2 + 9.6 = 7.6. The mascot appears
        // 1.92 beyond it, a tenth of the screen's width.
        Assert.Equal(9.52f, house.X, 1);
        Assert.True(house.StepUntil(() => house.Current == house.Idle, 5));
        Assert.InRange(house.X, 5.6f, 6.9f);
        Assert.True(house.Bridge.IsIn(VisibilityZone.CAMERA));
    }

    [Fact]
    public void Becoming_idle_out_of_view_on_the_same_floor_asks_to_be_brought_back_in()
    {
        using var house = new House(startX: -11f);
        house.Start();
        // At -11 the mascot is 1.4 outside the left edge at -9.6, so it walks within the first
        // frame, with no camera message sent.
        Assert.Same(house.Walking, house.Current);
        Assert.True(house.StepUntil(() => house.Current == house.Idle, 5));
        Assert.InRange(house.X, -8.9f, -7.6f);
        Assert.True(house.Bridge.IsIn(VisibilityZone.CAMERA));
    }
}
