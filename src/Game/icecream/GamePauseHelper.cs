using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.IceCream;

/// <summary>Pauses the game while a full-screen page is open: time stops and one-shot sounds hold; loops play on.</summary>
public sealed class GamePauseHelper
{
    public readonly Dictionary<AudioSource, float> audioSourcePitchs = new();
    public readonly Dictionary<SoundInfo, float> soundInfoPitchs = new();

    public void PauseGame(GameObject? audioRoot)
    {
        Time.TimeScale = 0f;
        audioSourcePitchs.Clear();
        foreach (var source in EngineObject.FindObjectsByType<AudioSource>())
        {
            if (!source.IsActiveAndEnabled || source.Loop) continue;
            audioSourcePitchs[source] = source.Pitch;
            source.Pitch = 0f;
        }
    }

    public void ResumeGame()
    {
        Time.TimeScale = 1f;
        foreach (var (source, pitch) in audioSourcePitchs)
            if (EngineObject.IsAlive(source)) source.Pitch = pitch;
    }
}
