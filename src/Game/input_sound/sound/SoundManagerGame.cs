/*
 * Routes static calls to the one live manager in Instance, which passes effects and voice-overs to
 * _soundPlayerFx and music to _soundPlayerMusic. Create builds the objects, Initialize claims
 * Instance, and Start sends the mute settings out. Effects are addressed by the id their play
 * returned, with -1 for none. Music keeps its id, name and history in the manager: PlayMusic goes
 * through ChangeMusic, which starts directly or hands over to the FadeToNextMusic coroutine, and
 * StopCurrentMusic takes a name from the history and plays it the same way.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// The current scene's sound manager: effects, voice-overs and music by sound info or name, through one effects
/// player and one music player. Music changes fade the current music out; stopping the current music returns to
/// the one before it.
/// </summary>
public class SoundManagerGame : Behaviour
{
    /// <summary>Fade used when the manager stops effects without being told a time.</summary>
    public const float DefaultStopFade = 0.5f;

    /// <summary>How many music names are remembered for going back; older ones are forgotten.</summary>
    public const int MusicHistoryLimit = 16;

    public static SoundManagerGame? Instance;
    public SoundPlayer? _soundPlayerFx;
    public SoundPlayer? _soundPlayerMusic;
    private SoundList? _previousGameSoundList;
    private SoundList? _previousMusicSoundList;
    /// <summary>
    /// Event id of the latest music play; -1 before the first one or when that play failed, which
    /// makes ChangeMusic start the next music directly.
    /// </summary>
    private int _musicId = -1;
    /// <summary>
    /// Changes when a play is requested from the player, so during a fade it still names the
    /// outgoing music.
    /// </summary>
    private string _currentMusicName = "";
    private float _currentNormalizedTime;
    private int _previousVo = -1;
    public static SoundList? SpecificSoundList;
    // The music played, oldest first; the last is the current one.
    private readonly List<string> _musicName = new();
    private bool _initialized;

    internal static void ResetForTests()
    {
        Instance = null;
        SpecificSoundList = null;
    }

    public virtual bool IsInitialized => _initialized;

    public int MusicId => _musicId;

    public string CurrentMusicName => _currentMusicName;

    /// <summary>The music names remembered for going back, oldest first.</summary>
    public IReadOnlyList<string> MusicNames => _musicName;

    /// <summary>
    /// Must be called for the object to become the manager, as Start does not do it. A second live
    /// manager loses: it logs an error and destroys its own GameObject, leaving Instance as it was,
    /// while a destroyed Instance is simply replaced.
    /// </summary>
    public virtual void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        if (Instance is not null && !Instance.IsDestroyed && !ReferenceEquals(Instance, this))
        {
            EngineLog.Error("We can only have one instance of the Sound Manager in the game");
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        SoundPlayer.ToggleMusicMute(!SoundPlayer.MusicGameSettingsStates);
        SoundPlayer.ToggleSoundsMute(!SoundPlayer.SfxGameSettingsState);
        var message = SoundPlayer.SfxGameSettingsState ? MessageID.DES_CharacterSoundUnMute : MessageID.DES_CharacterSoundMute;
        MessageCenter.Instance.TriggerEvent(message, MessageReceiverID.DES_MESSAGE);
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is destroyed too, and must not clear the Instance of the manager
        // that stays.
        if (!ReferenceEquals(Instance, this)) return;
        Instance = null;
        _musicName.Clear();
    }

    /// <summary>
    /// A manager object with an effects player and a music player, each holding one list of the given sounds.
    /// It becomes the scene's manager when <see cref="Initialize"/> is called.
    /// </summary>
    public static SoundManagerGame Create(string name, IEnumerable<SoundInfo> effects, IEnumerable<SoundInfo> music)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var manager = go.AddComponent<SoundManagerGame>();
        manager._soundPlayerFx = CreatePlayer(go.Transform, "Fx", false, effects);
        manager._soundPlayerMusic = CreatePlayer(go.Transform, "Music", true, music);
        go.SetActive(true);
        return manager;
    }

    private static SoundPlayer CreatePlayer(Transform parent, string name, bool music, IEnumerable<SoundInfo> sounds)
    {
        var go = new GameObject(name);
        // Stays inactive until playMusic and the list are set: SoundPlayer.Awake may initialise
        // the player, and Initialize runs once, choosing the mute event and preparing the lists
        // from those values.
        go.SetActive(false);
        go.Transform.SetParent(parent, false);
        var player = go.AddComponent<SoundPlayer>();
        player.playMusic = music;
        var listObject = new GameObject(name + " List");
        listObject.Transform.SetParent(go.Transform, false);
        var list = listObject.AddComponent<SoundList>();
        // Sounds are looked up by name and the first match wins, so later sounds of the same name
        // could not be played and are dropped. Entries must not be null, as the name is read here.
        list.sounds = sounds.DistinctBy(static s => s.Name).ToArray();
        player.soundLists.Add(list);
        go.SetActive(true);
        return player;
    }

    private static bool HasManager => Instance is not null && !Instance.IsDestroyed;

    public static int PlaySfx(SoundInfo? soundInfo, Transform? parent = null)
    {
        if (soundInfo is null)
        {
            EngineLog.Info("Trying to play a sound without sound info, using the transform: " + (parent?.Name ?? ""));
            return -1;
        }
        // Passes just the name on, so the sound must also be in one of the player's lists; the
        // SoundInfo itself is not played.
        return PlaySfx(soundInfo.Name, parent);
    }

    public static int PlaySfx(string soundName, Transform? parent = null)
    {
        if (!HasManager || Instance!._soundPlayerFx is null)
        {
            EngineLog.Info("No SoundManagerGame is created to play the " + soundName + " sound!");
            return -1;
        }
        return Instance._soundPlayerFx.Play(soundName, parent ?? Instance.Transform);
    }

    public static int PlaySfx(SoundInfo? soundInfo, Transform? parent, float pitch)
    {
        int id = PlaySfx(soundInfo, parent);
        // An id other than -1 proves that manager and player exist, and the pitch goes to the
        // event just started.
        if (id != -1) Instance!._soundPlayerFx!.SetPitch(id, pitch);
        return id;
    }

    public static void StopSfx(string soundName)
    {
        if (!HasManager)
        {
            EngineLog.Warning("No SoundManagerGame is created to stop playing the sound with the name: " + soundName + "!");
            return;
        }
        Instance!._soundPlayerFx?.Stop(soundName, DefaultStopFade);
    }

    public static void StopSfx(int id) => StopSfx(id, DefaultStopFade);

    public static void StopSfx(int id, float fadeTime)
    {
        if (ForId(id, "stop playing")) Instance!._soundPlayerFx?.Stop(id, fadeTime);
    }

    public static void MuteSfx(int id, float fadeOutTime)
    {
        if (ForId(id, "mute playing")) Instance!._soundPlayerFx?.Mute(id, fadeOutTime);
    }

    public static void UnMuteSfx(int id, float fadeTime)
    {
        if (ForId(id, "unmute playing")) Instance!._soundPlayerFx?.UnMute(id, fadeTime);
    }

    /// <summary>Whether an effect id can be acted on: -1 is ignored quietly, a missing manager is warned about.</summary>
    private static bool ForId(int id, string doing)
    {
        // -1 is what a failed PlaySfx returns, so callers can pass its result on unchecked.
        if (id == -1) return false;
        if (HasManager) return true;
        EngineLog.Warning("No SoundManagerGame is created to " + doing + " the sound with the ID: " + id + "!");
        return false;
    }

    public static bool IsPlaying(int id)
    {
        if (!HasManager)
        {
            EngineLog.Warning("No SoundManagerGame is created to check if is playing the sound with the ID: " + id + "!");
            return false;
        }
        // Still true while the sound fades out; it turns false when SoundPlayer.LateUpdate removes
        // the event.
        return Instance!._soundPlayerFx?.IsSoundPlaying(id) ?? false;
    }

    public bool IsSoundPlaying(int id) => _soundPlayerFx?.IsSoundPlaying(id) ?? false;

    public bool IsSoundPlaying(string soundName) => _soundPlayerFx?.IsSoundPlaying(soundName) ?? false;

    public void SetPitch(int id, float pitch) => _soundPlayerFx?.SetPitch(id, pitch);

    public static void PlayVoSingleMode(SoundInfo? soundInfo, float fadeTime)
    {
        if (soundInfo is null)
        {
            EngineLog.Info("Trying to play a VO without sound info");
            return;
        }
        PlayVoSingleMode(soundInfo.Name, fadeTime);
    }

    public static void PlayVoSingleMode(string soundName, float fadeTime)
    {
        if (!HasManager || Instance!._soundPlayerFx is null)
        {
            EngineLog.Info("No SoundManagerGame is created to play the " + soundName + " VO!");
            return;
        }
        var manager = Instance;
        // The new voice-over starts before the old one is stopped, so the two can overlap during
        // the fade. If the new one fails, id is -1, the old one is stopped all the same and
        // nothing is remembered.
        int id = manager._soundPlayerFx.Play(soundName, manager.Transform);
        if (manager._previousVo != -1) manager._soundPlayerFx.Stop(manager._previousVo, fadeTime);
        manager._previousVo = id;
    }

    public static void PlayMusic(SoundInfo? soundInfo, bool playFromLastMusicPoint)
    {
        if (!HasManager || soundInfo is null) return;
        PlayMusic(soundInfo.Name, playFromLastMusicPoint);
    }

    public static void PlayMusic(string musicName, bool playFromLastMusicPoint)
    {
        if (!HasManager) return;
        var manager = Instance!;
        manager.ChangeMusic(musicName, playFromLastMusicPoint);
        // Added even if the play failed or is still waiting on a fade. The 17th name pushes out
        // the oldest, keeping 16.
        manager._musicName.Add(musicName);
        if (manager._musicName.Count > MusicHistoryLimit) manager._musicName.RemoveAt(0);
    }

    public static void StopCurrentMusic()
    {
        if (!HasManager) return;
        // The name taken off the history is added again by PlayMusic, so it stays there once. With
        // A, B, B and B current, both Bs and A are removed, A is played and the history is A.
        Instance!.PlayMusic(Instance.TakePreviousMusicName());
    }

    private void PlayMusic(string musicName) => PlayMusic(musicName, false);

    /// <summary>Stops the current music and takes the one played before it off the history (itself when none).</summary>
    private string TakePreviousMusicName()
    {
        _soundPlayerMusic?.Stop(_musicId, -1f);
        while (_musicName.Count > 0 && _musicName[^1] == _currentMusicName) _musicName.RemoveAt(_musicName.Count - 1);
        if (_musicName.Count == 0) return _currentMusicName;
        string previous = _musicName[^1];
        _musicName.RemoveAt(_musicName.Count - 1);
        return previous;
    }

    private void ChangeMusic(string musicName, bool playFromLastMusicPoint)
    {
        if (_soundPlayerMusic is null) return;
        // No earlier music to fade out or take a position from, so playFromLastMusicPoint has no
        // effect here.
        if (_musicId == -1)
        {
            _musicId = _soundPlayerMusic.Play(musicName);
            _currentMusicName = musicName;
            return;
        }
        _soundPlayerMusic.StopAll();
        StartCoroutine(FadeToNextMusic(musicName, playFromLastMusicPoint));
    }

    /// <summary>
    /// Runs after ChangeMusic has told the old music to stop. Without playFromLastMusicPoint it
    /// waits until the old event no longer fades or is gone; otherwise the new music starts beside
    /// it and takes over its normalised time.
    /// </summary>
    private IEnumerator FadeToNextMusic(string musicName, bool playFromLastMusicPoint)
    {
        yield return null;
        var player = _soundPlayerMusic;
        if (player is null || player.IsDestroyed) yield break;
        if (playFromLastMusicPoint)
        {
            _currentNormalizedTime = player.GetNormalizedTime(_musicId);
            _musicId = player.Play(musicName);
            _currentMusicName = musicName;
            // -1 means the old event was already cleaned up, so there is no position to carry
            // over.
            if (_currentNormalizedTime != -1f) player.SetNormalizedTime(_musicId, _currentNormalizedTime);
            yield break;
        }
        while (player.IsFadingOut(_musicId)) yield return null;
        _musicId = player.Play(musicName);
        _currentMusicName = musicName;
    }

    /// <summary>
    /// Keeps one scene-specific effects list at a time: the new list replaces the previous one,
    /// whose GameObject is destroyed. The list itself is used, not a copy, so adding another list
    /// later destroys it.
    /// </summary>
    public static void AddSpecificSoundList(SoundList? list)
    {
        if (!HasManager || list is null) return;
        var manager = Instance!;
        if (ReferenceEquals(manager._previousGameSoundList, list))
        {
            EngineLog.Info("the list " + list.GameObject.Name + " is already added, check your logic");
            return;
        }
        manager._soundPlayerFx?.AddSoundList(list);
        var previous = manager._previousGameSoundList;
        if (previous is not null && !previous.IsDestroyed)
        {
            manager._soundPlayerFx?.RemoveSoundList(previous);
            Destroy(previous.GameObject);
        }
        manager._previousGameSoundList = list;
        // Needed before a sound of the list can play, as GetSound finds no pool until then. A
        // poolSize of -1 stays -1 here, while SoundPlayer.Initialize would replace it.
        list.Initialize(list.poolSize);
    }

    public static void AddSpecificVo(SoundList? list)
    {
        if (!HasManager || list is null) return;
        Instance!._soundPlayerFx?.AddSoundList(list);
        list.Initialize(list.poolSize);
        SpecificSoundList = list;
    }

    public static void AddMusicSoundList(SoundList? template)
    {
        if (!HasManager || template is null) return;
        var manager = Instance!;
        // Compares the template rather than the copy made from it, and remembers just the latest
        // template.
        if (ReferenceEquals(manager._previousMusicSoundList, template)) return;
        var copy = Instantiate(template, manager.Transform);
        copy.GameObject.Name = template.GameObject.Name;
        manager._soundPlayerMusic?.AddSoundList(copy);
        manager._previousMusicSoundList = template;
        copy.Initialize(copy.poolSize);
    }

    public static void RemoveSoundList(SoundList? list)
    {
        if (!HasManager || list is null || list.sounds is null) return;
        var player = Instance!._soundPlayerFx;
        if (player is null) return;
        // Taking a list away does not end its events, so each of its sounds is stopped by name
        // first; a same-named sound from another list stops as well.
        foreach (var info in list.sounds)
            if (info is not null) player.Stop(info.Name, -1f);
        player.RemoveSoundList(list);
    }

    public static void RemoveMusicList(SoundList? list) { }

    /// <summary>
    /// Searches the voice-over list alone, not the players' lists.
    /// </summary>
    public static SoundInfo? GetSoundInfoByName(string soundName) => SpecificSoundList is { IsDestroyed: false } list ? list.GetSoundInfo(soundName) : null;
}
