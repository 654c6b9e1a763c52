using BravikWorld.Engine;
using BravikWorld.Jobs;

namespace BravikWorld.Tests.Jobs.Fashion;

/// <summary>The fashion job's print step from its tile: every print a child lets go on the shirt's front stays where it was dropped.</summary>
[Collection("Engine")]
public sealed class FashionPrintDropTests
{
    // Spots on the shirt's front (240 x 260 px, centred on the shirt), as offsets from its middle in world units.
    public static TheoryData<string, (float X, float Y)[]> Spots => new()
    {
        { "near the hem and the sides", [(-1.0f, -1.1f), (1.0f, -1.1f), (1.05f, 0.4f)] },
        { "piled on one another", [(0f, 0f), (0.1f, 0.05f), (-0.1f, -0.05f)] },
        { "one more after a miss over the trousers", [(0f, 0.5f), (-1.05f, -0.6f), (0.6f, -1.15f)] },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void Prints_dropped_anywhere_on_the_shirt_front_stay_there_and_the_third_ends_the_step(string where, (float X, float Y)[] spots)
    {
        using var play = new FashionPlay();
        var (shirt, pants) = play.DressMannequin();
        var printBlock = (FashionDesignerChooseClothesBolck)play.Block;
        var area = shirt.Transform.Find("PrintArea")!;
        if (where.Contains("miss"))
        {
            var missed = (FashionDesignerClothes)printBlock.OfferedItems[0];
            play.Drag(missed.Transform.Position, pants.Transform.Position + new Vector3(0f, -0.4f, 0f));
            play.Scene.Step(90);
            Assert.NotSame(area, missed.Transform.Parent);
        }
        var prints = new List<FashionDesignerClothes>();
        foreach (var (x, y) in spots)
        {
            Assert.Equal(2, play.Job.Current);
            var print = (FashionDesignerClothes)printBlock.OfferedItems.First(static o => o != null && o.GameObject.ActiveInHierarchy);
            var at = shirt.Transform.Position + new Vector3(x, y, 0f);
            play.Drag(print.Transform.Position, at);
            play.Scene.Step(40);
            prints.Add(print);
            Assert.True(EngineObject.IsAlive(print) && print.Transform.Parent == area, $"the print dropped {where} at ({x}, {y}) left the shirt");
            // Where it lies on the shirt, which moves on with the next step.
            var lies = print.Transform.Position - shirt.Transform.Position;
            Assert.True(new Vector2(lies.X - x, lies.Y - y).Magnitude < 0.15f, $"the print dropped at ({x}, {y}) on the shirt lies at {lies}");
        }
        Assert.True(play.Scene.StepUntil(() => play.Job.Current == 3), play.Trace);
        Assert.All(prints, p => Assert.True(EngineObject.IsAlive(p) && p.Transform.Parent == area, p.GameObject.Name + " is gone from the shirt"));
    }
}
