using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Kitchen;

/// <summary>The bakery from its tile: icing piped across a pastry stays on the pastry.</summary>
public sealed class BakeryIcingTests
{
    // A dot may just touch the rim, as piped icing does.
    private const float Margin = 0.15f;

    [Fact]
    public void Icing_piped_across_each_pastry_stays_within_the_pastry()
    {
        using var play = new KitchenPlay(MinigameType.JobBakery);
        play.BakeInOven();
        var icing = play.WaitForBlock<PaintItemJobBlock>();
        var spills = new List<string>();
        play.IceAll(icing, afterFirstStroke: () =>
        {
            // Once the dots have dripped.
            play.StepSeconds(1);
            var cake = icing.Items[0]!;
            var receiver = cake.GetComponent<SprayPaintReceiver>()!;
            var pastry = cake.GetComponent<Collider2D>()!.Bounds;
            foreach (var stamp in receiver.Sprays)
            {
                var dot = stamp.GetComponentInChildren<SvgRenderer>()!.Bounds;
                if (dot.Min.X < pastry.Min.X - Margin || dot.Max.X > pastry.Max.X + Margin || dot.Min.Y < pastry.Min.Y - Margin || dot.Max.Y > pastry.Max.Y + Margin)
                    spills.Add($"{cake.GameObject.Name}: a dot {dot.Min}..{dot.Max} outside {pastry.Min}..{pastry.Max}");
            }
        });
        Assert.Empty(spills);
        Assert.Empty(play.Errors);
    }
}
