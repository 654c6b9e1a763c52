/*
 * Drives the collection book through a CollectionBookTests visit and records which effects the
 * house's SoundManagerGame plays. Names are sampled from the effects player right after each
 * action, so the final list gives both the sounds and their order. The log is checked as well,
 * since a name missing from the playlists is reported there.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Tests.Menu;

namespace BravikWorld.Tests.InputSound;

/// <summary>The house's buttons and collection book click through the house's own sound manager, whose lists hold them.</summary>
[Collection("Engine")]
public sealed class HouseUiSoundTests
{
    [Fact]
    public void Opening_the_collection_book_closing_it_and_tapping_a_tile_each_play_their_sound()
    {
        using var visit = new CollectionBookTests.Visit(static () => SoundPlayer.SfxGameSettingsState = true);
        var heard = new List<string>();
        var effects = SoundManagerGame.Instance!._soundPlayerFx!;
        // Skips names already heard, so a sound still ringing from an earlier action is listed
        // once.
        void Note() => heard.AddRange(effects.PlayingSounds.Select(static s => s.Name).Where(n => !heard.Contains(n)));

        visit.Open();
        Note();
        var close = EngineObject.FindObjectsByType<UiButton>().Single(static b => b.GameObject.Name == "CloseButton" && b.GameObject.ActiveInHierarchy);
        GenericPopupTests.Tap(visit.Engine, close);
        Note();
        visit.Engine.Step(120);
        visit.Open();
        // A tile closes the book as it answers.
        visit.TapTile(visit.Book.ScrollViewPages.First(static p => p.CollectionTiles.Count > 0).CollectionTiles.First());
        Note();

        Assert.Equal(["S_UI_Pop", "S_UI_Back", "S_UI_Tap"], heard);
        Assert.DoesNotContain(visit.Engine.Log.Entries, static e => e.Text.Contains("not included on the playlists", StringComparison.Ordinal));
    }
}
