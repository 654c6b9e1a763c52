/*
 * Builds a tree of sound objects in code and returns its manager. Build makes the root inactive,
 * hangs an effects player and a music player under it through Player, fills them through List, and
 * activates everything only at the end, so no component goes live with its fields half set.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.InputSound;

namespace BravikWorld.App;

/// <summary>
/// The menu stand-in's sound manager until the menu scene exists: the game's effects and voice-overs on
/// one player, the music on another, and the menu music with the spoken title a second after start.
/// </summary>
public static class TitleSounds
{
    public const string MenuMusic = "Sounds/M_Menu";
    public const string TitleVoice = "VO_Title";
    public const string SoundDatabase = "Sounds/sound_database";

    private static readonly string[] Music = ["Sounds/M_Menu", "Sounds/M_Game_Playful", "Sounds/M_Game_Calm"];
    private static readonly KezBaseLanguage[] VoiceLanguages = [KezBaseLanguage.English, KezBaseLanguage.ChineseSimplified];

    public static SoundManagerGame Build()
    {
        GameSoundSetting.ReadSettingStates();
        var root = new GameObject("Sounds");
        root.SetActive(false);
        var manager = root.AddComponent<SoundManagerGame>();
        root.AddComponent<GameSoundSetting>();
        var start = root.AddComponent<StartSounds>();
        start._startMusic = DataAssets.Load<SoundInfo>(MenuMusic);

        // A missing database gives an empty array, so the effect list is still made, only without
        // sounds.
        var effects = DataAssets.Load<SoundDatabase>(SoundDatabase)?.Database.SoundInfos.ToArray() ?? [];
        manager._soundPlayerFx = Player("Effects", root.Transform, false, out var fxObject);
        List("Effect List", fxObject.Transform, manager._soundPlayerFx, effects);
        var voice = new GameObject("Voice List").AddComponent<VoSoundList>();
        voice.Transform.SetParent(fxObject.Transform, false);
        foreach (var language in VoiceLanguages)
        {
            var title = DataAssets.Load<SoundInfo>($"Sounds/VO/{language}/{TitleVoice}");
            // A language whose title does not load gets no entry at all.
            if (title != null) voice.SoundsLanguages.Add(new SoundLanguage { Language = language, Sounds = { title } });
        }
        manager._soundPlayerFx.soundLists.Add(voice);
        // Only the English title is used at start; the field is null if that group is missing or
        // empty.
        start._titleSound = voice.GetSoundGroup(KezBaseLanguage.English)?.FirstOrDefault();

        manager._soundPlayerMusic = Player("Music", root.Transform, true, out var musicObject);
        // OfType drops the nulls left by tracks that did not load.
        var music = Music.Select(DataAssets.Load<SoundInfo>).OfType<SoundInfo>().ToArray();
        List("Music List", musicObject.Transform, manager._soundPlayerMusic, music);

        // The holders are switched on while the root is still off, so both players go live
        // together when the root does.
        fxObject.SetActive(true);
        musicObject.SetActive(true);
        root.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Returns the player on an inactive holder; the caller adds its lists and then activates it.
    /// </summary>
    private static SoundPlayer Player(string name, Transform parent, bool music, out GameObject holder)
    {
        holder = new GameObject(name);
        holder.SetActive(false);
        holder.Transform.SetParent(parent, false);
        var player = holder.AddComponent<SoundPlayer>();
        player.playMusic = music;
        return player;
    }

    /// <summary>
    /// Attaches the list twice over: to the parent in the object tree, and to the player's own
    /// lists.
    /// </summary>
    private static void List(string name, Transform parent, SoundPlayer player, SoundInfo[] sounds)
    {
        var list = new GameObject(name).AddComponent<SoundList>();
        list.Transform.SetParent(parent, false);
        list.sounds = sounds;
        player.soundLists.Add(list);
    }
}
