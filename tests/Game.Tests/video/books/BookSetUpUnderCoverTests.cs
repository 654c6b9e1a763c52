using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellScenes;
using BravikWorld.Video.Books;

namespace BravikWorld.Tests.Video.Books;

/// <summary>
/// A book opened from its menu tile in the whole App: under the loader's cover its pages' highlights and its first
/// spread's pictures are made on workers, so it is uncovered ready, opens on its first page and reads it; the way
/// home lands on the menu taking taps, and the tile opens the book the same way again on the same data.
/// </summary>
[Collection("Engine")]
public sealed class BookSetUpUnderCoverTests
{
    [Theory]
    [InlineData(MinigameType.BookColors)]
    [InlineData(MinigameType.BookDaysOfWeek)]
    public void A_book_from_its_tile_is_readied_on_workers_opens_on_its_first_page_reads_it_and_goes_home_twice_over(MinigameType book)
    {
        // Settled frames of no length count toward the cover's cap on the build: here it waits however long the
        // machine's workers take, as it does on a device within the cap.
        BravikWorld.Playables.Playables.MaxBuildFrames = int.MaxValue;
        try
        {
            string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-book-set-up-").FullName);
            using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
            using var language = BookLanguage.Set(KezBaseLanguage.English);
            Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
            for (int round = 1; round <= 2; round++)
            {
                host.Step(60);
                var tile = MenuFromSplash.ShowTile(host, book);
                Assert.NotNull(tile);
                using var madeInDraws = new PicturesMadeInDraws();
                int madeHere = SvgPicture.RastersMadeOnMainThread;
                MenuFromSplash.Tap(host, tile!);
                Assert.True(host.StepSettledUntil(static () => EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>() is { IsGameReady: true }
                    && EngineObject.FindFirstObjectByType<LwLoader>() == null, 1800), $"round {round}: the book never showed");
                Assert.True(EngineObject.FindFirstObjectByType<BookHandler>() != null, $"round {round}: {SceneManager.GetActiveScene().Name} showed without a book");
                Assert.True(madeHere == SvgPicture.RastersMadeOnMainThread, $"round {round}: {SvgPicture.RastersMadeOnMainThread - madeHere} pictures rasterised on the main thread under the cover");

                // Uncovered: every page's highlight made and the labels given room for them.
                var reader = new BookReader(n => host.StepSettled(n), (until, seconds) => host.StepSettledUntil(until, (int)(seconds * 60)));
                var holder = reader.Handler.GetComponent<BookDataHolder>()!;
                Assert.False(reader.Handler.IsBuildingLevel, $"round {round}: the book was uncovered still making its highlights");
                for (int page = 0; page < holder.GetTotalPage(); page++)
                {
                    string text = holder.GetPageContent(page).TextContent;
                    Assert.Equal(BookTextMeshController.TagWords(BookTextMeshController.FormatTxt(text), text.Split(' ')), reader.Text.LitTexts(text)[^1]);
                }

                // It opens on its first spread, whose pictures were made ahead, and reads the first page.
                reader.WaitUntilOpen();
                Assert.True(host.StepSettledUntil(() => reader.Text.IsHighlighting, 180), $"round {round}: the first page was never read");
                Assert.True(BookReader.IsPlaying($"VO_{book}_Page1_English"), $"round {round}: the first page's voice was not heard");
                var first = holder.GetPageContent(0);
                Assert.Equal(BookTextMeshController.FormatTxt(first.TextContent), BookWordMapper.StripTags(reader.Model.Label(0)!.Text));
                Assert.Contains(EngineObject.FindObjectsByType<SvgRenderer>(), r => ReferenceEquals(r.Picture, first.LeftPageTexture) && r.LastTexture != null);
                Assert.True(host.StepSettledUntil(() => reader.Text.LitWordCount >= 2, 300), $"round {round}: the first page's words never lit up");
                Assert.DoesNotContain(first.LeftPageTexture!.Name, madeInDraws.Names);

                // Home: the menu comes back and takes taps.
                Behaviour? home = null;
                Assert.True(host.StepSettledUntil(() => (home = MenuReturnJourney.HomeButton()) != null, 600), $"round {round}: the book showed no home button");
                MenuFromSplash.Tap(host, home!);
                Assert.True(MenuReturnJourney.StepUntilUncovered(host), $"round {round}: the menu never came back");
                host.Step(180);
                Assert.Equal(GameMenuCategoryType.Main, MenuFromSplash.TapTab(host, GameMenuCategoryType.Main).GameMenuCategoryType);
            }
            Application.Quit();
        }
        finally
        {
            BravikWorld.Playables.Playables.MaxBuildFrames = BravikWorld.Playables.Playables.DefaultMaxBuildFrames;
        }
    }
}
