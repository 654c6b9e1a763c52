using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.TakePhoto;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TakePhoto;

public sealed class TakePhotoSessionTests
{
    [Fact]
    public void A_session_from_the_tile_fills_every_album_by_taps_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTakePhoto);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        int levels = MinigameController.Instance!.LevelsToPlay;
        var finger = Finger.Touch(3, scene.Step);
        var templates = new List<string>();
        TakePhotoController? level = null;
        for (int i = 0; i < levels; i++)
        {
            var previous = level;
            Assert.True(scene.StepUntil(() => (level = TakePhotoPlay.Current()) != null && !ReferenceEquals(level, previous)));
            templates.Add(level!.Name);
            int photos = TakePhotoPlay.PlayToGoal(level, finger, scene.Step, c => scene.StepUntil(c, 60));
            Assert.Equal(3, photos);
            // Every slot shows its photo, its empty background switched off.
            Assert.All(level.Album!.Photos, static p => Assert.True(p.Icon!.Enabled && p.Icon.Picture != null && !p.Background!.Enabled));
            // Each slot holds its own animal's photo, even when the next photo was taken while one was flying.
            Assert.Equal(3, level.Album.Photos.Select(static p => p.Icon!.Picture).Distinct().Count());
            EndScreenShowsThePhotosInTheOrderTaken(scene, level);
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.Equal(levels, templates.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameTakePhoto));
    }

    /// <summary>Once the album is full the end screen hangs the level's photos as cards, named, in the order they were taken.</summary>
    private static void EndScreenShowsThePhotosInTheOrderTaken(FrameScene scene, TakePhotoController level)
    {
        Assert.True(level.EndScreenShown, "the end screen did not show when the album was full");
        // The cards pop in one after another, and stay a while before the next level.
        scene.StepSeconds(1.8);
        Assert.True(EngineObject.IsAlive(level) && ReferenceEquals(TakePhotoPlay.Current(), level), "the level ended before its photos could be seen");
        var cards = level.Album!.EndPhotoCards;
        Assert.Equal(3, cards.Count);
        var taken = level.CollectedTypes.Select(t => level.Animals.First(a => a.AnimalType == t).Name).ToArray();
        Assert.Equal(taken, cards.Select(static c => c!.Title!.Text).ToArray());
        Assert.All(cards, static c => Assert.True(c!.GameObject.ActiveInHierarchy && c.BigPhoto!.Picture != null && c.Transform.LocalScale.X > 0.99f));
        // Each card shows the photo the camera took of that animal.
        var generator = (TakePhotoLevelGenerator)MinigameController.Instance!.LevelGenerator!;
        var photos = level.CollectedTypes.Select(t => generator.AnimalDatas.First(d => d.Animal!.AnimalType == t).PhotoCard).ToArray();
        Assert.Equal(photos, cards.Select(static c => c!.BigPhoto!.Picture).ToArray());
    }
}
