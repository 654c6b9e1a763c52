using System.Runtime.CompilerServices;
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// Back from a game whose texts filled the glyph atlas past its first page, by its home button, in the whole App:
/// the pages go with the game, the menu draws its texts from one new page, and nothing keeps the old ones; the game
/// played again on the same data spills and gives its pages back the same way.
/// </summary>
[Collection("Engine")]
public sealed class SpilledGlyphPagesOnTheWayHomeTests
{
    // Letters at a size a page holds a few dozen of, so a board of them spills onto a second page.
    private const string Board = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    [Fact]
    public void Glyph_pages_a_game_spilled_onto_go_on_the_way_home_and_the_menu_draws_from_one()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-glyph-pages-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;

        for (int visit = 1; visit <= 2; visit++)
        {
            List<WeakReference> spilled = [];
            MenuReturnJourney.IntoGameAndHome(host, MinigameType.GameTrashSorting, () =>
            {
                // A board of large letters in the game's own scene, drawn with the game.
                var canvas = UiBuilder.CreateCanvas("Letter Board", new Vector2(1280, 720));
                var board = UiBuilder.CreateText(canvas.Transform, Board, 160f);
                board.RectTransform.SizeDelta = new Vector2(1200f, 700f);
                Assert.True(host.StepSettledUntil(static () => GlyphAtlas.PageCount >= 2, 30), $"visit {visit}: the board filled {GlyphAtlas.PageCount} page");
                spilled = Weakly(GlyphAtlas.Pages);
            });
            Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
            host.Step(60);

            Assert.Equal(1, GlyphAtlas.PageCount);
            var texts = host.Recorder!.LastFrame.Where(static c => c.Kind == DrawCommandKind.Text && c.TextureName != null).ToList();
            Assert.NotEmpty(texts);
            Assert.All(texts, static c => Assert.Equal(GlyphAtlas.Pages.Single().Name, c.TextureName));
            MenuReturnJourney.CollectEverything();
            Assert.All(spilled, page => Assert.False(page.IsAlive, $"visit {visit}: a page the game spilled onto is still held"));
        }
        Application.Quit();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> Weakly(IEnumerable<Texture2D> pages) => pages.Select(static page => new WeakReference(page)).ToList();
}
