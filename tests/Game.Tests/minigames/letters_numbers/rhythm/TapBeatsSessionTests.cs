/*
 * Launches the tap-beats game from the menu and plays its three levels with one simulated touch
 * finger, checking score counters, goal, party and stamp card on the way. Each round hands the
 * previous level to TapBeatsPlay.WaitForLevel, taps the song through and then waits for the goal,
 * so the rounds depend on running in this order. The first round also presses a wrong key before
 * the song is played, while the level still waits for its next tap.
 */
using BravikWorld.House;
using BravikWorld.Minigames.TapBeats;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TapBeats;

public sealed class TapBeatsSessionTests
{
    [Fact]
    public void A_session_started_from_the_menu_plays_three_songs_by_taps_through_the_party_to_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTapBeats);
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(3, MinigameController.Instance!.LevelsToPlay);
        var finger = Finger.Touch(3, scene.Step);

        TapBeatsLevel? level = null;
        var songs = new List<string>();
        for (int round = 0; round < 3; round++)
        {
            level = TapBeatsPlay.WaitForLevel(scene.StepUntil, level);
            songs.Add(level.MidiFileName);
            var tracker = LevelGoalTracker.Instance!;
            if (round == 0)
            {
                // A key that is not lit costs skill points and plays nothing.
                Assert.True(scene.StepUntil(() => TapBeatsPlay.IsWaitingForTap(level), 10));
                var skills = PlayerSkillPointsToAdd.Instance!;
                // Both values are read before the wrong tap, as the baseline for the two checks
                // after it.
                int skill = skills.SkillChange, stamp = level.CurrentStamp;
                int lit = level.InRhythmNotes[0].Message!.KeyIndex;
                // Four keys on, wrapped into the eight keys, is a different key from the lit one:
                // lit key 6 gives (6 + 4) % 8 = 2.
                finger.Down(TapBeatsPlay.KeyPoint(level.KeyBoard!.Keys[(lit + 4) % 8]));
                scene.Step();
                finger.Up();
                Assert.True(skills.SkillChange < skill, "a wrong key cost nothing");
                // An unchanged stamp shows that the wrong key did not move the song on.
                Assert.Equal(stamp, level.CurrentStamp);
            }
            int taps = TapBeatsPlay.PlaySong(finger, level, scene.StepUntil, scene.Step);
            Assert.True(taps > 3, $"{level.MidiFileName}: only {taps} taps");
            Assert.Equal(1, tracker.Goal);
            // Every note of the score was lit once, by itself at the start or for a tap.
            Assert.Equal(level.MusicScoreNotes.Count, level.CorrectNoteCount);
            // The song is over: the party starts a second later and the level's goal is reached when it ends.
            Assert.True(scene.StepUntil(() => level.IsPartyStarted, 3), level.MidiFileName + ": no party");
            Assert.All(level.PartyGirlFrogs, static f => Assert.True(f!.GameObject.ActiveSelf));
            // Reaching the goal can take the level away, so a destroyed level ends the wait just
            // as a score of 1 does.
            Assert.True(scene.StepUntil(() => tracker.Score == 1 || !BravikWorld.Engine.EngineObject.IsAlive(level), 8), level.MidiFileName + ": the goal was not reached");
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // Three distinct file names mean that no song came up twice in the session.
        Assert.Equal(3, songs.Distinct().Count());
        Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        // One session of three levels is expected to count as three plays, one for each level.
        Assert.Equal(3, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameTapBeats));
    }
}
