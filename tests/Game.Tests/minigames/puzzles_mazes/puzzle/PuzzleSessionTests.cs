/*
 * Plays a whole puzzle session on a headless scene, from the menu launch to the reward screen,
 * once for each starting difficulty. Each of the three rounds waits until a picture has broken
 * into loose pieces, checks where they lie and how large they are, makes one wrong drop on purpose
 * and then places them all. The level is carried from one round to the next as the argument of the
 * following wait. Piece counts and picture names are gathered on the way and compared after the
 * reward screen has appeared.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.Puzzle;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Puzzle;

public sealed class PuzzleSessionTests
{
    [Theory]
    // A first session plays easy, easy, middle; at the second difficulty easy, middle, hard.
    [InlineData(0, new[] { 4, 4, 6 })]
    [InlineData(1, new[] { 4, 6, 9 })]
    public void A_session_from_the_tile_plays_its_scheduled_pictures_by_drags_to_the_ending_screen(int difficulty, int[] expectedPieces)
    {
        using var scene = new FrameScene();
        // Written before the launch so that the session starts with these points: difficulty 0
        // gives none, difficulty 1 gives exactly one level's worth.
        DataManager.Instance.CachedGameData.GameProgression.GameSkillMap[MinigameType.GamePuzzle.ToString()] = difficulty * DifficultyUtils.SkillPointsPerDifficultyLevel;
        scene.LaunchFromMenu(MinigameType.GamePuzzle);
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(3, MinigameController.Instance!.LevelsToPlay);
        var finger = Finger.Touch(3, scene.Step);

        PuzzleLevelController? level = null;
        var pictures = new List<string>();
        var pieceCounts = new List<int>();
        for (int round = 0; round < 3; round++)
        {
            level = PuzzlePlay.WaitForLoosePieces(scene.StepUntil, level);
            pictures.Add(level.Name);
            var pieces = PuzzlePlay.Pieces(level);
            pieceCounts.Add(pieces.Length);
            var tracker = LevelGoalTracker.Instance!;
            Assert.Equal(pieces.Length, tracker.Goal);
            var fall = level.FallArea!.Bounds;
            // The piece's own depth is replaced by that of the area's centre, so X and Y alone
            // decide whether it lies inside.
            Assert.All(pieces, p => Assert.True(fall.Contains(new Vector3(p.Transform.Position.X, p.Transform.Position.Y, fall.Center.Z)), p.Name + " lies outside the fall area"));
            Assert.All(pieces, static p => Assert.Equal(p.SmallerSize, p.Transform.LocalScale.X, 3));

            // A piece dropped on another piece's place is refused, scores nothing and falls back loose.
            var top = pieces.FirstOrDefault(p => p.PuzzleSlot != 0 && PuzzlePlay.FreePoint(p, pieces) != null) ?? pieces[^1];
            // The choice above prefers a piece whose slot is not 0 and which has a free point to
            // grab, so place 0 is wrong for it; the last piece is the fallback.
            PuzzlePlay.Drag(finger, top, PuzzlePlay.Place(level, 0).Transform.Position, pieces);
            Assert.False(top.IsPlaced);
            Assert.Equal(0, tracker.Score);
            // Position and scale are read right after this, so the wait covers both the end of the
            // movement and the return of dragging.
            Assert.True(scene.StepUntil(() => top.CanBeDragged && !top.IsMoving, 3), "the refused piece did not land again");
            Assert.True(fall.Contains(new Vector3(top.Transform.Position.X, top.Transform.Position.Y, fall.Center.Z)));
            Assert.Equal(top.SmallerSize, top.Transform.LocalScale.X, 3);
            // The refusal leaves a drag hint from every loose piece to its place.
            Assert.Equal(pieces.Length, HintSystem.Instance!.Entries.Count);

            // The index counts from zero, so four pieces must give the scores 1, 2, 3 and 4, with
            // nothing added by the refused drop.
            PuzzlePlay.PlaceAll(finger, level, scene.StepUntil, i => Assert.Equal(i + 1, tracker.Score));
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.Equal(expectedPieces, pieceCounts);
        Assert.Equal(3, pictures.Distinct().Count());
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(3, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GamePuzzle));
    }
}
