/*
 * Checks which mascot the broadcasters address and what their requests carry. The nested rig
 * registers two dialogues with different owners and listens as receivers 0, 1 and 2, storing every
 * come-here request with the receiver that got it. A test then sets up a broadcaster, fires it and
 * compares the stored pairs. The message centre is shared by the tests, so the rig resets it
 * before it builds the engine and adds listeners.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Mascots.Dialogue;

[Collection("Engine")]
public class BroadcasterTests
{
    /// <summary>
    /// Owns the engine and the recorded requests, and must be disposed after the test to release
    /// the engine. Its listener list is never read; it exists to keep the delegates reachable.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly TestEngine Engine;
        public readonly List<(int Receiver, ItemToReachInfo Request)> Requests = new();
        private readonly List<Delegate> _listeners = new();

        /// <summary>Keeps listeners alive for as long as the rig: the message centre holds them weakly.</summary>
        public void Hold(params Delegate[] listeners) => _listeners.AddRange(listeners);
        public readonly DialogueGraph Four = new() { Name = "four" }, Nine = new() { Name = "nine" };

        public Rig()
        {
            MessageCenter.Instance.ResetForTests();
            Engine = new TestEngine();
            // Graph "four" belongs to actor 0 and "nine" to actor 1, so the receiver of a request
            // tells which dialogue was drawn.
            MascotContent.AddDialogue(4, Four, 0);
            MascotContent.AddDialogue(9, Nine, 1);
            foreach (int receiver in new[] { 0, 1, 2 })
            {
                int id = receiver;
                // The message centre holds listeners weakly: the rig keeps these closures alive.
                Action<ItemToReachInfo> listener = r => Requests.Add((id, r));
                _listeners.Add(listener);
                MessageCenter.Instance.AddEventListener(MessageID.Gameplay_ComeHereItemClicked, listener, receiver);
            }
        }

        /// <summary>
        /// Puts the broadcaster on an object at (3, 1, 0), the position a request should carry, and
        /// lets the caller set its fields before anything is sent.
        /// </summary>
        public ComeHereBroadcaster ComeHere(Action<ComeHereBroadcaster> tune)
        {
            var go = new GameObject("Toy box");
            go.Transform.Position = new Vector3(3, 1, 0);
            var broadcaster = go.AddComponent<ComeHereBroadcaster>();
            tune(broadcaster);
            return broadcaster;
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void Come_here_with_no_dialogues_calls_the_bridge_s_mascot_to_the_object_and_raises_the_reached_event()
    {
        using var rig = new Rig();
        var bridge = new GameObject("Bridge").AddComponent<ActorBridgeBase>();
        bridge.ActorId = 2;
        int reached = 0;
        var broadcaster = rig.ComeHere(b => { b._actorBridge = bridge; b._actorOffset = 0.4f; b._reachExactPosition = true; });
        broadcaster._onItemReached.AddListener(() => reached++);
        broadcaster.Broadcast(true);
        var (receiver, request) = Assert.Single(rig.Requests);
        Assert.Equal(2, receiver);
        Assert.Null(request.DialogueGraph);
        Assert.Equal(ItemToReachInfo.UNASSIGNED_BARK_ID, request.BarkId);
        Assert.Equal((new Vector3(3, 1, 0), 0.4f, true, true, false), (request.Position, request.Offset, request.Come, request.ReachExactPosition, request.Minor));
        // No mascot walks in this test, so the arrival callback is called by hand to show that it
        // leads to the broadcaster's event.
        request.OnPositionReached!();
        Assert.Equal(1, reached);
    }

    [Fact]
    public void Come_here_with_dialogues_calls_the_mascot_of_a_random_one_with_its_graph_and_with_nothing_set_sends_nothing()
    {
        using var rig = new Rig();
        var broadcaster = rig.ComeHere(b => b._randomDialogueList = [4, 9]);
        // The draw is random, so it is repeated: with even odds, 40 draws that all hit the same
        // dialogue have a chance of about 1 in 2 to the power of 39.
        for (int i = 0; i < 40; i++) broadcaster.Broadcast(true);
        Assert.All(rig.Requests, r => Assert.Same(r.Receiver == 0 ? rig.Four : rig.Nine, r.Request.DialogueGraph));
        Assert.Equal(2, rig.Requests.Select(r => r.Receiver).Distinct().Count());
        rig.Requests.Clear();
        // Without a bridge or a dialogue there is nothing to name a receiver, and the call ends
        // without a message.
        rig.ComeHere(_ => { }).Broadcast(true);
        Assert.Empty(rig.Requests);
    }

    [Fact]
    public void Come_close_to_an_interface_element_is_always_minor_and_not_exact_and_outside_a_canvas_gives_no_position()
    {
        using var rig = new Rig();
        // Both flags are set to the opposite of what the request must hold, which shows that the
        // close-to-interface call overrides them.
        var broadcaster = rig.ComeHere(b => { b._randomDialogueList = [9]; b._reachExactPosition = true; b._minor = false; });
        broadcaster.BroadcastComeCloseToUI(false);
        var (receiver, request) = Assert.Single(rig.Requests);
        Assert.Equal((1, true, false, false), (receiver, request.Minor, request.ReachExactPosition, request.Come));
        // The toy box stands outside a canvas, so working out its position fails: the result is
        // false and an error is logged.
        Assert.False(request.UpdatePosition());
        Assert.Contains("ComeHereCloseToUI received a non UI game object.", rig.Engine.Log.Errors);
    }

    [Fact]
    public void Dialogue_and_bark_broadcasters_address_the_mascot_that_owns_the_content()
    {
        using var rig = new Rig();
        var dialogues = new List<(int, DialogueGraph)>();
        var barks = new List<(int, int)>();
        foreach (int receiver in new[] { 0, 1 })
        {
            int id = receiver;
            Action<DialogueGraph> onDialogue = g => dialogues.Add((id, g));
            Action<int> onBark = b => barks.Add((id, b));
            rig.Hold(onDialogue, onBark);
            MessageCenter.Instance.AddEventListener(MessageID.Gameplay_DialogueRequired, onDialogue, receiver);
            MessageCenter.Instance.AddEventListener(MessageID.Gameplay_Bark, onBark, receiver);
        }
        // Bark 7 and dialogue 9 both belong to actor 1. Listening as receiver 0 too would expose a
        // message sent to the wrong mascot or to both.
        TestContent.SetBark(7, new Bark { ActorId = 1 });
        var go = new GameObject("Lamp");
        var dialogue = go.AddComponent<DialogueBroadcaster>();
        dialogue._dialogueId = 9;
        dialogue.Broadcast();
        var bark = go.AddComponent<BarkBroadcaster>();
        bark._barkId = 7;
        bark.Trigger();
        Assert.Equal([(1, rig.Nine)], dialogues);
        Assert.Equal([(1, 7)], barks);
    }
}
