/*
 * Plays the tidy-up game as a session started from the menu. One test tidies three levels up to
 * the reward screen and checks backgrounds, room names and the play count; the other listens for
 * the intro voice and the voice of a tidied room. PlayLevel takes a level from its appearance to
 * its goal, and the caller passes the returned level back in so that the next wait does not accept
 * it again.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

public sealed class TidyUpRoomSessionTests
{
    /// <summary>Waits for the next level, then drags every stray item into its room until the goal is reached.</summary>
    internal static TidyUpRoomLevel PlayLevel(FrameScene scene, TidyUpRoomLevel? previous, Finger finger)
    {
        TidyUpRoomLevel? level = null;
        Assert.True(scene.StepUntil(() =>
        {
            level = MinigameController.Instance?.CurrentLevel?.GetComponent<TidyUpRoomLevel>();
            // The finished level may still be the current one, and a new one may not have its
            // items yet, so both cases keep the wait going.
            return level != null && !ReferenceEquals(level, previous) && level.Trashs.Count > 0;
        }), string.Join("\n", scene.Lines.TakeLast(15)));
        // Leaves time for the items and rooms to slide in before the finger aims at them.
        scene.StepSeconds(1.5);
        var tracker = LevelGoalTracker.Instance!;
        // Each stray item is worth one point, so the goal is the number of strays.
        Assert.Equal(level!.Trashs.Count, tracker.Goal);
        TidyDrags.TidyAll(finger, level, scene.Step, () => tracker.Score >= tracker.Goal);
        // TidyAll gives up after 60 rounds of its loop, so a stalled level shows up here as a
        // score below the goal.
        Assert.Equal(tracker.Goal, tracker.Score);
        return level;
    }

    [Fact]
    public void A_session_started_from_the_menu_tidies_three_levels_by_dragging_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTidyUpRoom);
        // Checked before play so that a loading error is reported with its own text, not as a
        // later failure to find a level.
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(3, MinigameController.Instance!.LevelsToPlay);
        var finger = Finger.Touch(3, scene.Step);

        TidyUpRoomLevel? level = null;
        var backgrounds = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            level = PlayLevel(scene, level, finger);
            backgrounds.Add(level.Transform.Find("Backdrop")!.GetComponent<SvgRenderer>()!.Picture!.Name);
            if (i == 0)
            {
                // The first level of a session names its rooms, in the game's language.
                Assert.All(level.Rooms, static r => Assert.True(r.RoomName!.GameObject.ActiveInHierarchy));
                // A text that still holds this prefix would be a key that was not translated.
                Assert.All(level.Rooms, static r => Assert.DoesNotContain("TidyUpRoom_", r.RoomName!.Text));
                Assert.All(level.Rooms, static r => Assert.NotEmpty(r.RoomName!.Text));
            }
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // Three different names for three levels: no scene comes twice in a session.
        Assert.Equal(3, backgrounds.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        // One session of three levels brings the count to 3, so levels are counted, not sessions.
        Assert.Equal(3, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameTidyUpRoom));
    }

    [Fact]
    public void With_a_sound_manager_the_intro_voice_and_the_room_voice_of_a_tidied_item_play()
    {
        // The sound statics outlive a scene, so they are reset before the test and again in the
        // finally block. The scene is disposed at the end of the try block, before that second
        // reset.
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        try
        {
            using var scene = new FrameScene();
            scene.LaunchFromMenu(MinigameType.GameTidyUpRoom);
            // The game is built over frames under the loader's cover, its pictures and clips read on workers.
            Assert.True(scene.StepUntil(() => BravikWorld.InputSound.SoundManagerGame.Instance != null));
            var manager = BravikWorld.InputSound.SoundManagerGame.Instance!;
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying("VO_Tidy_Intro")));
            TidyUpRoomLevel? level = null;
            Assert.True(scene.StepUntil(() => (level = MinigameController.Instance?.CurrentLevel?.GetComponent<TidyUpRoomLevel>()) != null));
            scene.StepSeconds(1.5);
            // The item is picked before the drop, while it still waits; its type then gives both
            // the room and the name of the voice.
            var trash = TidyDrags.Pickable(level!)!;
            var room = level!.GetRoomInScreen(trash.TrashType)!;
            // The item's type is an index into the configuration's types, and the clip is named
            // after the type found there.
            string voice = "VO_Tidy_" + level.Configuration!.TrashTypes[trash.TrashType].Name;
            bool heard = false;
            TidyDrags.Drop(Finger.Touch(3, scene.Step), trash, room, scene.Step);
            // Looks at each frame, and before stepping, so that a voice which starts with the drop
            // or ends soon after it is not missed. The loop gives up after 60 frames.
            for (int i = 0; i < 60 && !heard; i++)
            {
                heard = manager.IsSoundPlaying(voice);
                scene.Step();
            }
            Assert.True(heard, voice + " was not heard");
            Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        }
        finally
        {
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }
    }
}
