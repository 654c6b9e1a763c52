/*
 * Checks how the balloon level generator draws its targets: by library weight, with repeated and
 * kept-out entries drawn again, and with one level's target marks cleared when the next is built.
 * The tests put libraries and generators together in code and fill their private fields by
 * reflection. Each test creates its TestEngine before the first balloon object.
 */
using BravikWorld.Engine;
using BravikWorld.RunnersSorting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

public sealed class TargetDrawTests
{
    /// <summary>
    /// The field is looked up on the runtime type, so a private field declared in a base class is
    /// not found. A misspelt or renamed field ends in a null reference here rather than in a silent
    /// no-op.
    /// </summary>
    private static void Set(object target, string field, object? value)
        => target.GetType().GetField(field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(target, value);

    private static TapBalloonItem Balloon(string name) => new GameObject(name).AddComponent<TapBalloonItem>();

    private static TapBalloonLibrary Library(params TargetTapBalloonData[] entries)
    {
        var library = new TapBalloonLibrary();
        Set(library, "_balloonItemsData", entries);
        return library;
    }

    private static TapBalloonLevelGenerator Generator(params (float Percentage, TapBalloonLibrary Library)[] libraries)
    {
        var generator = new TapBalloonLevelGenerator();
        Set(generator, "_tapBalloonParameters", libraries.Select(static l => new TapBalloonParameters { Percentage = l.Percentage, TargetBalloonsLibrary = l.Library }).ToList());
        return generator;
    }

    [Theory]
    [InlineData(1f, 0f, "A")]
    [InlineData(0f, 1f, "B")]
    public void The_weights_choose_the_library(float first, float second, string expected)
    {
        using var engine = new TestEngine();
        var generator = Generator((first, Library(new TargetTapBalloonData { BalloonItem = Balloon("A") })), (second, Library(new TargetTapBalloonData { BalloonItem = Balloon("B") })));
        // With weights 1 and 0, one draw in twenty from the zero-weight library is enough to fail.
        for (int i = 0; i < 20; i++) Assert.Equal(expected, generator.GetTargetTapBalloonData()!.BalloonItem!.Name);
    }

    [Fact]
    public void An_entry_already_a_target_or_kept_out_is_drawn_again_and_comes_back_only_when_every_try_fails()
    {
        using var engine = new TestEngine();
        var kept = Balloon("Six");
        var keeper = new TargetTapBalloonData { BalloonItem = Balloon("Nine"), NotShowBalloonItem = kept };
        var other = new TargetTapBalloonData { BalloonItem = Balloon("Seven") };
        var generator = Generator((1f, Library(keeper, new TargetTapBalloonData { BalloonItem = kept }, other)));
        Set(generator, "_targetBalloonCount", 3);
        int keptOut = 0;
        for (int seed = 0; seed < 200; seed++)
        {
            // Each build starts from a known random state, so a seed that gives a surprising draw
            // can be replayed.
            Engine.Random.InitState(seed);
            generator.BuildLevelContent();
            var drawn = generator.TargetTapBalloonData.Select(static e => e.BalloonItem!.Name).ToList();
            int nine = drawn.IndexOf("Nine"), six = drawn.IndexOf("Six");
            // Only Nine before Six counts, since it is Nine's entry that keeps Six out: Seven,
            // Nine, Six counts, while Six, Nine, Seven does not. IndexOf gives -1 for a missing
            // name, so six > nine also proves that Six was drawn.
            if (nine >= 0 && six > nine) keptOut++;
        }
        // Three tries each time: a kept-out or repeated entry slips through only when every try lands on one.
        Assert.InRange(keptOut, 0, 60);
        // One entry for two targets: the second draw can only repeat the first, so its tries run
        // out and the same entry is listed twice.
        var single = Generator((1f, Library(other)));
        Set(single, "_targetBalloonCount", 2);
        single.BuildLevelContent();
        Assert.Equal(2, single.TargetTapBalloonData.Count(e => ReferenceEquals(e, other)));
        Assert.True(other.BalloonItem!.IsTargetBalloon());
        Assert.Equal(1, other.BalloonItem.TeamId);
        // The next level forgets the last one's targets.
        Set(single, "_targetBalloonCount", 0);
        // With a count of zero nothing is drawn, so the old mark can only disappear because the
        // build clears it.
        single.BuildLevelContent();
        Assert.False(other.BalloonItem.IsTargetBalloon());
        Assert.Equal(-1, other.BalloonItem.TeamId);
    }
}
