/*
 * Covers three behaviours around the closet: which outfit changes are reported when it closes,
 * where a mascot is called to stand, and what is said about a new hat. Everything travels through
 * the shared message center, so the tests send the outfit messages themselves and record the
 * events or messages that come out. The nested stage supplies an orthographic camera, one live
 * mascot with idle and held states, and a broadcaster with the given spots.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Shell;
using BravikWorld.Tests.Analytics;

namespace BravikWorld.Tests.HouseWorld;

/// <summary>The closet: the changes it reports on closing, the call to a spot in front of it, and outfit comments.</summary>
[Collection("Engine")]
public class ClosetTests
{
    /// <summary>
    /// Picks the outfit changes out of the cached analytics events by name. The ID is null when an
    /// event carries no OutfitID, so a missing parameter shows up as a failed comparison and not as
    /// an exception.
    /// </summary>
    private static List<(string Name, object? Id)> Events() => KezAnalyticsEventsCacher.CachedEvents
        .Where(e => e.EventName!.Contains("Changed_")).Select(e => (e.EventName!, e.EventParameters!.TryGetValue("OutfitID", out var id) ? id : null)).ToList();

    private static void Dress(int actor, RewardType type, int id)
        => MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeOutfit, new OutfitEntry { ActorID = actor, OutfitType = type, OutfitID = id }, actor);

    [Fact]
    public void Closing_reports_only_the_last_change_of_each_kind_per_mascot_and_nothing_when_no_one_was_dressed()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        MessageCenter.Instance.ResetForTests();
        var closet = new GameObject("Closet").AddComponent<ClosetController>();
        // The cache may already hold events, so the tests compare against this count and later
        // skip that many.
        int before = Events().Count;
        closet.OpenCloset();
        closet.CloseCloset();
        Assert.Equal(before, Events().Count);

        // Four changes go in and two events come out: hat 10002 replaces 10001 for actor 0, actor
        // 1 reports its clothes, and the hat of actor 2 yields no event.
        closet.OpenCloset();
        Dress(0, RewardType.Hat, 10001);
        Dress(0, RewardType.Hat, 10002);
        Dress(1, RewardType.Clothes, 20006);
        Dress(2, RewardType.Hat, 30001);
        closet.CloseCloset();
        var sent = Events().Skip(before).ToList();
        Assert.Equal(new[] { "HatChanged_Bravik", "ClothesChanged_Mobo" }, sent.Select(e => e.Name));
        Assert.Equal("10002", sent[0].Id?.ToString());
        Assert.Equal("20006", sent[1].Id?.ToString());
    }

    private sealed class Stage : IDisposable
    {
        public readonly BravikWorld.Testing.TestEngine Engine = new();
        public readonly ActorDecision Mobo;
        public readonly ActorState Idle;
        public readonly DraggedState Held;
        public readonly ComeToClosetBroadcaster Broadcaster;
        public readonly List<Vector3> Calls = new();

        /// <summary>
        /// The mascot gets its idle state before it is activated, and the broadcaster its spots
        /// before anything is broadcast. With no arguments there are no spots, which suits tests
        /// that need just the mascot.
        /// </summary>
        public Stage(params float[] spots)
        {
            MessageCenter.Instance.ResetForTests();
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 5.4f;
            camera.Transform.Position = new Vector3(0, 0, -10);
            Mobo = MascotFactory.Create(MascotKind.Mobo, 1, Vector3.Zero);
            Idle = new GameObject("Idle").AddComponent<ActorState>();
            Idle.Transform.SetParent(Mobo.Transform, false);
            Held = new GameObject("Held").AddComponent<DraggedState>();
            Held.Transform.SetParent(Mobo.Transform, false);
            Mobo.Bridge!._idleState = Idle;
            Mobo.GameObject.SetActive(true);
            Broadcaster = new GameObject("Come To Closet").AddComponent<ComeToClosetBroadcaster>();
            Broadcaster.ActorID = 1;
            foreach (float x in spots)
            {
                var spot = new GameObject("Spot " + x);
                spot.Transform.Position = new Vector3(x, -4f, 0);
                Broadcaster.TargetPoints.Add(spot.Transform);
            }
            // Listens as receiver 1, the ID shared by the mascot and the broadcaster, and keeps
            // the position of each call.
            MessageCenter.Instance.AddEventListener<ItemToReachInfo>(MessageID.Gameplay_ComeHereItemClicked, i => Calls.Add(i.Position), 1);
            Engine.Step();
        }

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// Spots at 12 units lie off screen, so the first case makes no call. In the second, -3 beats 6
    /// by being nearer the middle. In the third, 2 and -2 are equally near and the later one, -2,
    /// is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { -12f, 12f }, null)]
    [InlineData(new[] { -12f, 6f, -3f }, -3f)]
    [InlineData(new[] { 2f, -2f }, -2f)]
    public void A_mascot_is_called_to_the_spot_on_screen_nearest_the_middle_later_spots_winning_ties(float[] spots, float? chosen)
    {
        using var stage = new Stage(spots);
        stage.Broadcaster.Broadcast(true);
        if (chosen == null) Assert.Empty(stage.Calls);
        else Assert.Equal(chosen.Value, Assert.Single(stage.Calls).X);
    }

    [Fact]
    public void A_call_while_the_mascot_is_held_goes_out_on_the_first_frame_after_it_is_put_down()
    {
        using var stage = new Stage(1f);
        // While the held state is current, the broadcast is remembered and not sent; five frames
        // show that time alone does not release it. Returning to idle plus one frame sends it
        // exactly once.
        stage.Mobo.ChangeState(stage.Held);
        stage.Broadcaster.Broadcast(true);
        stage.Engine.Step(5);
        Assert.Empty(stage.Calls);
        Assert.True(stage.Broadcaster.IsWaiting);
        stage.Mobo.ChangeState(stage.Idle);
        stage.Engine.Step();
        Assert.Single(stage.Calls);
        Assert.False(stage.Broadcaster.IsWaiting);
    }

    [Fact]
    public void A_hat_without_its_own_comment_uses_the_mascots_default_and_with_none_nothing_is_said()
    {
        using var stage = new Stage();
        var comment = stage.Mobo.GameObject.AddComponent<OutfitComment>();
        // The component is switched off while it gets its bridge, then on again, so that it is
        // enabled with the mascot already known.
        comment.Enabled = false;
        comment.ActorBridge = stage.Mobo.Bridge;
        comment.Enabled = true;
        var dialogues = Database.Resource.DialoguesDatabase!;
        var rewards = Database.Resource.RewardDatabase!;
        var said = new List<object?>();
        MessageCenter.Instance.AddEventListener<DataAsset?>(MessageID.Gameplay_DialogueRequired, g => said.Add(g), 1);
        void Comment() => MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeOutfitComment, new OutfitEntry { ActorID = 1, OutfitType = RewardType.Hat, OutfitID = 20005 }, 1);

        // At this point neither the hat nor the mascot leads to a comment, so the list stays
        // empty; the same call is repeated once a default exists.
        Comment();
        Assert.Empty(said);
        dialogues.Database.Add(new Dialogue { Name = "Nice hat", ActorId = 1 });
        int previous = rewards.Get(1)!.DefaultCommentDialogueID;
        // Dialogues are addressed by their index in the list, so the one just added has the ID
        // Count - 1.
        rewards.Get(1)!.DefaultCommentDialogueID = dialogues.Database.Count - 1;
        try
        {
            Comment();
            Assert.Single(said);
        }
        finally
        {
            // The database is reached through a static property and outlives this test, so the
            // default is put back and the added entry, still the last, is removed even when the
            // assertion fails.
            rewards.Get(1)!.DefaultCommentDialogueID = previous;
            dialogues.Database.RemoveAt(dialogues.Database.Count - 1);
        }
    }
}
