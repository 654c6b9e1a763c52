/*
 * Delivers one food object to a mascot's mouth and reads the animator state that follows. Each
 * case builds an inactive mascot and an inactive food, wires their fields, activates both and lets
 * the stage step before the delivery. The drop handler is called directly, so no dragging is
 * involved. The mouth passes the food on to FoodReaction, whose chosen trigger moves the animator
 * to the state the case names.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Jobs;
using BravikWorld.Mascots;
using BravikWorld.Minigames.Tracing;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>Which reaction a mascot shows for the food delivered to it: list order wins; no match takes the fallback.</summary>
public sealed class FoodReactionTests
{
    /// <summary>
    /// Stands for a part that carries ItemProperties but has no category set on it. The third case
    /// expects such a part to match category 0 and show Eat.
    /// </summary>
    private const int Unmarked = -1;

    /// <summary>
    /// In the first row the food is marked 1 then 2, but the list has 2 first, so ReactWow plays
    /// and the state is Surprised. The second row turns both orders round and gives Happy. The
    /// fourth has no parts and the fifth lists a category the food lacks, so both fall back to Sad.
    /// </summary>
    public static TheoryData<int[], int[], string, string> Cases => new()
    {
        // reactions (category, in list order), marks on the food's parts, fallback trigger, state shown
        { new[] { 2, 1 }, new[] { 1, 2 }, "ReactYuck", "Surprised" },
        { new[] { 1, 2 }, new[] { 2, 1 }, "ReactYuck", "Happy" },
        { new[] { 0, 1 }, new[] { Unmarked }, "ReactYuck", "Eat" },
        { new[] { 1 }, Array.Empty<int>(), "ReactYuck", "Sad" },
        { new[] { 3 }, new[] { 1, 2 }, "ReactYuck", "Sad" },
    };

    /// <summary>
    /// Category 3 shares ReactMunch with category 0, so a wrong match in the last case would show
    /// up as Eat instead of the fallback's Sad.
    /// </summary>
    private static readonly Dictionary<int, string> TriggerOf = new() { [0] = "ReactMunch", [1] = "ReactYummy", [2] = "ReactWow", [3] = "ReactMunch" };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_first_listed_reaction_whose_category_the_food_carries_plays(int[] reactions, int[] marks, string fallback, string state)
    {
        using var stage = new BlockStage();
        var mascot = new GameObject("Bravik");
        mascot.SetActive(false);
        mascot.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 3f);
        var mouth = mascot.AddComponent<ContainerToReceiveAction>();
        mouth._containerCapacityType = ContainerCapacityType.One;
        var reaction = mascot.AddComponent<FoodReaction>();
        reaction._reactions = reactions.Select(c => new FoodReaction.Reaction { Category = (SpawningStepConfig.Category)c, Trigger = TriggerOf[c] }).ToList();
        reaction._fallbackReactionTrigger = fallback;
        var kitchen = mascot.AddComponent<KitchenMascot>();
        kitchen._kind = MascotKind.Bravik;
        kitchen._mouth = mouth;
        kitchen._reaction = reaction;
        var food = new GameObject("Cake");
        food.SetActive(false);
        food.AddComponent<SvgRenderer>();
        var action = food.AddComponent<DraggableAction>();
        foreach (var mark in marks)
        {
            var part = new GameObject("Topping");
            part.Transform.SetParent(food.Transform, false);
            var properties = part.AddComponent<ItemProperties>();
            if (mark != Unmarked) properties.SetProperty(SugarCoatingBaseJobBlock.PROP_CATEGORY, (SpawningStepConfig.Category)mark);
        }
        mouth._draggableItems = new List<DraggableAction> { action };
        food.SetActive(true);
        mascot.SetActive(true);
        stage.Step(2);

        mouth.OnDraggableDroppedOnContainer(action);
        stage.Step(3);

        Assert.True(kitchen.Animator!.GetCurrentAnimatorStateInfo(0).IsName(state), "the mascot does not show " + state);
    }
}
