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

            // The menu's tile brought the child in; the music waits a second from the level's start.
            Assert.True(scene.StepUntil(() => manager.CurrentMusicName == "M_Game_Playful", 3));
            double startAt = LevelEventJournal.Entries.Where(static e => e.StartsWith("start @", StringComparison.Ordinal))
                .Select(static e => double.Parse(e[(e.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture)).First();
            Assert.InRange(BravikWorld.Engine.Time.TimeSinceStart - startAt, 0.95, 1.1);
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
