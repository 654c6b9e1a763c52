/*
 * Plays whole tangram figures headlessly and checks the rules of falling apart, fitting, hints,
 * colours, lifting and celebration. TangramRig loads a figure; a test may change its slots before
 * Build, which makes the pieces from them, and BuildAndFallApart also waits until the pieces lie
 * at home. TangramPlay.Drag then moves a piece with the finger, while Messages records what the
 * game announces. Landing and flying home take time, so those checks step the engine until the
 * state is reached.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Minigames.Tangram;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Minigames.Tangram;

public sealed class TangramPlayRulesTests
{
    /// <summary>Counts the game's messages to its receiver id while alive.</summary>
    private sealed class Messages : IDisposable
    {
        /// <summary>
        /// Kept in order of arrival with the sender, so a test can count messages and also tell
        /// which piece sent one.
        /// </summary>
        public readonly List<(MessageID Id, object Sender)> Seen = new();

        /// <summary>
        /// Field initialisers run before the constructor body, so both collections exist here
        /// although one is declared further down.
        /// </summary>
        public Messages() => Listen(true);

        /// <summary>
        /// One list serves for adding and removing, so a message added here is also unsubscribed.
        /// The type argument has to match what the game sends with that id.
        /// </summary>
        private void Listen(bool on)
        {
            Listen<BcSlot>(on, MessageID.Gameplay_DraggableTriggerSlotCorrect);
            Listen<BcSlot>(on, MessageID.Gameplay_DraggableTriggerSlotWrong);
            Listen<TangramShape>(on, MessageID.GamePlay_Tangram_Piece_FallApart);
            Listen<TangramDraggable>(on, MessageID.GamePlay_Tangram_Piece_PickUp);
            Listen<TangramDraggable>(on, MessageID.GamePlay_Tangram_Piece_PutDown);
        }

        /// <summary>
        /// Keeps the very delegate that was registered, because a new lambda would not equal it on
        /// removal. There is room for one handler per id, so listing an id twice would lose the
        /// first.
        /// </summary>
        private readonly Dictionary<MessageID, Delegate> _handlers = new();

        private void Listen<T>(bool on, MessageID id) where T : notnull
        {
            if (on)
            {
                Action<T> handler = sender => Seen.Add((id, sender));
                _handlers[id] = handler;
                MessageCenter.Instance.AddEventListener(id, handler, MessageReceiverID.MINIGAME_TANGRAM);
            }
            else if (_handlers.Remove(id, out var handler))
            {
                MessageCenter.Instance.RemoveEventListener(id, (Action<T>)handler, MessageReceiverID.MINIGAME_TANGRAM);
            }
        }

        public int Count(MessageID id) => Seen.Count(m => m.Id == id);

        public void Dispose() => Listen(false);
    }

    [Fact]
    public void The_picture_opens_assembled_and_each_piece_falls_home_after_its_own_delay_with_one_message()
    {
        using var rig = new TangramRig();
        // Listens before Build so that no early message is missed. Being declared after the rig,
        // it is disposed first and unsubscribes while the rig still exists.
        using var messages = new Messages();
        rig.Build();
        foreach (var slot in rig.Slots)
        {
            Assert.True(Vector3.Distance(slot.Transform.Position, slot.Shape!.Element!.Transform.Position) < 1e-4f);
            Assert.Equal("TangramFinalShape", slot.Shape.CurrentMaterial!.Name);
            // The delay is checked per slot, in seconds, and is compared further down with the
            // time its piece really started.
            Assert.InRange(slot.FallDelay, 1f, 1.5f);
        }
        var started = new Dictionary<TangramShape, float>();
        float clock = 0f;
        // Three seconds at 60 frames each: the longest delay is 1.5, which leaves as much again
        // for the way home.
        for (int frame = 0; frame < 60 * 3; frame++)
        {
            rig.Step();
            clock += 1f / 60f;
            // The whole list is read again every frame, so ContainsKey keeps the first time a
            // piece was seen and later frames do not overwrite it.
            foreach (var (id, sender) in messages.Seen)
                if (id == MessageID.GamePlay_Tangram_Piece_FallApart && sender is TangramShape shape && !started.ContainsKey(shape)) started[shape] = clock;
        }
        // Equal to the number of slots, so a piece that announced its fall twice would fail here.
        Assert.Equal(rig.Slots.Length, messages.Count(MessageID.GamePlay_Tangram_Piece_FallApart));
        foreach (var slot in rig.Slots)
        {
            // The message comes when the piece's move begins, after its own delay.
            Assert.InRange(started[slot.Shape!] - slot.FallDelay, -0.02f, 0.05f);
            Assert.Equal("TangramShape", slot.Shape!.CurrentMaterial!.Name);
            // A piece's element sits at local zero when it is home; before the fall it is offset
            // to cover the slot.
            Assert.True(slot.Shape.Element!.Transform.LocalPosition.SqrMagnitude < 1e-6f);
        }
        // Guards against one shared delay. A few equal delays would pass, as long as there are at
        // least two different ones.
        Assert.True(rig.Slots.Select(static s => s.FallDelay).Distinct().Count() > 1, "every piece fell at the same time");
    }

    [Fact]
    public void Equal_slots_take_each_other_s_pieces_and_a_full_slot_refuses_with_the_wrong_message()
    {
        using var rig = new TangramRig();
        var (a, b) = (rig.Slots[4], rig.Slots[6]);
        // Set before the build, so that the two slots and the pieces made from them all carry the
        // same options.
        a.MatchOptions = b.MatchOptions;
        using var messages = new Messages();
        rig.BuildAndFallApart();

        TangramPlay.Drag(rig.Finger, b.Shape!, a.Transform.Position);
        Assert.True(a.HasReceiveShape, string.Join(" ", rig.Slots.Select(s => s.Name + "=" + s.HasReceiveShape)) + " piece at " + b.Shape!.Transform.Position + " slot " + a.Transform.Position + " msgs " + messages.Seen.Count);
        Assert.Equal(1, messages.Count(MessageID.Gameplay_DraggableTriggerSlotCorrect));
        // Right after release the piece is accepted but still gliding to the slot, hence the
        // moving material.
        Assert.Equal("TangramMovingShape", b.Shape!.CurrentMaterial!.Name);
        // Once it has landed on the slot it rests in the final material.
        Assert.True(rig.StepUntil(() => b.Shape.CurrentMaterial!.Name == "TangramFinalShape", 2));
        Assert.True(Vector3.Distance(b.Shape.Transform.Position, a.Transform.Position) < 1e-3f);
        Assert.False(a.GetComponent<LineRenderer>() is { Enabled: true });

        // The place is noted before the drag, as the refused piece must return exactly there.
        var home = a.Shape!.Transform.Position;
        // Slot a already holds b's piece, so even its own piece is refused.
        TangramPlay.Drag(rig.Finger, a.Shape, a.Transform.Position);
        Assert.Equal(1, messages.Count(MessageID.Gameplay_DraggableTriggerSlotWrong));
        Assert.True(rig.StepUntil(() => Vector3.Distance(home, a.Shape.Transform.Position) < 1e-3f, 2), "the refused piece did not fly home");

        TangramPlay.Drag(rig.Finger, a.Shape, b.Transform.Position);
        Assert.True(b.HasReceiveShape);
        Assert.Equal(2, messages.Count(MessageID.Gameplay_DraggableTriggerSlotCorrect));
        // Each drag told its start and end.
        Assert.Equal(3, messages.Count(MessageID.GamePlay_Tangram_Piece_PickUp));
        // The refused drag counts as well: two accepted and one refused make three starts and
        // three ends.
        Assert.Equal(3, messages.Count(MessageID.GamePlay_Tangram_Piece_PutDown));
    }

    [Fact]
    public void Colours_count_only_while_the_slot_shows_its_picture_and_pieces_of_another_scale_never_fit()
    {
        using var rig = new TangramRig();
        var s = rig.Slots;
        // Slots 0 and 1 become the same big triangle in two colours; slot 0 shows only a silhouette.
        s[1].MatchOptions = TangramTypesHandler.RemoveGroup(s[0].MatchOptions, TangramMatchGroupType.Color) | TangramTypes.CPink;
        s[0].MatchOptions = TangramTypesHandler.RemoveGroup(s[0].MatchOptions, TangramMatchGroupType.Color) | TangramTypes.CBlue;
        s[0].IsImageVisible = false;
        // Slot 6 becomes slot 4's small triangle at another scale.
        s[6].MatchOptions = s[4].MatchOptions;
        // The match options stay equal, so the scale alone decides that the pieces of slots 4 and
        // 6 do not fit each other.
        s[6].ShapeScale = 0.9f;
        rig.Build();

        Assert.Equal(rig.Configuration.EmptySlotColor, s[0].Element!.GetComponent<SvgRenderer>()!.Color);
        // Slot 1 shows its picture, so the blue piece is refused for its colour although shape,
        // size and angle agree.
        Assert.False(s[1].FitIn(s[0].Shape!.Draggable!));
        Assert.False(s[4].FitIn(s[6].Shape!.Draggable!));
        Assert.False(s[6].FitIn(s[4].Shape!.Draggable!));
        // A draggable that is no tangram piece is refused instead of causing an error.
        Assert.False(s[2].FitIn(new GameObject("Stranger").AddComponent<BcDraggable>()));
        // Slot 0 is only a silhouette and takes the pink piece. The call also fills the slot,
        // which is why the last check sees slot 0 refuse its own piece; the order of these lines
        // matters.
        Assert.True(s[0].FitIn(s[1].Shape!.Draggable!));
        Assert.True(s[0].HasReceiveShape);
        Assert.False(s[0].FitIn(s[0].Shape!.Draggable!));
    }

    [Fact]
    public void The_hint_leads_the_first_empty_slot_s_own_piece_and_is_rebuilt_after_each_placed_piece()
    {
        using var rig = new TangramRig("House");
        var hints = HintSystemHelper.InstantiateHint(rig.Level.Transform, new HintSystem.Hint { toggle = false, hintDragVisual = Resources.Load<Template>("Toolkit/Hints/HintDragVisual") });
        rig.BuildAndFallApart();
        var game = rig.Level.GetComponent<BravikWorld.Minigames.Tangram.Tangram>()!;
        // Asks for the first hint once the pieces are at home; after that, each placed piece
        // brings the next one without a call from here.
        game.ResetHint();
        for (int i = 0; i < rig.Slots.Length; i++)
        {
            // Single also proves that the hint for the piece placed before is gone.
            var hint = Assert.IsType<HintDrag>(Assert.Single(hints.Entries));
            Assert.Same(rig.Slots[i].Transform, hint.Target);
            Assert.Same(rig.Slots[i].Shape!.GetComponent<PolygonCollider2D>(), hint.ObjectCollider);
            TangramPlay.Drag(rig.Finger, rig.Slots[i].Shape!, rig.Slots[i].Transform.Position);
        }
        // With the last slot filled there is nothing left to lead to, so no hint remains.
        Assert.Empty(hints.Entries);
    }

    [Fact]
    public void More_than_eight_slots_repeat_colours_and_up_to_eight_never_do()
    {
        using var rig = new TangramRig();
        // The figure has seven slots; three copies under the same parent make ten, two more than
        // there are colours.
        var extra = Enumerable.Range(0, 3).Select(i => EngineObject.Instantiate(rig.Slots[i].GameObject, rig.Slots[i].Transform.Parent)).ToList();
        rig.Figure.ApplyRandomColors();
        var colours = rig.Level.GetComponentsInChildren<TangramSlotLoader>().Select(static s => TangramTypesHandler.GetType(s.MatchOptions, TangramMatchGroupType.Color)).ToList();
        Assert.Equal(10, colours.Count);
        // The first eight slots use up all eight colours, and only the ninth and tenth repeat one.
        Assert.Equal(8, colours.Take(8).Distinct().Count());
        Assert.Equal(8, colours.Distinct().Count());
        Assert.All(colours, static c => Assert.NotEqual(TangramTypes.Unassigned, c));
        Assert.NotNull(extra[0]);
    }

    [Fact]
    public void A_picked_up_piece_swells_draws_on_top_and_lands_at_its_own_scale()
    {
        using var rig = new TangramRig("House");
        rig.BuildAndFallApart();
        var piece = rig.Slots[0].Shape!;
        var draggable = (TangramDraggable)piece.Draggable!;
        rig.Finger.Down(piece.Transform.Position);
        // The lift is caught in mid-swell here: at 0.2 seconds the piece is above 1.1 times its
        // size, and by 0.7 seconds it is back at 1. Being the last child puts it on top of its
        // siblings.
        rig.StepSeconds(0.2);
        Assert.Equal(piece.Transform.Parent!.ChildCount - 1, piece.Transform.GetSiblingIndex());
        Assert.True(piece.Transform.LocalScale.X > 1.1f);
        rig.StepSeconds(0.5);
        Assert.Equal(1f, piece.Transform.LocalScale.X, 2);
        rig.Finger.Up();
        Assert.Equal(1f, piece.Transform.LocalScale.X, 3);
        // Passes when the sequence is null as well as when it has ended; what counts is that
        // nothing goes on scaling the piece after release.
        Assert.False(draggable.LiftSequence is { IsActive: true });
    }

    [Fact]
    public void The_celebration_may_show_any_of_its_pictures_the_last_one_too()
    {
        using var rig = new TangramRig("House");
        rig.Build();
        // The argument true includes inactive nodes, so the show is found even while it is hidden.
        var show = rig.Level.GetComponentInChildren<TangramRandomShow>(true)!;
        Assert.All(show.RandomNodes, static n => Assert.False(n!.ActiveSelf));
        var seen = new HashSet<string>();
        // The choice is random, so many tries are needed before every picture, the last index
        // included, can be expected to have appeared.
        for (int i = 0; i < 60; i++)
        {
            show.InvokeAction();
            // Exactly one active picture also means that the one shown before was hidden again.
            var shown = Assert.Single(show.RandomNodes, static n => n!.ActiveSelf);
            seen.Add(shown!.Name);
        }
        // Pictures are told apart by name, so two nodes of the same name would make this count
        // fall short.
        Assert.Equal(show.RandomNodes.Length, seen.Count);
    }
}
