/*
 * Exercises several unrelated house components, each built on a bare object through Make or by
 * hand and then driven by direct calls, messages or elapsed time. A shared HouseVisit supplies the
 * engine, the clock and the log for each test and is disposed afterwards. Where a test changes
 * something wider than its own objects, such as the time scale, the last reward or a cached
 * reward, it puts it back in a finally block.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Tests.HouseActivities;

namespace BravikWorld.Tests.HouseSmall;

/// <summary>The small house components: the one-time marker, the input lock, the gift talk, the delayed touch block, the mirror fix and the floor trigger.</summary>
[Collection("Engine")]
public sealed class SmallHouseComponentTests : IDisposable
{
    private readonly HouseVisit _visit = new();

    public void Dispose() => _visit.Dispose();

    /// <summary>
    /// Adds the component to an inactive object, applies the settings, then activates it, so that
    /// its wake-up code already sees the tuned fields.
    /// </summary>
    private static T Make<T>(string name, Action<T>? tune = null) where T : Component, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var component = go.AddComponent<T>();
        tune?.Invoke(component);
        go.SetActive(true);
        return component;
    }

    [Fact]
    public void A_one_time_marker_hides_its_target_for_good_once_saved()
    {
        var target = new GameObject("New sticker");
        var marker = Make<SaveDataByPlayerPref>("Marker", m => { m._dateKey = "StickerSeen"; m._target = target; });
        Assert.True(target.ActiveSelf);

        marker.InvokableSave();
        Assert.False(target.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt("StickerSeen"));

        var again = new GameObject("New sticker again");
        // A second marker with the same key hides its target on waking, without a save of its own:
        // the saved value decides, not the component that wrote it.
        Make<SaveDataByPlayerPref>("Marker again", m => { m._dateKey = "StickerSeen"; m._target = again; });
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void The_input_lock_holds_its_own_key_on_the_gate_for_at_most_ten_seconds()
    {
        var gate = Make<ZunInputManager>("Input gate");
        var functions = Make<GameFunctions>("Game functions");

        functions.DisableKezInput();
        // The lock is a named key held on the gate, so releasing it leaves keys held by others
        // alone.
        Assert.Contains(GameFunctions.InputKey, gate.HeldKeys);
        functions.EnableKezInput();
        Assert.DoesNotContain(GameFunctions.InputKey, gate.HeldKeys);

        functions.DisableKezInput();
        // No enable call follows this time: the lock must let go by itself once ten seconds are
        // over.
        _visit.Seconds(10.5f);
        Assert.DoesNotContain(GameFunctions.InputKey, gate.HeldKeys);
        Assert.Contains((LogType.Log, "DisableKezInput"), _visit.Engine.Log.Entries);
        // Removes the gate's whole object, not just the component.
        Destroy(gate);
    }

    private static void Destroy(Component component) => EngineObject.DestroyImmediate(component.GameObject);

    [Fact]
    public void Talking_about_the_last_gift_asks_its_mascot_for_the_gift_dialogue_and_a_gift_without_one_says_nothing()
    {
        var rewards = Database.Resource.RewardDatabase!;
        var withDialogue = new GameRewardEntry { Type = GameRewardType.ActorReward, ContentID = GiftBoxItem.MoboHatId };
        var asked = new List<DataAsset?>();
        // Listens on receiver 1, the mascot that the gift belongs to, so a request sent to another
        // mascot would not be counted.
        MessageCenter.Instance.AddEventListener<DataAsset?>(MessageID.Gameplay_DialogueRequired, asked.Add, 1);
        // The lookup result carries its mascot's gift dialogue.
        var mobo = rewards.FindByID(GiftBoxItem.MoboHatId);
        int before = mobo.DefaultGiftDialogueID;
        try
        {
            mobo.DefaultGiftDialogueID = 1;
            RewardSystem.lastRewardBox = withDialogue;
            Make<GameFunctions>("Game functions").TalkAboutGift();
            var dialogue = Database.Resource.DialoguesDatabase!.Get(1)!;
            Assert.Same(dialogue, GameFunctions.GetRewardDialogue(withDialogue));
            // Assert.Single returns the one element, so this checks both that there was one
            // request and that it carried the right asset.
            Assert.Same(dialogue.DialogueAsset, Assert.Single(asked));

            // An ID of -1 stands for no dialogue.
            mobo.DefaultGiftDialogueID = -1;
            Assert.Null(GameFunctions.GetRewardDialogue(withDialogue));
            RewardSystem.lastRewardBox = null;
            Make<GameFunctions>("More game functions").TalkAboutGift();
            // With no last gift nothing more is asked, so the count stays at one.
            Assert.Single(asked);
        }
        finally
        {
            mobo.DefaultGiftDialogueID = before;
            RewardSystem.lastRewardBox = null;
        }
    }

    /// <summary>
    /// Disabling at awake turns blocking off at once; otherwise the group keeps its blocking state
    /// until something changes it.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_ui_group_lets_touches_through_until_its_time_is_up(bool disableAtAwake, bool blockingAtStart)
    {
        var go = new GameObject("Popup");
        go.SetActive(false);
        var group = go.AddComponent<CanvasGroup>();
        var delay = go.AddComponent<CanvasGroupBlockingRaycastAfterXSeconds>();
        delay._disableRaycastBlockingAtAwake = disableAtAwake;
        delay._enableRaycastAfterXSeconds = 2f;
        go.SetActive(true);
        Assert.Equal(blockingAtStart, group.BlocksRaycasts);

        // Brings both cases to the same state, so that the timer alone can turn blocking on again.
        group.BlocksRaycasts = false;
        // With game time stopped, only a timer on unscaled time can reach its two seconds.
        Time.TimeScale = 0f;
        try
        {
            _visit.Seconds(1.9f);
            Assert.False(group.BlocksRaycasts);
            _visit.Seconds(0.2f);
            Assert.True(group.BlocksRaycasts, "unscaled time counts even while the game is paused");
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }

    [Theory]
    [InlineData(true, 1f, -1f)]
    [InlineData(true, -1f, -1f)]
    [InlineData(false, 1f, 1f)]
    public void Mirroring_in_world_space_flips_only_an_object_not_mirrored_yet(bool flip, float parentScaleX, float worldScaleX)
    {
        var parent = new GameObject("Shelf");
        parent.Transform.LocalScale = new Vector3(parentScaleX, 1f, 1f);
        var go = new GameObject("Sign");
        // False keeps the local scale, so the sign takes over the parent's mirroring instead of
        // compensating for it.
        go.Transform.SetParent(parent.Transform, false);
        go.AddComponent<FlipXInWorldSpace>().flipX = flip;
        _visit.Engine.Step();

        Assert.Equal(worldScaleX, go.Transform.LossyScale.X, 3);
    }

    /// <summary>
    /// The target is floor 1. From floor 0 the arrivals 1, 0, 1 fire twice, since leaving for 0
    /// arms the trigger again, while 1, 1, 1 fires once. Starting on floor 1 uses up the first
    /// arrival, so another 1 fires nothing until some other floor has come between.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1 }, 1)]
    [InlineData(0, new[] { 0, 1 }, 1)]
    [InlineData(0, new[] { 1, 0, 1 }, 2)]
    [InlineData(0, new[] { 1, 1, 1 }, 1)]
    [InlineData(0, new[] { 2, 1 }, 1)]
    [InlineData(1, new[] { 1 }, 0)]
    [InlineData(1, new[] { 0, 1 }, 1)]
    public void The_floor_trigger_fires_on_the_first_arrival_after_start_then_only_after_another_floor_change(int startFloor, int[] arrivals, int fired)
    {
        var trigger = Make<OnFloorSequenceEventTrigger>("Floor trigger", t => t._targetFloor = 1);
        _visit.Engine.Step();
        // What the start does with the camera's floor.
        trigger.OnChangedFloor(startFloor);
        int count = 0;
        // Added after the start call, so an event raised by that call is not counted.
        trigger._onChangedFloor.AddListener(() => count++);
        // Arrivals come as the message sent when the camera stops, which also checks that the
        // component is subscribed to it.
        foreach (int floor in arrivals) MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_CameraMovingEnds, floor, MessageReceiverID.UNLINKED);

        Assert.Equal(fired, count);
    }
}
