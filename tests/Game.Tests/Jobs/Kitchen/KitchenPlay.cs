/*
 * Drives a kitchen job by moving the pointer and stepping the engine, then waiting on the state of
 * the block in play. Press, MoveTo and Lift are the base gestures, and Drag and Tap are made of
 * them. The longer methods each play one kind of block, and a test calls them in the order in
 * which the job reaches those blocks, usually with WaitForBlock in between. Stepping, the current
 * Block and the Trace shown in failure messages are inherited from JobPlay.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Jobs;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>
/// A kitchen job opened from its menu tile on the headless engine, played by a finger (the headless mouse) that
/// presses, moves and lifts at world points, as a child plays it; in a window (under the virtual screen) the same
/// script drives the window's pointer.
/// </summary>
public sealed class KitchenPlay : JobPlay
{
    public KitchenPlay(MinigameType type, bool window = false) : base(type, window)
    {
    }

    /// <summary>
    /// A current block that is already a T is accepted. When two neighbouring blocks share a type,
    /// as choosing and cutting do, the first must have ended before this is called again, or the
    /// same block comes back.
    /// </summary>
    public T WaitForBlock<T>() where T : JobBlockInteger
    {
        Assert.True(StepUntil(() => Block is T, 30), "the job never reached a " + typeof(T).Name + "; it is at " + Block?.GameObject.Name + "\n" + Trace);
        return (T)Block!;
    }

    /// <summary>Waits until no input key holds touches back (block ends, items sliding in) and the tweens have settled.</summary>
    public void WaitForInput() => WaitForInput(0.6);

    /// <summary>
    /// The move gets a frame of its own, so the button goes down with the pointer already over the
    /// target and the way there is not taken for a drag.
    /// </summary>
    public void Press(Vector3 world)
    {
        Move(ScreenOf(world));
        Step();
        Button(true);
        Step(2);
    }

    /// <summary>
    /// Starts from wherever the pointer is and moves in equal parts on the screen. With 12 steps
    /// the first frame covers one twelfth of the way and the last lands exactly on the target. The
    /// settle frames then hold the pointer still, giving a dragged item time to catch up before a
    /// lift.
    /// </summary>
    public void MoveTo(Vector3 world, int steps = 12, int settle = 30)
    {
        var from = Pointer;
        var to = ScreenOf(world);
        for (int i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Step(settle);
    }

    public void Lift()
    {
        Button(false);
        Step(2);
    }

    public void Drag(Vector3 from, Vector3 to)
    {
        Press(from);
        MoveTo(to);
        Lift();
    }

    public void Tap(Vector3 world)
    {
        Press(world);
        Lift();
    }


    /// <summary>Taps the oven of a baking block once its task waits, and waits for the block to end.</summary>
    public void BakeInOven(Action? beforeTap = null)
    {
        var block = WaitForBlock<CreateItemFromCollectorBlock>();
        var oven = block.Transform.Find("Oven")!;
        Assert.True(StepUntil(() => oven.GetComponent<TapTask>()!.IsWaitingForTap), "the oven never waited for a tap\n" + Trace);
        Step(65);
        beforeTap?.Invoke();
        Tap(oven.Position);
        // Compares the block itself and not its type, so the wait ends on whatever block follows.
        Assert.True(StepUntil(() => Block != block, 10), "the tap on the oven did not end the baking\n" + Trace);
    }

    /// <summary>Paints each cake of each batch with a stroke from a sprayer, then drags it onto the plate.</summary>
    public int IceAll(PaintItemJobBlock block, int sprayer = 0, Action? afterFirstStroke = null)
    {
        int stamps = 0;
        while (Block == block)
        {
            // Two outcomes end this wait: a cake is ready with all sprayers at rest, or the block
            // is over because the last batch is done. The check below tells them apart before
            // Items[0] is used.
            Assert.True(StepUntil(() => Block != block || (block.Items.Count > 0 && block.Items[0] != null && block.Plate != null
                && block.Sprayers.All(static s => s != null && !Tween.IsTweening(s.Transform))), 15), "no cake came to the table\n" + Trace);
            if (Block != block) break;
            WaitForInput();
            var cake = block.Items[0]!;
            var receiver = cake.GetComponent<SprayPaintReceiver>()!;
            int before = receiver.SpraysCount;
            var spray = block.Sprayers[sprayer]!.Transform.Position;
            var centre = cake.Transform.Position;
            Press(spray);
            // The first move brings the sprayer to the left of the cake, and the second draws the
            // stroke, 2 units in 16 steps, or about 0.125 a frame. Larger steps would leave wider
            // gaps between pointer positions.
            MoveTo(centre + new Vector3(-1f, 0.3f, 0f), 8, 2);
            MoveTo(centre + new Vector3(1f, 0.3f, 0f), 16, 2);
            Lift();
            Assert.True(receiver.SpraysCount > before, "the stroke left no icing on " + cake.GameObject.Name + "\n" + Trace);
            stamps += receiver.SpraysCount;
            // Runs once, with the finger lifted and the iced cake still on the table. The callback
            // may step the engine for as long as it likes, which is how the hint test lets the
            // child wait.
            afterFirstStroke?.Invoke();
            afterFirstStroke = null;
            StepSeconds(0.6);
            Press(cake.Transform.Position);
            MoveTo(block.Plate!.Transform.Position + new Vector3(0f, 0.8f, 0f));
            var held = cake.Transform.Position;
            Lift();
            // A cake counts as served when it is destroyed, switched off or its block has ended,
            // since any of these may be seen first. The position in held was taken before the
            // lift, so the message shows where the cake was let go.
            Assert.True(StepUntil(() => Block != block || !EngineObject.IsAlive(cake) || !cake.GameObject.ActiveInHierarchy, 5), "the cake did not go onto the plate: held at " + held + ", now at " + cake.Transform.Position + " under " + cake.Transform.Parent?.Name + ", plate at " + block.Plate?.Transform.Position + "\n" + Trace);
        }
        return stamps;
    }

    /// <summary>Drags <paramref name="perItem"/> decorations onto each item, then the item onto the finishing plate.</summary>
    public void DecorateAll(SugarCoatingBaseJobBlock block, int perItem, int plate = 0, Action? afterFirstItem = null)
    {
        while (Block == block)
        {
            // Only the plate asked for first has to be filled here. The other plates used are
            // checked when their turn comes.
            Assert.True(StepUntil(() => Block != block || (block.ItemsOnTable.Count > 0 && block.FinishingPlate != null
                && block.OfferedSugar.Count > plate && block.OfferedSugar[plate] != null), 15), "nothing to decorate came\n" + Trace);
            if (Block != block) break;
            WaitForInput();
            var item = block.ItemsOnTable[0];
            for (int i = 0; i < perItem; i++)
            {
                // Moves on one plate per decoration and wraps round: with four on offer and plate
                // 3, the first two come from plates 3 and 0.
                var sugar = block.OfferedSugar[(plate + i) % block.OfferedSugar.Count];
                Assert.NotNull(sugar);
                StepSeconds(0.4);
                // Decorations land from left to right at x offsets -0.6, 0 and 0.6, so they do not
                // lie on one another. Having become a child of the item is the proof of landing.
                Drag(sugar!.Transform.Position, item.Transform.Position + new Vector3(-0.6f + 0.6f * i, 0.3f, 0f));
                Assert.True(StepUntil(() => sugar.Transform.IsChildOf(item.Transform), 3), "the decoration did not land on " + item.GameObject.Name + "\n" + Trace);
            }
            StepSeconds(0.6);
            afterFirstItem?.Invoke();
            afterFirstItem = null;
            Drag(item.Transform.Position, block.FinishingPlate!.Transform.Position + new Vector3(0f, 0.8f, 0f));
            Assert.True(StepUntil(() => Block != block || !item.GameObject.ActiveInHierarchy, 5), "the decorated item did not go onto the plate\n" + Trace);
        }
    }

    /// <summary>Feeds every item on the table to the mascots in turn; answers each mascot's reaction state afterwards.</summary>
    public List<string> FeedMascots(AssignCollectedItemsJobBlock block, Action? whileReacting = null)
    {
        var states = new List<string>();
        Assert.True(StepUntil(() => block.Items.Count > 0 && block.Items.All(static i => i.GameObject.ActiveInHierarchy && i.CanBeDragged), 15), "the food never came out to serve\n" + Trace);
        WaitForInput();
        var mascots = new[] { block.Transform.Find("Bravik")!, block.Transform.Find("Mobo")! };
        int turn = 0;
        // Loops over a copy, so the block may change its own list while the food is being eaten.
        foreach (var item in block.Items.ToArray())
        {
            // Food alternates between the two, so three pastries go to Bravik, Mobo and Bravik
            // again.
            var mascot = mascots[turn++ % 2];
            Drag(item.Transform.Position, mascot.Position + new Vector3(0f, 1.6f, 0f));
            StepSeconds(0.3);
            var animator = mascot.GetComponent<KitchenMascot>()!.Animator!;
            // The state is read shortly after the drop, while the reaction should still be
            // playing. If the animator is in none of the known reaction states the answer is
            // "none", which the job tests reject.
            states.Add(KitchenMascot.ReactionTriggers.Select(static r => r.State).FirstOrDefault(s => animator.GetCurrentAnimatorStateInfo(0).IsName(s)) ?? "none");
            whileReacting?.Invoke();
            StepSeconds(1.5);
        }
        return states;
    }

    /// <summary>Drags three of the ingredients that popped up into the bowl; the third ends the choosing.</summary>
    public List<IngredientData> ChooseIngredients(HandTakeItemBlock block)
    {
        Assert.True(StepUntil(() => block.GetComponentsInChildren<IngredientItem>().Length == 6
            && block.GetComponentsInChildren<IngredientItem>().All(static i => !Tween.IsTweening(i.Transform)), 10), "the ingredients never popped up\n" + Trace);
        WaitForInput();
        var bowl = block.Transform.Find("Bowl")!;
        var chosen = new List<IngredientData>();
        // The three picks are fixed before the first drag, because the block's children can change
        // as ingredients go into the bowl.
        foreach (var item in block.GetComponentsInChildren<IngredientItem>().Take(3).ToArray())
        {
            chosen.Add(item.Data!);
            // The ingredient is already in chosen, so the count runs from 1 to 3 and the x offsets
            // are -0.4, 0.2 and 0.8, spread across the bowl.
            Drag(item.Transform.Position, bowl.Position + new Vector3(-1f + chosen.Count * 0.6f, 1.4f, 0f));
            StepSeconds(0.5);
        }
        return chosen;
    }

    /// <summary>Swipes across each ingredient on the board until it is cut and cleared away; answers the cuts made.</summary>
    public List<int> CutIngredients(HandTakeItemBlock block, Action? afterFirstCut = null, Action<IngredientItem, Vector3, Vector3>? beforeFirstLift = null)
    {
        var cuts = new List<int>();
        while (Block == block)
        {
            IngredientItem? item = null;
            // Takes an ingredient only when it can be touched and is still uncut, so one that is
            // finished and on its way out is not picked again. If the block ends first, item stays
            // null and the loop is left before it is used.
            Assert.True(StepUntil(() => Block != block || (item = block.GetComponentsInChildren<IngredientItem>().FirstOrDefault(
                static i => i.State == IngredientState.Cut && i.GetComponent<Collider2D>()!.Enabled && i.CutCount == 0)) != null, 10), "no ingredient came to the board\n" + Trace);
            if (Block != block) break;
            WaitForInput(0.3);
            // Taken once per ingredient, so later swipes follow the same line even if the item
            // shifts after a cut.
            var centre = item!.Transform.Position;
            while (EngineObject.IsAlive(item) && item.CutCount < item.Data!.CutCount)
            {
                int before = item.CutCount;
                Vector3 start = centre + new Vector3(-0.4f, 2.2f, 0f), end = centre + new Vector3(0.4f, -2.2f, 0f);
                Press(start);
                MoveTo(end, 10, 2);
                beforeFirstLift?.Invoke(item, start, end);
                beforeFirstLift = null;
                Lift();
                // One swipe must add exactly one cut; a stroke counted twice fails just like one
                // that missed.
                Assert.Equal(before + 1, item.CutCount);
                StepSeconds(0.2);
                afterFirstCut?.Invoke();
                afterFirstCut = null;
            }
            cuts.Add(item.CutCount);
            Assert.True(StepUntil(() => !EngineObject.IsAlive(item), 4), "the cut ingredient was not cleared away\n" + Trace);
        }
        return cuts;
    }
}
