/*
 * Drives the icebreaker minigame through a WindowPlay, tapping cubes and waiting on the game's
 * state with a frame limit. One test mends the first word tap by tap and then follows the session
 * to its reward screen. The other counts frames drawn whole and in part while the cubes arrive,
 * and compares the window's pixels with a whole drawing.
 */
using BravikWorld.House;
using BravikWorld.Minigames.Icebreaker;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Icebreaker;

[Collection("Engine")]
public sealed class IcebreakerWindowTests
{
    [SkippableFact]
    public void The_first_word_is_mended_by_taps_on_the_ice_in_the_window_and_the_ending_screen_follows()
    {
        using var play = new WindowPlay(MinigameType.GameIcebreaker);
        var word = IcebreakerPlay.Current!;
        Assert.True(play.FramesUntil(() => IcebreakerPlay.RightCube(word) != null && IcebreakerPlay.Ready(word).Count() == word.IcecubeNums, 900));
        play.Screenshot("icebreaker-mid-level.png");
        bool cracked = false;
        while (word.HasMissingLetter())
        {
            Assert.True(play.FramesUntil(() => IcebreakerPlay.RightCube(word) != null && IcebreakerPlay.Ready(word).Count() == word.IcecubeNums, 900));
            var right = IcebreakerPlay.RightCube(word)!;
            // Taken before the taps, since mending is judged by this count falling by exactly one:
            // with 2 letters missing, the wait after the taps ends at 1.
            int missing = word.MissingLetters.Count;
            for (int tap = 0; tap < word.MaxBreakCount; tap++)
            {
                play.Tap(IcebreakerPlay.OnIce(right));
                play.Frames(25);
                // The picture is taken once, on the first cube that counts more than one tap and
                // is not yet breaking.
                if (!cracked && right.TapCount > 1 && !right.IsBreaking)
                {
                    play.Screenshot("icebreaker-cracked.png");
                    cracked = true;
                }
            }
            Assert.True(play.FramesUntil(() => word.MissingLetters.Count == missing - 1, 240), $"{word.Word}: {right.Letter} at {right.TapCount} cracks");
        }
        Assert.True(play.FramesUntil(() => word.OptionController!.Options.Count == 1 && word.OptionController.Options[0].IsBouncing, 240));
        play.Frames(30);
        play.Screenshot("icebreaker-word.png");
        // The second word comes on the next page, which slides in: its letters and outlines show on the screen.
        IcebreakerWord? second = null;
        // The condition sets second on each poll, so the reference check tells the next word from
        // the one just mended, which may still be current for a while.
        Assert.True(play.FramesUntil(() => (second = IcebreakerPlay.Current) != null && !ReferenceEquals(second, word)
            && second.EmptyLetters.Count == second.MissingLetters.Count && IcebreakerPlay.RightCube(second) != null, 900));
        play.Screenshot("icebreaker-second-word.png");
        // The later words are mended for the child, so the session reaches its ending screen.
        Assert.True(play.FramesUntil(() =>
        {
            // The condition does the playing as a side effect: each poll taps at most once, and
            // only a touchable cube of a word other than the first.
            if (IcebreakerPlay.Current is { } next && !ReferenceEquals(next, word) && IcebreakerPlay.RightCube(next) is { } cube && cube.IsTouchable)
                play.Tap(IcebreakerPlay.OnIce(cube));
            return RewardSystem.RewardScreen != null;
        }, 9000));
        play.Frames(150);
        play.Screenshot("icebreaker-ending.png");
    }

    [SkippableFact]
    public void The_cubes_coming_in_one_by_one_are_drawn_in_part_and_the_window_shows_them_as_drawn_whole()
    {
        using var play = new WindowPlay(MinigameType.GameIcebreaker);
        var backend = play.Host.Backend;
        WindowFrames.KeepWindowPixels(backend);
        var word = IcebreakerPlay.Current!;
        // Each cube is drawn with a material of its own: its coming in puts in and changes material calls between plain draws.
        Assert.True(play.FramesUntil(() => IcebreakerPlay.Ready(word).Any(), 900), "no cube came in");
        // Counted from the first ready cube, so whole frames drawn while the game opened do not
        // matter; only the differences from here are checked.
        int whole = WindowFrames.WholeFramesDrawn(backend), parts = WindowFrames.PartFramesDrawn(backend);
        Assert.True(play.FramesUntil(() => IcebreakerPlay.Ready(word).Count() == word.IcecubeNums, 900), "the word's cubes never all came in");
        play.Frames(60);
        Assert.True(WindowFrames.PartFramesDrawn(backend) > parts, "no frame was drawn in part");
        Assert.Equal(0, WindowFrames.WholeFramesDrawn(backend) - whole);
        // With no whole frame in the span, the window's picture was built up from part draws, so
        // any area left stale would differ here.
        Assert.Equal(0, WindowFrames.PixelsDifferingFromFrameDrawnWhole(play.Host));
        play.Screenshot("icebreaker-cubes-in.png");
    }
}
