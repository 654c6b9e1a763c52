using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// Back to the menu by a game's, a job's or the house's home button, in the whole App: the way home compacts the heap
/// in one blocking collection under the loader's cover, in a frame that keeps the cover's last picture on the screen
/// rather than drawing it again, and the cover lifts in a later frame, which draws the menu. Twice over on the same data.
/// </summary>
[Collection("Engine")]
public sealed class WayHomeCompactionTests
{
    [Theory]
    [InlineData(MinigameType.BookHappyAndSad)]
    [InlineData(MinigameType.JobDoctor)]
    // The house.
    [InlineData(null)]
    public void The_way_home_compacts_under_the_cover_in_a_frame_that_keeps_the_last_picture(MinigameType? type)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-way-home-compaction-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        for (int round = 1; round <= 2; round++)
        {
            var frames = new List<Frame>();
            if (type is not { } game) MenuReturnJourney.IntoHouseAndTapHome(host);
            else MenuReturnJourney.IntoGameAndHome(host, game);
            using (Watch(frames)) Assert.True(MenuReturnJourney.StepUntilUncovered(host), $"round {round}: the menu never came back");

            string way = $"round {round}, {type?.ToString() ?? "the house"} → menu";
            var compacted = frames.Where(static f => f.Compacted).ToList();
            Assert.True(compacted.Count == 1, $"{way}: {compacted.Count} compacting full collections on the way home");
            var compaction = compacted[0];
            Assert.True(compaction.Covered, $"{way}: the heap was compacted after the cover lifted");
            Assert.True(compaction.KeptLastPicture, $"{way}: the compaction's frame drew the covered screen again");
            Assert.True(frames.Where(static f => f.KeptLastPicture).Count() == 1, $"{way}: frames other than the compaction's kept the last picture");
            // The cover lifts in a frame of its own after it, which draws the menu.
            var lifted = frames.First(static f => !f.Covered);
            Assert.True(lifted.Number > compaction.Number, $"{way}: the cover lifted in the compaction's frame");
            Assert.False(lifted.KeptLastPicture, $"{way}: the frame the cover lifted in kept the covered picture");
            // The tiles pop in; the house's tile is on the strip's main page.
            host.Step(180);
            EngineObject.FindFirstObjectByType<MenuScrollView>()!.SwitchMenuCategory(GameMenuCategoryType.Main, true);
            host.Step(60);
        }
        Application.Quit();
    }

    private readonly record struct Frame(int Number, bool Covered, bool Compacted, bool KeptLastPicture);

    // Each frame as it ends: whether the loader still covers the screen, a compacting full collection ran in it, and
    // it kept the last picture.
    private static IDisposable Watch(List<Frame> frames)
    {
        long seen = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        return FrameLoop.Current.Register(FramePhase.EndOfFrame, () =>
        {
            var full = GC.GetGCMemoryInfo(GCKind.FullBlocking);
            bool compacted = full.Index != seen && full.Compacted && full.Generation == GC.MaxGeneration;
            seen = full.Index;
            frames.Add(new Frame(Time.FrameCount, EngineObject.FindFirstObjectByType<LwLoader>() != null, compacted, RenderSystem.KeepsLastPicture));
        }, order: 10_000);
    }
}
