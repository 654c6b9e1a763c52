/*
 * Plays the bakery up to the sprinkle step with a spawn limit of two written into its decoration
 * sets. The limit goes in by reflection before the job reaches that step, and the finally block
 * takes it out again. In between, two rounds empty the plates, and the cake must then leave the
 * table without a drag.
 */
using System.Reflection;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>The bakery's sprinkle step when its decoration sets have a spawn limit.</summary>
public sealed class SugarCoatingLimitTests
{
    [Fact]
    public void Plates_with_a_limit_of_two_offer_two_each_and_the_cake_then_goes_onto_the_plate_by_itself()
    {
        using var play = new KitchenPlay(MinigameType.JobBakery);
        // The string must match the private field's spelling exactly; after a rename GetField
        // returns null and SetValue fails.
        var limit = typeof(SpawningStepConfig).GetField("_spawLimitCount", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var library = Resources.Load<PaintItemLibrary>("Jobs/Bakery/SugarLibrary")!;
        var sets = library.PaintItemEntries.Select(static e => e.PaintConfig!).ToList();
        try
        {
            foreach (var set in sets) limit.SetValue(set, 2);
            play.BakeInOven();
            play.IceAll(play.WaitForBlock<PaintItemJobBlock>());
            var block = play.WaitForBlock<SugarCoatingJobBlock>();
            Assert.True(play.StepUntil(() => block.ItemsOnTable.Count > 0 && block.FinishingPlate != null && block.OfferedSugar.All(static s => s != null), 15));
            play.WaitForInput();
            var cake = block.ItemsOnTable[0];
            int placed = 0;
            for (int round = 0; round < 2; round++)
            {
                for (int plate = 0; plate < block.OfferedSugar.Count; plate++)
                {
                    // Read anew in each round, because a plate puts out another decoration once
                    // the last one has been taken.
                    var sugar = block.OfferedSugar[plate];
                    Assert.NotNull(sugar);
                    play.StepSeconds(0.4);
                    // Drops run from x -0.8 to 0.6 in steps of 0.2, so the eight decorations land
                    // side by side.
                    play.Drag(sugar!.Transform.Position, cake.Transform.Position + new Vector3(-0.8f + 0.2f * placed, 0.2f, 0f));
                    Assert.True(play.StepUntil(() => sugar.Transform.IsChildOf(cake.Transform), 3), "decoration " + placed + " did not land");
                    placed++;
                }
            }
            Assert.All(block.OfferedSugar, static s => Assert.Null(s));
            // Nobody drags it: the cake carries its eight decorations onto the finishing plate and away into the output.
            Assert.True(play.StepUntil(() => !cake.GameObject.ActiveInHierarchy, 5), "the cake did not move onto the plate by itself");
            // Four plates times two rounds make eight. The argument true includes inactive
            // objects, which is needed as the cake is already switched off.
            Assert.Equal(8, cake.GetComponentsInChildren<BravikWorld.House.ItemProperties>(true).Length);
        }
        finally
        {
            // The sets are loaded objects that the job shares with this test, so the limit must be
            // reset even when an assert fails.
            foreach (var set in sets) limit.SetValue(set, 0);
        }
    }
}
