/*
 * Builds a plate and a cake on a DragTable and plays real drags through it, so FoodPlateArea is
 * judged by where the cake ends up and how large it is. Plate and Cake each finish an object by
 * activating it. A test then steps the table once before the first touch and waits for
 * ItemPlacedEvent before it reads position or scale, because the cake needs time to settle after
 * the finger lifts.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>Where a plate puts the food dropped on it, how it grows and shrinks it, and its dragging hint count.</summary>
public sealed class FoodPlateAreaTests
{
    /// <summary>
    /// The 4 by 3 box is raised by 1.6, so a plate at (0, -1) takes drops from x -2 to 2 and y -0.9
    /// to 2.1. The resting line at y = -1 lies just below that.
    /// </summary>
    private static FoodPlateArea Plate(Vector2 at, bool scaleToOne)
    {
        var go = DragTable.Box("Plate", at, new Vector2(4f, 3f), trigger: true);
        // The drop area stands above the plate's line, so food resting on the line can be picked up again.
        go.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0f, 1.6f);
        var plate = go.AddComponent<FoodPlateArea>();
        plate.AllowedTypes = DraggableTypes.Food;
        plate.AreaCollider = go.GetComponent<BoxCollider2D>();
        plate.IsItemTransitionSmooth = true;
        plate._scaleItemToOne = scaleToOne;
        plate._baseSortingOrder = 0;
        go.SetActive(true);
        return plate;
    }

    /// <summary>
    /// The cake's own fall to the ground is switched off, so only the plate can bring it down to
    /// the resting line.
    /// </summary>
    private static DraggableItemOnProvidedPlane Cake(DragTable table, Vector2 at, float scale)
    {
        var go = DragTable.Box("Cake", at, new Vector2(1.2f, 1.2f));
        DragTable.MakeDraggable(go);
        go.AddComponent<SvgRenderer>();
        var item = go.AddComponent<DraggableItemOnProvidedPlane>();
        item._shouldFallToTheGround = false;
        item.OverrideDragPlane = table.Plane;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        go.SetActive(true);
        return item;
    }

    /// <summary>
    /// The drop heights 0.2 and 0.4 differ, yet both cakes must rest at y = -1, while x stays where
    /// the finger let go.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, 0.5f)]
    [InlineData(-1.2f, 0.4f, -1.2f)]
    public void Food_dropped_on_a_plate_comes_to_rest_on_the_plate_line_at_the_drop_x(float x, float y, float restX)
    {
        using var table = new DragTable();
        var plate = Plate(new Vector2(0f, -1f), false);
        var placed = new List<DraggableBase>();
        plate.ItemPlacedEvent.AddListener(placed.Add);
        var cake = Cake(table, new Vector2(-5f, 2f), 1f);
        table.Step();
        table.Drag(cake.Transform.Position, new Vector3(x, y, 0f));
        Assert.True(table.StepUntil(() => placed.Count == 1, 3), "the plate never announced the cake");
        Assert.Same(cake, placed[0]);
        Assert.Equal(restX, cake.Transform.Position.X, 1);
        Assert.Equal(-1f, cake.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_half_size_cake_grows_to_full_size_on_the_plate_and_shrinks_back_within_a_fifth_of_a_second_when_picked_up()
    {
        using var table = new DragTable();
        var plate = Plate(new Vector2(0f, -1f), true);
        var cake = Cake(table, new Vector2(-5f, 2f), 0.5f);
        bool placed = false;
        plate.ItemPlacedEvent.AddListener(_ => placed = true);
        table.Step();
        table.Drag(cake.Transform.Position, new Vector3(0f, 0f, 0f));
        Assert.True(table.StepUntil(() => placed, 3));
        Assert.Equal(1f, cake.Transform.LocalScale.X, 2);

        table.Press(cake.Transform.Position);
        // The extra 0.05 carries the clock just past the end of the shrinking, so the scale is
        // read when finished and not midway.
        table.StepSeconds(FoodPlateArea.RESET_SCALE_DURATION + 0.05);
        Assert.Equal(0.5f, cake.Transform.LocalScale.X, 2);
        Assert.Equal(1, plate.DraggingItemCount);
        table.Lift();
        Assert.Equal(0, plate.DraggingItemCount);
    }
}
