/*
 * Starts the engine host on the Raylib backend, plays a generated tone and steps frames until
 * playback ends, to check that play positions also move on with the "Null" audio device. The log
 * handler is static, so the recorder goes in before the host starts and the previous handler comes
 * back last.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class WindowAudioFallbackTests
{
    [SkippableFact]
    public void The_window_backend_runs_without_a_sound_card_and_play_positions_still_advance()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display");
        var log = new RecordingLog();
        var previous = EngineLog.Handler;
        EngineLog.Handler = log;
        try
        {
            using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-tests", Guid.NewGuid().ToString("N")) });
            var source = new GameObject("s").AddComponent<AudioSource>();
            source.Clip = AudioClip.Decode("tone", TestSounds.SineWav(0.2f));
            source.Play();
            // The cap of 60 frames, 2 seconds of game time, ends the loop even when playback never
            // stops.
            for (int i = 0; i < 60 && source.IsPlaying; i++) host.Loop.RunFrame(1.0 / 30.0);
            // With any other device the test only shows that starting, playing and closing do not
            // throw.
            if (AudioSettings.DeviceName == "Null")
            {
                Assert.Single(log.Entries, e => e.Text.StartsWith("Audio: "));
                Assert.False(source.IsPlaying);
            }
        }
        finally { EngineLog.Handler = previous; }
    }
}
