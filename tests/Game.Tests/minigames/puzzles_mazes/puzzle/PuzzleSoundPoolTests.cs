/*
 * Checks that the sound sources for the falling pieces exist before the fall and that none is
 * added while it lasts. The test stops at the first moving piece, takes a snapshot of the sources
 * under the sound list that knows the fall sound, and compares the list with it until the pieces
 * lie loose.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.Puzzle;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.Puzzle;

public sealed class PuzzleSoundPoolTests
{
    [Fact]
    public void Every_falling_piece_sounds_from_a_source_the_game_made_ahead()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GamePuzzle);
        PuzzleLevelController? level = null;
        Assert.True(scene.StepUntil(() => (level = PuzzlePlay.CurrentLevel()) != null && PuzzlePlay.Pieces(level).Any(static p => p.IsMoving), 15),
            "the picture never broke up");
        var list = EngineObject.FindObjectsByType<SoundList>().Single(static l => l.GetSoundInfo("S_Puzzle_Fall") != null);
        var fall = list.GetSoundInfo("S_Puzzle_Fall")!;
        var pool = list.GetPool(fall)!;
        // Inactive children are included, so a source that is switched off also belongs to the
        // snapshot.
        var sources = list.GetComponentsInChildren<AudioSource>(true).ToHashSet();
        int pieces = PuzzlePlay.Pieces(level!).Length;
        Assert.True(pool.ReadyCount >= pieces, $"{pool.ReadyCount} sources ready for {pieces} pieces");

        int playing = 0;
        Assert.True(scene.StepUntil(() =>
        {
            var now = list.GetComponentsInChildren<AudioSource>(true);
            Assert.True(now.All(sources.Contains), "a source was made while the pieces fell");
            // Keeps the highest count seen, because the overlap may have ended by the time the
            // pieces rest.
            playing = Math.Max(playing, now.Count(static s => s.IsPlaying && s.Clip != null));
            return PuzzlePlay.AllLoose(level!);
        }), "the pieces never came to rest");
        scene.StepSeconds(2);

        Assert.True(playing > 1, "the falls never sounded together");
        // Two seconds after the landing the whole snapshot must still be there, with no source
        // destroyed.
        Assert.Equal(sources.Count, list.GetComponentsInChildren<AudioSource>(true).Count(s => !s.IsDestroyed && sources.Contains(s)));
    }
}
