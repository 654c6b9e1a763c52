/*
 * Checks the order in which a ColorsMinigameSession hands out picture names, without loading a
 * picture. Each test repeats the game's cycle of SetSessionData followed by GetNextCanvas, once
 * per level. In normal play the session remembers what it has given; under DebugMinigame it walks
 * the list in order instead.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Painting;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting.Colors.Game;

/// <summary>How a Colors game draws its pictures: no repeats within a game, a warning when they run out, and a tester's fixed order.</summary>
public sealed class ColorsMinigameSessionTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose()
    {
        // The debug choice lives in a static context, so it is reset here; otherwise the fixed
        // order would carry over into later tests.
        MinigameCommands.Context.MinigameType = MinigameType.Unassigned;
        _engine.Dispose();
    }

    private static ColorLevelGenerator Generator(params string[] pictures)
    {
        return new ColorLevelGenerator { Canvases = pictures, SquidCount = 5 };
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(1, 2)]
    [InlineData(4, 4)]
    public void Each_level_refills_the_bag_yet_no_picture_comes_twice_and_the_request_after_the_last_gives_nothing(int pictures, int levels)
    {
        var names = Enumerable.Range(0, pictures).Select(static i => "Picture" + i).ToArray();
        var generator = Generator(names);
        var session = new ColorsMinigameSession();
        var given = new List<string>();
        for (int level = 0; level < levels; level++)
        {
            // The game hands the generator to the session before every level.
            session.SetSessionData(generator);
            given.Add(session.GetNextCanvas());
        }
        // Both sides are sorted because the draw order is not fixed. With 3 pictures and 5 levels,
        // the first three requests give each name once, and the last two give an empty string and
        // one warning each.
        Assert.Equal(names.OrderBy(static n => n), given.Take(pictures).OrderBy(static n => n));
        Assert.All(given.Skip(pictures), static n => Assert.Equal("", n));
        Assert.Equal(5, session.NumberOfSquids);
        int warnings = _engine.Log.Entries.Count(static e => e.Text.Contains(ColorsMinigameSession.ExhaustedWarning));
        Assert.Equal(levels - pictures, warnings);
        Assert.Equal(given.Take(pictures), session.PlayedCanvas);
    }

    [Fact]
    public void A_tester_debugging_the_game_walks_the_pictures_in_order_and_wraps_with_a_warning()
    {
        MinigameCommands.DebugMinigame(nameof(MinigameType.GameColors), "0", "0");
        var session = new ColorsMinigameSession();
        var generator = Generator("A", "B", "C");
        var given = new List<string>();
        for (int level = 0; level < 4; level++)
        {
            session.SetSessionData(generator);
            given.Add(session.GetNextCanvas());
        }
        Assert.Equal(new[] { "A", "B", "C", "A" }, given);
        Assert.Single(_engine.Log.Entries, static e => e.Text.Contains(ColorsMinigameSession.WrapWarning));
        Assert.True(session.HasCanvas);
        // The debug walk leaves PlayedCanvas empty, and HasCanvas stays true even after the fourth
        // request has wrapped round to "A".
        Assert.Empty(session.PlayedCanvas);
    }
}
