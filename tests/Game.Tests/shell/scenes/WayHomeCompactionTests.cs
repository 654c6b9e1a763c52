using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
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

    [Theory]
    [InlineData(MinigameType.BookHappyAndSad)]
    [InlineData(MinigameType.GameTapBeats)]
    [InlineData(MinigameType.GameTrashSorting)]
    public void The_left_scenes_unload_waits_for_the_compaction_rather_than_collecting_in_the_background(MinigameType type)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-way-home-one-collection-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        using var asked = new AskedBackgroundCollections();
        for (int round = 1; round <= 2; round++)
        {
            var frames = new List<Frame>();
            // The game's transition lets its assets go as its scene is destroyed (an unload of unused assets): the
            // way home's compaction is the full collection it waits for.
            MenuReturnJourney.IntoGameAndHome(host, type);
            // The index of the last collection started (every one counts as a young one): one the game started
            // itself may still run.
            long tapped = GC.CollectionCount(0);
            using (Watch(frames)) Assert.True(MenuReturnJourney.StepUntilUncovered(host), $"round {round}: the menu never came back");

            string way = $"round {round}, {type} → menu";
            Assert.True(frames.Any(static f => f.Unloading), $"{way}: nothing was unloaded on the way home");
            Assert.True(frames.Count(static f => f.Compacted) == 1, $"{way}: not one compaction on the way home");
            long compaction = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            Assert.True(asked.SeenUpTo(compaction), $"{way}: the runtime never told of the compaction's start");
            var between = asked.Indices.Where(i => i > tapped && i < compaction).ToList();
            Assert.True(between.Count == 0, $"{way}: full collections asked for in the background on the way home: {string.Join(", ", between)}");
            // The unload ended with the compaction: the cover lifts in the frame after it, as without an unload.
            var lifted = frames.First(static f => !f.Covered);
            Assert.False(lifted.Unloading, $"{way}: the unload of unused assets was still waiting for a collection as the cover lifted");
            Assert.True(lifted.Number == frames.Single(static f => f.Compacted).Number + 1, $"{way}: the cover lifted later than the frame after the compaction");
            host.Step(180);
            EngineObject.FindFirstObjectByType<MenuScrollView>()!.SwitchMenuCategory(GameMenuCategoryType.Main, true);
            host.Step(60);
        }
        Application.Quit();
    }

    // The runtime's collection starts, as it tells them: the indices of the background ones asked for (induced), and
    // the highest index told so far (they come on the runtime's own thread, in order).
    private sealed class AskedBackgroundCollections : EventListener
    {
        private readonly ConcurrentQueue<long> _indices = new();
        private long _seen = -1;

        public IEnumerable<long> Indices => _indices;

        public bool SeenUpTo(long index) => SpinWait.SpinUntil(() => Interlocked.Read(ref _seen) >= index, TimeSpan.FromSeconds(30));

        protected override void OnEventSourceCreated(EventSource source)
        {
            // The garbage collector's keyword.
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Informational, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName != "GCStart_V2" || e.Payload is not { } payload || e.PayloadNames is not { } names) return;
            long index = Convert.ToInt64(payload[names.IndexOf("Count")]);
            // Type 1: in the background; reason 1 or 7: asked for (forced or not).
            if (Convert.ToUInt32(payload[names.IndexOf("Type")]) == 1 && Convert.ToUInt32(payload[names.IndexOf("Reason")]) is 1 or 7) _indices.Enqueue(index);
            if (index > Interlocked.Read(ref _seen)) Interlocked.Exchange(ref _seen, index);
        }
    }

    private readonly record struct Frame(int Number, bool Covered, bool Compacted, bool KeptLastPicture, bool Unloading);

    // Each frame as it ends: whether the loader still covers the screen, a compacting full collection ran in it, it
    // kept the last picture, and an unload of unused assets still waits for a collection.
    private static IDisposable Watch(List<Frame> frames)
    {
        long seen = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        return FrameLoop.Current.Register(FramePhase.EndOfFrame, () =>
        {
            var full = GC.GetGCMemoryInfo(GCKind.FullBlocking);
            bool compacted = full.Index != seen && full.Compacted && full.Generation == GC.MaxGeneration;
            seen = full.Index;
            frames.Add(new Frame(Time.FrameCount, EngineObject.FindFirstObjectByType<LwLoader>() != null, compacted, RenderSystem.KeepsLastPicture,
                DataAssets.IsUnloading));
        }, order: 10_000);
    }
}
