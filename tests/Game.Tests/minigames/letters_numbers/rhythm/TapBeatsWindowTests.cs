/*
 * Plays a whole tap-beats session in a real window with the mouse, from the menu tile to the stamp
 * card, and saves screenshots on the way. The first round supplies the pictures of the song and
 * the party; the other two are only played through so that the session can end.
 */
using BravikWorld.House;
using BravikWorld.Minigames.TapBeats;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TapBeats;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because the game is reached
/// through static state such as RewardSystem.RewardScreen.
/// </summary>
[Collection("Engine")]
public sealed class TapBeatsWindowTests
{
    [SkippableFact]
    public void The_tile_opens_the_river_whose_first_song_is_tapped_through_and_the_session_ends_on_the_stamp_card_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        window.TapTile(MinigameType.GameTapBeats);
        var finger = Finger.WindowMouse(window.Backend, window.Step);
        bool Until(Func<bool> condition, double seconds) => window.StepUntil(condition, seconds);

        TapBeatsLevel? level = null;
        for (int round = 0; round < 3; round++)
        {
            level = TapBeatsPlay.WaitForLevel(Until, level);
            // The callback below needs this round's level, and level itself is reassigned in each
            // round.
            var first = level;
            TapBeatsPlay.PlaySong(finger, level, Until, window.Step, taps =>
            {
                if (round != 0) return;
                if (taps == 8) window.Screenshot("tapbeats-mid-level.png");
                if (taps == 9)
                {
                    // After the ninth tap the next step may not be lit yet, so the picture waits
                    // until a tap is due.
                    Assert.True(Until(() => TapBeatsPlay.IsWaitingForTap(first), 10));
                    window.Screenshot("tapbeats-lit-step.png");
                }
            });
            if (round == 0)
            {
                Assert.True(Until(() => level.IsPartyStarted, 3));
                window.Step(90);
                window.Screenshot("tapbeats-party.png");
            }
        }
        Assert.True(window.StepUntil(() => RewardSystem.RewardScreen != null));
        window.Step(120);
        window.Screenshot("tapbeats-ending.png");
    }
}
