using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame;

/// <summary>What a child hears in a session: the level's music, the spoken intro and the pages sliding.</summary>
public sealed class SessionSoundTests
{
    [Fact]
    public void The_level_music_starts_a_second_after_the_level_then_the_intro_voice_and_the_pages_slide_with_a_swish()
    {
        using var scene = new FrameScene();
        SoundPlayer.SfxGameSettingsState = SoundPlayer.MusicGameSettingsStates = true;
        try
        {
            scene.LaunchFromMenu(MinigameType.GameMemory);
            var manager = SoundManagerGame.Instance!;
            Assert.Equal("Sounds", manager.Name);

            scene.StepSeconds(0.8);
            Assert.NotEqual("M_Game_Playful", manager.CurrentMusicName);
            scene.StepSeconds(0.4);
            Assert.Equal("M_Game_Playful", manager.CurrentMusicName);
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying("VO_Lets_Play"), 2), string.Join("\n", scene.Lines.TakeLast(10)));

            LevelGoalTracker.Instance!.IncreaseScore();
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying("S_Page_Slide"), 3));
            Assert.Equal(2, LevelEventJournal.Names.Count(n => n == "reset"));
        }
        finally
        {
            SoundPlayer.SfxGameSettingsState = SoundPlayer.MusicGameSettingsStates = false;
        }
    }
}
