/*
 * Drives two pens through popout, select, deselect and popoff and checks where they come to rest.
 * The constructor writes the fixture to a temporary assets folder, starts the engine on that
 * folder and instantiates the template, so the file must exist before the engine looks for it.
 * Each pen is then initialised and given its slot position, from which its moves are measured. Act
 * performs one step and runs enough frames for the motion to finish.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>Pens that slide out of a holder: along world x, or along the holder's own up inside a turned holder.</summary>
public sealed class PenControllerTests : IDisposable
{
    // A pen at world x 1 sliding along x, and a pen inside a holder turned a quarter left, sliding along the holder's y.
    private const string Fixture = """
        {"name": "Pens", "children": [
          {"name": "Slide", "transform": {"position": [1, 0, 0]}, "components": [
            {"type": "BoxCollider2D"},
            {"type": "Squid", "fields": {"_colorId": 1, "_squidController": "Pens/Slide:SquidControllerPen"}},
            {"type": "SquidControllerPen", "fields": {"_squid": "Pens/Slide:Squid", "_popoutHeight": 2, "_selectHeight": 0.5,
              "_selectedSquidTween": {"TweenDuration": 0.2}, "_deselectedSquidTween": {"TweenDuration": 0.4}}}]},
          {"name": "Holder", "transform": {"position": [0, 3, 0], "rotation": [0, 0, 90]}, "children": [
            {"name": "Stand", "transform": {"position": [0, 1, 0]}, "components": [
              {"type": "BoxCollider2D"},
              {"type": "Squid", "fields": {"_colorId": 13, "_squidController": "Pens/Holder/Stand:SquidControllerPenHorizontal"}},
              {"type": "SquidControllerPenHorizontal", "fields": {"_squid": "Pens/Holder/Stand:Squid", "_popoutHeight": 2, "_selectHeight": 0.5,
                "_selectedSquidTween": {"TweenDuration": 0.2}, "_deselectedSquidTween": {"TweenDuration": 0.4}}}]}]}]}
        """;

    private readonly string _assets = Directory.CreateTempSubdirectory("bw-pens-").FullName;
    private readonly TestEngine _engine;
    private readonly Squid _slide;
    private readonly Squid _stand;

    public PenControllerTests()
    {
        File.WriteAllText(Path.Combine(_assets, "Pens.json"), Fixture);
        _engine = new TestEngine(_assets);
        var pens = Resources.Load<Template>("Pens")!.Instantiate();
        // Find starts below the root, so these paths leave out the "Pens" that the fixture's
        // references carry.
        _slide = pens.Transform.Find("Slide")!.GetComponent<Squid>()!;
        _stand = pens.Transform.Find("Holder/Stand")!.GetComponent<Squid>()!;
        foreach (var pen in new[] { _slide, _stand })
        {
            pen.Initialize();
            // World and local slots are both recorded while the pen is at rest. For the standing
            // pen they differ: local (0, 1, 0) is world (-1, 3, 0).
            pen.LevelOriginalPosition = pen.Transform.Position;
            pen.LevelLocalOriginalPosition = pen.Transform.LocalPosition;
        }
    }

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    /// <summary>
    /// Rounds up to whole frames of a sixtieth of a second, so 0.5 seconds is 30 frames.
    /// </summary>
    private void Seconds(double seconds) => _engine.Step((int)Math.Ceiling(seconds * 60), 1.0 / 60.0);

    /// <summary>
    /// Offsets count from the slot at 1 and do not add up: popout gives 1 + 2 = 3, a later select
    /// gives 1 + 0.5 = 1.5, deselect returns to 1 and popoff gives 1 - 2 = -1.
    /// </summary>
    [Theory]
    [InlineData("popout", 3f)]
    [InlineData("popout select", 1.5f)]
    [InlineData("popout select deselect", 1f)]
    [InlineData("popoff", -1f)]
    public void A_sliding_pen_moves_along_world_x_from_its_slot(string steps, float x)
    {
        foreach (var step in steps.Split(' ')) Act(_slide, step);

        Assert.Equal(x, _slide.Transform.Position.X, 3);
        Assert.Equal(0f, _slide.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData("popout", 3f)]
    [InlineData("popout select", 1.5f)]
    [InlineData("popout select deselect", 1f)]
    [InlineData("popoff", -1f)]
    public void A_standing_pen_moves_along_its_holders_up_from_its_slot(string steps, float localY)
    {
        foreach (var step in steps.Split(' ')) Act(_stand, step);

        Assert.Equal(localY, _stand.Transform.LocalPosition.Y, 3);
        // The holder is turned a quarter left, so its up is world left.
        Assert.Equal(-localY, _stand.Transform.Position.X, 3);
    }

    [Fact]
    public void Dispose_stops_a_pen_where_it_is()
    {
        _slide.Popout();
        Seconds(0.1);
        float halfway = _slide.Transform.Position.X;

        _slide.Dispose();
        Seconds(0.3);

        // Shows that the pen was still under way after 0.1 seconds, so Dispose had a motion to
        // stop. The next check is exact because a stopped pen must not move at all.
        Assert.InRange(halfway, 1.1f, 2.9f);
        Assert.Equal(halfway, _slide.Transform.Position.X);
    }

    private void Act(Squid pen, string step)
    {
        switch (step)
        {
            case "popout": pen.Popout(); break;
            case "popoff": pen.Popoff(); break;
            case "select": pen.Select(false); break;
            case "deselect": pen.Unselect(); break;
        }
        // Longer than either tween (0.2 and 0.4 seconds), so each step starts from rest.
        Seconds(0.5);
    }
}
