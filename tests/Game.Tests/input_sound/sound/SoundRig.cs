/*
 * Gives sound tests an engine stepped by hand, and builds the clips, sounds, lists, players and
 * managers they play with. The constructor clears static sound state before starting the engine
 * and switches both sound settings on; Dispose stops the engine and clears that state again, so
 * nothing carries over to the next test. Tests create the rig first, call the static builders
 * while it lives, then move time with Step or Seconds.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Testing;

namespace BravikWorld.Tests.InputSound;

/// <summary>A fresh headless engine with clean sound state, and builders for sound infos, lists and players.</summary>
public sealed class SoundRig : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    public SoundRig()
    {
        ResetStatics();
        Engine = new TestEngine();
        SoundPlayer.SfxGameSettingsState = true;
        SoundPlayer.MusicGameSettingsStates = true;
    }

    public TestEngine Engine { get; }

    public IEnumerable<string> Errors => Engine.Log.Errors;

    public IEnumerable<string> Lines => Engine.Log.Entries.Select(static e => e.Text);

    public static void ResetStatics()
    {
        SoundPlayer.ResetForTests();
        SoundManagerGame.ResetForTests();
        GameSoundSetting.ResetForTests();
        MessageCenter.Instance.ResetForTests();
    }

    /// <summary>A clip of a steady tone-like signal, so the mixer hears it.</summary>
    public static AudioClip Clip(string name, float seconds, float level = 0.5f)
    {
        int frames = (int)Math.Round(seconds * 44_100);
        var clip = AudioClip.Create(name, frames, 1, 44_100);
        var data = new float[frames];
        // The sign flips every 50 samples, giving a square wave with a period of 100 samples, or
        // 441 Hz at this rate.
        for (int i = 0; i < frames; i++) data[i] = (i / 50 % 2 == 0 ? level : -level);
        clip.SetData(data, 0);
        return clip;
    }

    public static SoundInfo Info(string name, float seconds = 1f, Action<SoundInfo>? tune = null, int clips = 1)
    {
        var info = new SoundInfo { Name = name };
        for (int i = 0; i < clips; i++) info.audioClips.Add(Clip(name + "_" + i, seconds));
        // Runs after the name and clips are set, so tune can change those too.
        tune?.Invoke(info);
        return info;
    }

    public static SoundList List(string name, Transform? parent, params SoundInfo[] sounds)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        var list = go.AddComponent<SoundList>();
        list.sounds = sounds;
        return list;
    }

    /// <summary>A player with the given lists as children, initialised when it wakes.</summary>
    public static SoundPlayer Player(string name, bool music, params SoundInfo[] sounds)
    {
        var go = new GameObject(name);
        // Kept inactive while playMusic and the list are filled in, because activating the object
        // wakes the player, which initialises from them.
        go.SetActive(false);
        var player = go.AddComponent<SoundPlayer>();
        player.playMusic = music;
        player.soundLists.Add(List(name + " list", go.Transform, sounds));
        go.SetActive(true);
        return player;
    }

    /// <summary>A manager with an effects and a music player, initialised as a scene controller would.</summary>
    public static SoundManagerGame Manager(SoundInfo[] effects, SoundInfo[] music, string name = "Sound Manager")
    {
        var go = new GameObject(name);
        var manager = go.AddComponent<SoundManagerGame>();
        var fx = Player("Fx", false, effects);
        fx.Transform.SetParent(go.Transform, false);
        var musicPlayer = Player("Music", true, music);
        musicPlayer.Transform.SetParent(go.Transform, false);
        manager._soundPlayerFx = fx;
        manager._soundPlayerMusic = musicPlayer;
        // Called last, once both players are assigned and parented; they have already woken inside
        // Player.
        manager.Initialize();
        return manager;
    }

    public void Step(int frames = 1) => Engine.Step(frames, Frame);

    /// <summary>Steps about <paramref name="seconds"/> of virtual time.</summary>
    public void Seconds(double seconds) => Engine.Step((int)Math.Round(seconds / Frame), Frame);

    public void Dispose()
    {
        Engine.Dispose();
        ResetStatics();
    }
}
