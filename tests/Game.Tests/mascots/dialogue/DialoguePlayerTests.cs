/*
 * Tests dialogue graphs played on a mascot in a test engine: timed lines, answer bubbles, the wait
 * for a tap, leaving a talk, jumping into another graph and voiced lines. The nested Talk builds
 * the stage and a small graph. A test loads a graph into the player, runs frames, taps bubbles or
 * sends messages, then reads the text, the messages and the analytics choices. Several of these
 * are process-wide statics, so Talk resets the message centre and the dragging state before it
 * builds anything.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Tests.HouseWorld;
using BravikWorld.Mascots;
using BravikWorld.Mascots.Dialogue;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Mascots.Dialogue;

using Chat = BravikWorld.Mascots.Dialogue.Chat;

[Collection("Engine")]
public class DialoguePlayerTests
{
    /// <summary>Bravik on screen with the dialogue player, and a graph: a greeting, a question with answers, one reply per answer.</summary>
    private sealed class Talk : IDisposable
    {
        public readonly TestEngine Engine;
        public readonly ActorDecision Decision;
        public readonly RuntimeDialoguePlayer Player;
        public readonly BubblesHandler Handler;
        public readonly DialogueGraph Graph = new() { Name = "snack" };
        public readonly Chat Question;
        public readonly List<string> Messages = new();

        /// <summary>
        /// The mascot is given its idle state before it is activated. The number of answers cuts
        /// the list of names: 1 gives apple, 2 adds ball, 3 adds cake, and more than 3 still gives
        /// three.
        /// </summary>
        public Talk(int answers = 2)
        {
            // Listeners left by an earlier test would still hear this test's messages, so the
            // shared state is cleared before the new engine and listeners exist.
            MessageCenter.Instance.ResetForTests();
            DraggingItemManager.ResetForTests();
            Engine = new TestEngine();
            AnalyticsActorBehavior.ActorNamesSource = static () => ["Bravik", "Mobo"];
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = 5.4f;
            camera.Transform.Position = new Vector3(0, 0, -10);
            HouseCameraFixture.Rig(camera, HouseCameraFixture.Floors(0f));
            Decision = MascotFactory.Create(MascotKind.Bravik, 0, new Vector3(0, -3, 0));
            var idle = new GameObject("Idle").AddComponent<ActorState>();
            idle.Transform.SetParent(Decision.Transform, false);
            Decision._bridge!._idleState = idle;
            Decision.GameObject.SetActive(true);
            Player = DialoguePlayerFactory.Create();
            Handler = Player._bubblesHandler!;
            Handler._waitBeforeCancelDialogue = 3f;
            MessageCenter.Instance.AddEventListener(MessageID.Gameplay_DialogueStarted, () => Messages.Add("started"));
            MessageCenter.Instance.AddEventListener(MessageID.Gameplay_DialogueEnds, () => Messages.Add("ended"));

            var entry = Graph.Add(new Entry(), "entry");
            var hello = Graph.Add(new Chat { text = "Hello!", Length = 1f }, "hello");
            // A name serves as port name, as icon name and, with a capital, as picture path: apple
            // gives Icons/Apple. Cake has a null icon, so a test with three answers can't count on
            // a picture in both bubbles.
            string[] names = ["apple", "ball", "cake"];
            Question = Graph.Add(new Chat
            {
                text = "What shall we do?",
                Length = 1f,
                BubbleDelay = 0.5f,
                answers = names.Take(answers).Select(n => new Chat.Answer { portName = n, iconName = n, icon = n == "cake" ? null : MascotFactory.Picture("Icons/" + char.ToUpper(n[0]) + n[1..]) }).ToList(),
            }, "question");
            Graph.Connect(entry, "EntryNode", hello, "input");
            Graph.Connect(hello, "output", Question, "input");
            foreach (var name in names.Take(answers))
            {
                var reply = Graph.Add(new Chat { text = "You chose " + name + "!", Length = 1f }, "reply " + name);
                var exit = Graph.Add(new Exit(), "exit " + name);
                // The question's output port bears the answer's portName, so this link is what
                // leads from a tapped bubble to its own reply.
                Graph.Connect(Question, name, reply, "input");
                Graph.Connect(reply, "output", exit, "PreviousNode");
            }
            Step();
        }

        public void Step(int frames = 1) => Engine.Step(frames, 1 / 60.0);

        /// <summary>The dialogue choices reported to analytics: (left, right, result).</summary>
        public IEnumerable<(object?, object?, object?)> Choices => KezAnalyticsEventsCacher.CachedEvents
            .Where(e => e.EventName == AnalyticsActorBehavior.ActorBehaviorEvent && e.EventParameters != null && e.EventParameters.ContainsKey("BubbleClick"))
            .Select(e => (e.EventParameters!["BubbleLeftAction"], e.EventParameters["BubbleRightAction"], e.EventParameters["BubbleClick"]));

        /// <summary>
        /// Rounds before the cast, because a cast alone drops the fraction and could lose a frame
        /// to floating point error. 1.05 s is 63 frames and 2.6 s is 156.
        /// </summary>
        public void Seconds(double s) => Step((int)Math.Round(s * 60));

        public bool Shown(RuntimeSystemBubble which) => (which == RuntimeSystemBubble.Left ? Handler._leftBubble! : Handler._rightBubble!).IsShown;

        public void Dispose() => Engine.Dispose();
    }

    public enum RuntimeSystemBubble { Left, Right }

    /// <summary>
    /// The greeting is up after frame 1 and has given way to the question by frame 64, about 1.07 s
    /// in, just past its length of 1 s. The bubbles are still hidden then because of their 0.5 s
    /// delay, and are up by frame 118.
    /// </summary>
    [Fact]
    public void The_player_says_each_line_for_its_play_time_then_offers_two_bubbles_and_a_tap_goes_on_from_that_answer()
    {
        using var talk = new Talk();
        talk.Player.LoadDialogueGraph(talk.Graph, talk.Decision);
        // No frame has run since the load, so the start message and the talking flag must come
        // from LoadDialogueGraph itself.
        Assert.Equal(["started"], talk.Messages);
        Assert.True(RuntimeDialoguePlayer.IsTalking);
        talk.Step();
        Assert.Equal("Hello!", talk.Player.QuestionText);
        talk.Seconds(1.05);
        Assert.Equal("What shall we do?", talk.Player.QuestionText);
        Assert.False(talk.Shown(RuntimeSystemBubble.Left));
        talk.Seconds(0.9);
        Assert.True(talk.Shown(RuntimeSystemBubble.Left) && talk.Shown(RuntimeSystemBubble.Right));
        var right = talk.Handler._rightBubble!;
        // The answer and the labels are read from the bubbles before the tap, so the test holds
        // whichever answer the handler put on which side.
        string chosen = right.Answer!.portName;
        string leftLabel = talk.Handler._leftBubble!.Answer!.icon!.Name, rightLabel = right.Answer.icon!.Name;
        right.Tap();
        talk.Step(2);
        Assert.Equal([(leftLabel, rightLabel, "RightAction")], talk.Choices);
        Assert.Equal("You chose " + chosen + "!", talk.Player.QuestionText);
        Assert.Equal(right.Transform.Position, RuntimeDialoguePlayer.LastTappedBubblePosition);
        // A second tap on the same bubble during the reply must not redirect the talk: 1.1 s later
        // the 1 s reply is over, the exit node is reached and the end message has come once.
        right.Tap();
        talk.Seconds(1.1);
        Assert.False(RuntimeDialoguePlayer.IsTalking);
        Assert.Equal(["started", "ended"], talk.Messages);
        Assert.Equal("", talk.Player.QuestionText);
    }

    [Fact]
    public void One_available_answer_shows_only_the_left_bubble_and_three_show_two_of_them()
    {
        using (var talk = new Talk(answers: 1))
        {
            talk.Player.LoadDialogueGraph(talk.Graph, talk.Decision);
            talk.Seconds(2.6);
            Assert.True(talk.Shown(RuntimeSystemBubble.Left));
            Assert.False(talk.Shown(RuntimeSystemBubble.Right));
            talk.Handler._leftBubble!.Tap();
            talk.Step();
            // Choices picks out events that carry a BubbleClick value, and a tap on a lone bubble
            // must leave none.
            Assert.Empty(talk.Choices);
        }
        using (var talk = new Talk(answers: 3))
        {
            talk.Player.LoadDialogueGraph(talk.Graph, talk.Decision);
            talk.Seconds(2.6);
            Assert.True(talk.Shown(RuntimeSystemBubble.Left) && talk.Shown(RuntimeSystemBubble.Right));
            Assert.NotEqual(talk.Handler._leftBubble!.Answer, talk.Handler._rightBubble!.Answer);
        }
    }

    /// <summary>
    /// The checks fall 2.6, 4.2 and 5.0 s after the load. With a question starting at 1 s, a bubble
    /// delay of 0.5 s and the 3 s wait set in Talk, the talk should end at about 4.5 s, between the
    /// last two checks.
    /// </summary>
    [Fact]
    public void Without_a_tap_the_bubbles_pop_after_the_wait_and_the_dialogue_ends()
    {
        using var talk = new Talk();
        // The position is static and other tests here tap bubbles, so this also checks that a new
        // Talk starts without their value.
        Assert.Equal(Vector3.Zero, RuntimeDialoguePlayer.LastTappedBubblePosition);
        talk.Player.LoadDialogueGraph(talk.Graph, talk.Decision);
        talk.Seconds(2.6);
        Assert.True(talk.Shown(RuntimeSystemBubble.Left));
        talk.Seconds(1.6);
        Assert.True(RuntimeDialoguePlayer.IsTalking);
        talk.Seconds(0.8);
        Assert.False(talk.Shown(RuntimeSystemBubble.Left) || talk.Shown(RuntimeSystemBubble.Right));
        Assert.False(RuntimeDialoguePlayer.IsTalking);
        var (_, _, result) = Assert.Single(talk.Choices);
        Assert.Equal("NotClick", result);
        Assert.Equal(["started", "ended"], talk.Messages);
    }

    /// <summary>
    /// The first tap comes before the bubbles are up, the second after the camera's floor change
    /// has popped them. Had the second counted, the text would be a reply and no longer the
    /// question.
    /// </summary>
    [Fact]
    public void A_tap_after_the_bubbles_were_popped_or_on_a_hidden_bubble_changes_nothing()
    {
        using var talk = new Talk();
        talk.Player.LoadDialogueGraph(talk.Graph, talk.Decision);
        talk.Handler._leftBubble!.Tap();
        talk.Seconds(2.6);
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_CameraChangedFloor);
        Assert.False(talk.Shown(RuntimeSystemBubble.Left));
        talk.Handler._leftBubble!.Tap();
        talk.Step();
        Assert.Equal("What shall we do?", talk.Player.QuestionText);
    }

    /// <summary>
    /// No frame runs between an exit and its checks, so the talking flag and the current actor must
    /// be cleared within the call.
    /// </summary>
    [Fact]
    public void Exiting_for_another_mascot_changes_nothing_and_for_the_talking_one_ends_the_talk()
    {
        using var talk = new Talk();
        talk.Player.LoadDialogueGraph(talk.Graph, talk.Decision);
        var other = MascotFactory.Create(MascotKind.Mobo, 1, Vector3.Zero);
        RuntimeDialoguePlayer.ExitDialogue(other);
        Assert.True(RuntimeDialoguePlayer.IsTalking);
        RuntimeDialoguePlayer.ExitDialogue(talk.Decision);
        Assert.False(RuntimeDialoguePlayer.IsTalking);
        Assert.Null(RuntimeDialoguePlayer.CurrentActor);
    }

    /// <summary>
    /// One frame is enough to follow the jump, swap the player's graph and reach the first line of
    /// the new one. The single start message shows that the swap does not count as a new talk.
    /// </summary>
    [Fact]
    public void A_sub_dialogue_switches_graphs_on_the_same_mascot_without_start_or_end_messages()
    {
        using var talk = new Talk();
        var sub = new DialogueGraph { Name = "sub" };
        var entry = sub.Add(new Entry(), "entry");
        var line = sub.Add(new Chat { text = "Another story!" }, "line");
        sub.Connect(entry, "EntryNode", line, "input");
        var main = new DialogueGraph { Name = "main" };
        var mainEntry = main.Add(new Entry(), "entry");
        var jump = main.Add(new SubDialogue { SubDialogueGraph = sub }, "jump");
        main.Connect(mainEntry, "EntryNode", jump, "PreviousNode");
        talk.Player.LoadDialogueGraph(main, talk.Decision);
        talk.Step();
        Assert.Same(sub, talk.Player.Graph);
        Assert.Same(talk.Decision, RuntimeDialoguePlayer.CurrentActor);
        Assert.Equal("Another story!", talk.Player.QuestionText);
        Assert.Equal(["started"], talk.Messages);
    }

    /// <summary>
    /// The second argument is the language of the expected clip, which can differ from the one set:
    /// Traditional Chinese uses the simplified recording and French falls back to English.
    /// </summary>
    [Theory]
    [InlineData(KezBaseLanguage.English, "English")]
    [InlineData(KezBaseLanguage.ChineseSimplified, "ChineseSimplified")]
    [InlineData(KezBaseLanguage.ChineseTraditional, "ChineseSimplified")]
    [InlineData(KezBaseLanguage.French, "English")]
    public void A_voiced_line_of_the_snack_dialogue_speaks_in_the_language_moves_the_mouth_and_shows_no_text(KezBaseLanguage language, string voiced)
    {
        using var talk = new Talk();
        LanguageUtility.SetLanguage(language);
        // This plays entry 0 of the dialogue database, not the graph built by Talk, so the node
        // and clip names below depend on that entry's data.
        var dialogue = BravikWorld.House.Database.Resource.DialoguesDatabase!.Get(0)!;
        var graph = Assert.IsType<DialogueGraph>(dialogue.DialogueAsset);
        var model = talk.Decision.Bridge!.ModelInfo!;
        talk.Player.LoadDialogueGraph(graph, talk.Decision);
        talk.Step(2);
        Assert.Equal("Mascots/Voices/Bravik/Hello_" + voiced, model.VoiceSource!.Clip!.Name);
        Assert.True(model.VoiceSource.IsTalking);
        Assert.Equal("Talk", model.Animator!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal("", talk.Player.QuestionText);
        float widest = 0;
        var hello = (Chat)graph.Current!;
        // Stops short of the line's end, so the opening is sampled while the voice still runs. If
        // the play time were 2 s, 116 frames would follow the first 2, reaching 118 of 120; the 8
        // frames after the loop then carry on to 126, into the next node.
        int frames = (int)(hello.GetNodePlayTime * 60) - 4;
        for (int i = 0; i < frames; i++)
        {
            talk.Step();
            widest = Math.Max(widest, model.VoiceSource.Opening);
        }
        Assert.True(widest > 0.3f, "the mouth never opened");
        Assert.Equal("hello", graph.Current!.Name);
        talk.Step(8);
        Assert.Equal("ask", graph.Current!.Name);
        Assert.Equal("Mascots/Voices/Bravik/Hungry_" + voiced, model.VoiceSource.Clip!.Name);
        Assert.Empty(talk.Engine.Log.Errors);
    }
}
