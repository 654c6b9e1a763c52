/*
 * Plays a photo session in a real window with the mouse, from the menu tile to the reward screen,
 * saving screenshots on the way. Each round waits for a level other than the last one and lets
 * TakePhotoPlay work it to its goal. The test's own assertions are only that these waits end in
 * time.
 */
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Minigames.TakePhoto;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TakePhoto;

[Collection("Engine")]
public sealed class TakePhotoWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_photo_walk_whose_albums_are_filled_by_taps_to_the_ending_screen_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameTakePhoto);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        Assert.True(window.StepUntil(() => TakePhotoPlay.Current() != null, 30));
        int total = MinigameController.Instance!.LevelsToPlay;
        TakePhotoController? previous = null;
        for (int round = 0; round < total; round++)
        {
            TakePhotoController? level = null;
            // The finished level can stay current for a while, so the wait ends only on a
            // different object; without that check a round could pick up the last level again.
            Assert.True(window.StepUntil(() => (level = TakePhotoPlay.Current()) != null && !ReferenceEquals(level, previous), 30));
            previous = level;
            // Lambdas share a for loop's variable, so the callback captures a copy that keeps this
            // round's number.
            int shown = round;
            // Mid-level on the first level: the first photo shown big before it flies into the album.
            TakePhotoPlay.PlayToGoal(level!, finger, window.Step, c => window.StepUntil(c, 60), () =>
            {
                if (shown == 0) window.Screenshot("takephoto-photo.png");
            });
            if (round == 0)
            {
                window.Step(20);
                window.Screenshot("takephoto-album.png");
                // The end screen: the level's three photos hung on a line, named.
                window.Step(100);
                window.Screenshot("takephoto-end-cards.png");
            }
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null, 30));
        window.Step(120);
        window.Screenshot("takephoto-ending.png");
    }
}
