using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// Back from a game to the menu by its home button, in the whole App: the sounds the game decoded are no longer held
/// decoded, though the menu's sound database keeps the clips; the menu's own stay decoded, and the game played again
/// on the same data decodes its sounds again as it plays them.
/// </summary>
[Collection("Engine")]
public sealed class LeftBehindOnTheWayHomeTests
{
    [Theory]
    [InlineData(MinigameType.GameTapBeats)]
    [InlineData(MinigameType.JobBakery)]
    public void The_sounds_a_game_decoded_are_given_back_on_the_way_home(MinigameType type)
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-left-behind-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        host.Step(60);
        // The menu's own sounds decoded ahead (on a busy decoder they could still be coming as the game begins).
        Assert.True(SoundDecoding.WaitUntilIdle(TimeSpan.FromSeconds(30)), "the menu's sounds were never decoded");
        var inMenu = DecodedSounds.Decoded();
        var firstBack = IntoGameAndHome(host, type, out var firstInGame);
        // What the menu had decoded before the game it still has.
        Assert.Empty(inMenu.Except(firstBack).Select(static c => c.Name));

        // Once more on the same data: from the settled menu, whose own sounds (its taps, music and pop-ups) are decoded.
        // The game's sounds let go of the first time are decoded anew the second, as it loads or plays them.
        var givenBack = firstInGame.Except(inMenu).Except(firstBack).ToList();
        var secondBack = IntoGameAndHome(host, type, out var secondInGame, decoded => decoded.Intersect(givenBack).Any());

        var decodedInGame = secondInGame.Except(firstBack).ToList();
        Assert.True(decodedInGame.Count > 0, "the game decoded none of its sounds again: the menu still held them all from the first time");
        Assert.Empty(decodedInGame.Intersect(secondBack).Select(static c => c.Name));
        Assert.Empty(firstBack.Except(secondBack).Select(static c => c.Name));
        Assert.NotEmpty(givenBack.Intersect(decodedInGame));
        Application.Quit();
    }

    [Fact]
    public void The_way_home_compacts_the_heap_under_the_cover_in_a_frame_of_its_own()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-left-behind-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        MenuReturnJourney.IntoGameAndHome(host, MinigameType.GameTrashSorting);
        // The game's decoded sounds go in the frame the left scene is let go of.
        int frame = 0, releasedIn = -1, compactedIn = -1, compactions = 0, decoded = DecodedSounds.Decoded().Count;
        long blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        // Seen before each frame and after the last: what the frame before did.
        void Observe()
        {
            frame++;
            int now = DecodedSounds.Decoded().Count;
            if (releasedIn < 0 && now < decoded) releasedIn = frame - 1;
            decoded = now;
            long index = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            if (index == blocking) return;
            blocking = index;
            compactions++;
            compactedIn = frame - 1;
        }
        Assert.True(MenuReturnJourney.StepUntilUncovered(host, Observe), "the menu never came back");
        Observe();

        Assert.True(releasedIn > 0, "the game's assets were never let go of");
        Assert.Equal(1, compactions);
        // Its own frame: after the one that let the game go and set the menu drawing, before the one the cover lifts in.
        Assert.True(compactedIn > releasedIn, $"compacted in frame {compactedIn}, the game let go of in {releasedIn}");
        Assert.True(compactedIn < frame - 1, $"compacted in frame {compactedIn}, the one the cover lifted in");
        Application.Quit();
    }

    // The clips decoded in the game two seconds into its play (or once they hold what is awaited, within ten more), and
    // in the menu a second after it is back uncovered.
    private static IReadOnlyList<AudioClip> IntoGameAndHome(EngineHost host, MinigameType type, out IReadOnlyList<AudioClip> inGame,
        Func<IReadOnlyList<AudioClip>, bool>? awaited = null)
    {
        IReadOnlyList<AudioClip>? playing = null;
        MenuReturnJourney.IntoGameAndHome(host, type, () =>
        {
            host.Step(120);
            if (awaited != null) host.StepUntil(() => awaited(DecodedSounds.Decoded()), 600);
            playing = DecodedSounds.Decoded();
        });
        Assert.True(MenuReturnJourney.StepUntilUncovered(host), "the menu never came back");
        host.Step(60);
        inGame = playing!;
        return DecodedSounds.Decoded();
    }
}
