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
            // The menu's tile brought the child in; the music waits a second from the level's start, which may come
            // while the loader still covers the screen: the frame it starts in is noted as it comes.
            scene.TapTileInMenu(MinigameType.GameMemory);
            double heardAt = -1;
            Assert.True(scene.StepUntil(() =>
            {
                if (SoundManagerGame.Instance?.CurrentMusicName == "M_Game_Playful") heardAt = BravikWorld.Engine.Time.TimeSinceStart;
                return heardAt >= 0;
            }), "the level's music never started");
            Assert.True(scene.StepUntil(() => scene.InPlayables && !BravikWorld.Shell.LwLoader.IsCovering && LevelEventJournal.Names.Contains("start")),
                string.Join("\n", scene.Lines.TakeLast(15)));
            var manager = SoundManagerGame.Instance!;
            Assert.Equal("Sounds", manager.Name);
            double startAt = LevelEventJournal.Entries.Where(static e => e.StartsWith("start @", StringComparison.Ordinal))
                .Select(static e => double.Parse(e[(e.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture)).First();
            Assert.InRange(heardAt - startAt, 0.95, 1.1);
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
