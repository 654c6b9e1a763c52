using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Painting;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Painting.Colors.Game;

public sealed class ColorsSessionTests
{
    /// <summary>Colours the picture region by region, back to front, taking the squid of a region's colour first.</summary>
    internal static void PlayPicture(ColorsPlay play, BravikWorld.Painting.Colors game, ColorCanvas canvas)
    {
        // A region already done (a colour used twice, painted with its first region) is left alone: the picture may
        // finish before the loop reaches it, and its squid leaves with the others.
        foreach (var region in canvas.SubCanvases.Where(static r => !r.IsPaintCompleted()))
        {
            var squid = game.SquidSet.GetSquid(region.ColorId)!;
            // A tap the game does not take yet (inside the shared tap cool-down, or an input block timed in real seconds) is made again.
            for (int attempt = 0; attempt < 3 && !ReferenceEquals(game.CurrentLevel!.SelectedSquid, squid); attempt++) play.Tap(squid);
            Assert.Same(squid, game.CurrentLevel!.SelectedSquid);
            play.ColourRegion(region);
        }
    }

    [Fact]
    public void A_session_from_the_menu_tile_paints_three_pictures_with_one_erased_wrong_colour_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameColors);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(3, MinigameController.Instance!.LevelsToPlay);
        var play = new ColorsPlay(scene.Step);
        var skills = PlayerSkillPointsToAdd.Instance!;

        ColorCanvas? canvas = null;
        var pictures = new List<string>();
        for (int picture = 0; picture < 3; picture++)
        {
            canvas = play.WaitForPicture(canvas, scene.StepUntil);
            var game = ColorsPlay.Game!;
            pictures.Add(canvas.GameObject.Name);
            // Only the preselected squid stands at the selected spot; the others wait in the row and take taps.
            var selected = game.CurrentLevel!.SelectedSquid!;
            Assert.Contains(selected.ColorId, canvas.ColorIds);
            Assert.All(game.SquidSet.SelectedSquids.Where(s => s != selected), s => Assert.True(s.IsClickable));
            Assert.False(selected.IsClickable);
            if (picture == 0)
            {
                // A distractor's colour over a region: the region is erased and the wrong action counted once.
                var wrong = game.SquidSet.SelectedSquids.First(s => Array.IndexOf(canvas.ColorIds, s.ColorId) < 0);
                play.Tap(wrong);
                var region = canvas.SubCanvases.OrderByDescending(static r => r.PixelsCountToFill).First();
                int before = skills.SkillChange;
                Assert.Same(wrong, game.CurrentLevel!.SelectedSquid);
                play.ColourRegion(region, () => skills.SkillChange != before);
                play.StepSeconds(1.5);
                Assert.True(before - 1 == skills.SkillChange, $"{canvas.GameObject.Name}/{region.GameObject.Name} in {wrong.ColorId}: skill {skills.SkillChange}, wrong {region.Statistics!.DrawnWrongPixelsCount} of {region.WrongPixelCountLimit}, right {region.Statistics.DrawnRightPixelsCount}");
                Assert.Equal(0, region.Statistics!.DrawnWrongPixelsCount);
                Assert.False(region.IsPaintCompleted());
            }
            PlayPicture(play, game, canvas);
            // The finished picture shows once the finger lifted, and the squids leave.
            Assert.True(scene.StepUntil(() => canvas.CompletedCanvas!.Renderer!.Enabled, 2), "the finished picture did not show");
            Assert.False(canvas.DrawnCanvas!.GameObject.ActiveSelf);
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null, 20), string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.Equal(3, pictures.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(3, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameColors));
    }
}
