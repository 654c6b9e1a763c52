/*
 * Runs GamePauseHelper against three live sound sources and checks the time scale and the pitches
 * after a pause and again after a resume.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream;

public sealed class GamePauseHelperTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose()
    {
        // The time scale is static, so it goes back to 1 even when an assertion fails mid-pause.
        Time.TimeScale = 1f;
        _engine.Dispose();
    }

    [Fact]
    public void A_pause_stops_time_and_holds_one_shot_sounds_while_loops_play_on_and_resuming_gives_the_pitches_back()
    {
        var oneShot = new GameObject("Pop").AddComponent<AudioSource>();
        oneShot.Pitch = 1.25f;
        var loop = new GameObject("Music").AddComponent<AudioSource>();
        loop.Loop = true;
        var gone = new GameObject("Gone").AddComponent<AudioSource>();
        _engine.Step();
        var helper = new GamePauseHelper();

        helper.PauseGame(null);
        Assert.Equal((0f, 0f, 1f), (Time.TimeScale, oneShot.Pitch, loop.Pitch));
        // Destroyed during the pause, so the resume must cope with a source that has gone.
        EngineObject.DestroyImmediate(gone.GameObject);

        helper.ResumeGame();
        Assert.Equal((1f, 1.25f, 1f), (Time.TimeScale, oneShot.Pitch, loop.Pitch));
    }
}
