using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>The tips grow in from nothing once the cover lifts and light up as their balloons are found.</summary>
public sealed class BalloonTipsFirstShowTests
{
    [Theory]
    [InlineData(MinigameType.GameTapBalloon)]
    [InlineData(MinigameType.GameTapNumberBalloon)]
    [InlineData(MinigameType.GameTapAlphaBalloon)]
    public void No_tip_picture_is_rasterised_on_the_main_thread_once_the_cover_lifts_over_the_first_level(MinigameType type)
    {
        using var scene = new FrameScene();
        scene.TapTileInMenu(type);
        using var made = new PicturesMadeInDraws();
        int madeBefore = 0;
        Assert.True(scene.StepUntil(() =>
        {
            made.Clear();
            madeBefore = SvgPicture.RastersMadeOnMainThread;
            return scene.InPlayables && !LwLoader.IsCovering
                && MinigameController.Instance?.CurrentLevel != null;
        }), "the game never showed uncovered");

        var level = TapBalloonSessionTests.WaitForLevel(c => scene.StepUntil(c), null);
        // The tips grow in one after another; then each lights up as its balloon is popped.
        scene.StepSeconds(3);
        var tracker = LevelGoalTracker.Instance!;
        BalloonTaps.PopAll(Finger.Touch(3, scene.Step), level, scene.Step, () => tracker.Score >= tracker.Goal);
        scene.StepSeconds(1);

        Assert.All(level.AllTipsItems, static t => Assert.True(t.IsLit));
        // A symbol the balloons wear too is left out: the balloons rising later draw their own.
        var balloons = PictureNames(level.BalloonTemplates.Where(static b => b != null).Select(static b => b!.GameObject));
        var tips = PictureNames(level.AllTipsItems.Select(static t => t.GameObject)).Except(balloons).ToHashSet();
        Assert.Contains(tips, static n => n.EndsWith("Tips/TipFound", StringComparison.Ordinal));
        var tipsMade = made.Names.Where(tips.Contains).ToList();
        Assert.True(tipsMade.Count == 0, $"tip pictures made on the main thread: {string.Join(", ", tipsMade)}; all made: {string.Join(", ", made.Names)}");
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
    }

    private static HashSet<string> PictureNames(IEnumerable<GameObject> roots)
        => roots.SelectMany(static r => r.GetComponentsInChildren<SvgRenderer>(true))
            .Select(static r => r.Picture?.Name).OfType<string>().ToHashSet();
}
