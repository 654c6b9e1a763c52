/*
 * Turns a sound name into a running SoundEvent and sees it through to clean-up. Play takes a Sound
 * from the first list that can give one, takes an id and a pooled event, and files both in
 * curPlayingTraceableSoundIds and curPlayingTraceableSounds, whose equal indexes belong together.
 * Update advances the events; one that completes is first queued in soundEventsToStop, and
 * LateUpdate gives back its source and event and removes it. Stop, Mute and UnMute skip queued
 * events, while the getters and setters still reach them. Initialize must run before Update and
 * LateUpdate do anything.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// Plays sounds by name from its sound lists and hands back an event id per play (-1 when nothing started).
/// A music player follows the music mute state, an effects player the effects mute state.
/// </summary>
public class SoundPlayer : Behaviour
{
    public delegate void SoundPlayerHandler(bool mute);

    public bool showHelp;
    public bool playMusic;
    public List<SoundList> soundLists = new();
    /// <summary>
    /// Events made in advance and the most kept for reuse, not a limit on sounds playing together,
    /// as the pool makes more on demand; also the size given to lists whose poolSize is -1.
    /// </summary>
    public int soundEventPoolSize = 10;
    public bool autoInitialize = true;
    private SoundEventPool? soundEventPool;
    private List<int> curPlayingTraceableSoundIds = new();
    private List<SoundEvent> curPlayingTraceableSounds = new();
    private List<int> soundEventsToStop = new();
    private SoundEventIDGenerator eventIDGenerator = new();
    private bool mute;
    private bool initialized;
    // Made once, so starting and ending a sound adds and removes the same handler without a new delegate.
    private SoundEvent.SoundEventHandler? onSoundEventComplete;

    public static bool SfxGameSettingsState;
    public static bool MusicGameSettingsStates;
    public static event SoundPlayerHandler? onSoundsMute;
    public static event SoundPlayerHandler? onMusicMute;
    private static float relativeVolume = 1f;

    /// <summary>Called with each event id once its sound has ended and been cleaned up.</summary>
    public Action<int>? OnSoundComplete;

    internal static void ResetForTests()
    {
        SfxGameSettingsState = false;
        MusicGameSettingsStates = false;
        onSoundsMute = null;
        onMusicMute = null;
        relativeVolume = 1f;
    }

    /// <summary>The global volume factor, kept within [0, 1].</summary>

    public static float RelativeVolume
    {
        get => relativeVolume;
        set => relativeVolume = Mathf.Clamp01(value);
    }

    public bool Initialized => initialized;

    public bool IsMuted => mute;

    public List<SoundEvent> PlayingSounds => curPlayingTraceableSounds;

    /// <summary>
    /// The game setting wins over the argument: with SfxGameSettingsState false, a call with false
    /// still sends mute true.
    /// </summary>
    public static void ToggleSoundsMute(bool muteSounds) => onSoundsMute?.Invoke(muteSounds || !SfxGameSettingsState);

    public static void ToggleMusicMute(bool muteMusic) => onMusicMute?.Invoke(muteMusic || !MusicGameSettingsStates);

    protected override void Awake()
    {
        if (autoInitialize) Initialize();
    }

    public virtual void Initialize()
    {
        if (initialized) return;
        initialized = true;
        if (playMusic)
        {
            // The settings are false until set, so a player initialised before that starts muted
            // and waits for a toggle.
            mute = !MusicGameSettingsStates;
            onMusicMute += OnMuteChanged;
        }
        else
        {
            mute = !SfxGameSettingsState;
            onSoundsMute += OnMuteChanged;
        }
        soundEventPool = new SoundEventPool(soundEventPoolSize);
        onSoundEventComplete ??= OnSoundEventComplete;
        for (int i = 0; i < soundLists.Count; i++)
        {
            var list = soundLists[i];
            if (list is null || list.IsDestroyed) continue;
            if (!list.Transform.IsChildOf(Transform))
            {
                // A list from outside this object's hierarchy is copied, so that the pools and
                // sizes set up here do not touch the original; the copy replaces it in soundLists,
                // where Play looks.
                list = Instantiate(list, Vector3.Zero, Quaternion.Identity);
                list.Transform.SetParent(Transform, true);
                soundLists[i] = list;
            }
            if (list.poolSize == -1) list.poolSize = soundEventPoolSize;
            list.Initialize(soundEventPoolSize);
        }
        curPlayingTraceableSoundIds = new List<int>(soundEventPoolSize);
        curPlayingTraceableSounds = new List<SoundEvent>(soundEventPoolSize);
        soundEventsToStop = new List<int>(soundEventPoolSize);
        eventIDGenerator = new SoundEventIDGenerator();
    }

    public int Play(string soundName) => Play(soundName, null, Vector3.Zero);

    public int Play(string soundName, Transform? parent) => Play(soundName, parent, Vector3.Zero);

    public int Play(string soundName, Vector3 position) => Play(soundName, null, position);

    public int Play(string soundName, Transform? parent, Vector3 position)
    {
        Sound? sound = null;
        // GetSound also gives null when a list has the sound but no source for it, so a later list
        // may still supply it. An id is taken just for a sound that was found.
        foreach (var list in soundLists)
        {
            if (list is null || list.IsDestroyed) continue;
            sound = list.GetSound(soundName);
            if (sound != null) break;
        }
        if (sound == null)
        {
            EngineLog.Error("The sound " + soundName + " is not included on the playlists of the SoundPlayer " + GameObject.Name);
            return -1;
        }
        soundEventPool ??= new SoundEventPool(soundEventPoolSize);
        int id = eventIDGenerator.GetID();
        var soundEvent = soundEventPool.GetInstance();
        soundEvent.onComplete += onSoundEventComplete ??= OnSoundEventComplete;
        // Passes the current mute state, since OnMuteChanged reaches just the events already
        // playing.
        soundEvent.Start(id, sound, parent, position, mute);
        curPlayingTraceableSoundIds.Add(id);
        curPlayingTraceableSounds.Add(soundEvent);
        return id;
    }

    public void Stop(int eventId, float fadeOutTime)
    {
        var soundEvent = FindActive(eventId);
        soundEvent?.Stop(fadeOutTime);
    }

    public void Stop(string soundName, float fadeOutTime)
    {
        foreach (var soundEvent in ActiveByName(soundName)) soundEvent.Stop(fadeOutTime);
    }

    public void Mute(int eventId, float fadeOutTime) => FindActive(eventId)?.Mute(fadeOutTime);

    public void Mute(string soundName, float fadeOutTime)
    {
        foreach (var soundEvent in ActiveByName(soundName)) soundEvent.Mute(fadeOutTime);
    }

    public void UnMute(int eventId, float fadeInTime) => FindActive(eventId)?.UnMute(fadeInTime);

    public void UnMute(string soundName, float fadeInTime)
    {
        foreach (var soundEvent in ActiveByName(soundName)) soundEvent.UnMute(fadeInTime);
    }

    public void StopAll()
    {
        // Loops over a copy, so the loop survives if a stop changes the playing list.
        foreach (var soundEvent in curPlayingTraceableSounds.ToArray()) Stop(soundEvent.EventID, -1f);
    }

    /// <summary>
    /// True from Play until LateUpdate removes the event, so also during a fade-out.
    /// </summary>
    public bool IsSoundPlaying(int eventId) => curPlayingTraceableSoundIds.Contains(eventId);

    public bool IsSoundPlaying(string soundName)
    {
        foreach (var soundEvent in curPlayingTraceableSounds)
            if (soundEvent.Name == soundName) return true;
        return false;
    }

    public void SetVolume(int eventId, float volume, bool stopFade)
    {
        if (!stopFade) return;
        Find(eventId)?.SetVolume(volume * RelativeVolume);
    }

    public void SetVolumeForSoundPlayer(float volume, bool stopFade)
    {
        foreach (var soundEvent in curPlayingTraceableSounds) SetVolume(soundEvent.EventID, volume, stopFade);
    }

    /// <summary>
    /// -1 stands for an id no longer playing, here and in the two getters after it.
    /// </summary>
    public float GetVolume(int eventId) => Find(eventId)?.GetVolume() ?? -1f;

    public float GetTargetVolume(int eventId) => Find(eventId)?.TargetVolume ?? -1f;

    public float GetNormalizedTime(int eventId) => Find(eventId)?.GetNormalizedTime() ?? -1f;

    public bool IsFadingIn(int eventId) => Find(eventId)?.IsFadingIn() ?? false;

    public bool IsFadingOut(int eventId) => Find(eventId)?.IsFadingOut() ?? false;

    public void SetPitch(int eventId, float pitch) => Find(eventId)?.SetPitch(pitch);

    public void SetNormalizedTime(int eventId, float normalizedTime) => Find(eventId)?.SetNormalizedTime(normalizedTime);

    public void AddSoundList(SoundList list) => soundLists.Add(list);

    /// <summary>
    /// Leaves sounds already started from the list running, as they are held by their events.
    /// </summary>
    public void RemoveSoundList(SoundList list) => soundLists.Remove(list);

    protected override void Update()
    {
        if (!initialized) return;
        // Completions in here must not remove events, as that would break the loop;
        // OnSoundEventComplete therefore just queues them.
        foreach (var soundEvent in curPlayingTraceableSounds) soundEvent.Update();
    }

    protected override void LateUpdate()
    {
        if (!initialized || soundEventsToStop.Count == 0) return;
        foreach (int id in soundEventsToStop)
        {
            int index = curPlayingTraceableSoundIds.IndexOf(id);
            // An id queued but no longer playing is skipped.
            if (index < 0) continue;
            var soundEvent = curPlayingTraceableSounds[index];
            // The source goes back before Clear and Recycle, which free the event for another
            // play. Then both lists lose the same index to stay matched, and OnSoundComplete comes
            // last, so a listener already finds the id gone.
            soundEvent.Sound?.RecycleAudioSource();
            soundEvent.Clear();
            soundEventPool?.Recycle(soundEvent);
            curPlayingTraceableSoundIds.RemoveAt(index);
            curPlayingTraceableSounds.RemoveAt(index);
            OnSoundComplete?.Invoke(id);
        }
        soundEventsToStop.Clear();
    }

    protected override void OnDestroy()
    {
        // The mute events are static and would otherwise keep a destroyed player reachable and
        // call it on each toggle; a player never initialised joined neither.
        if (!initialized) return;
        if (playMusic) onMusicMute -= OnMuteChanged;
        else onSoundsMute -= OnMuteChanged;
    }

    private void OnSoundEventComplete(SoundEvent soundEvent)
    {
        if (!curPlayingTraceableSoundIds.Contains(soundEvent.EventID)) return;
        soundEventsToStop.Add(soundEvent.EventID);
        // Unsubscribing lets the pooled event get the handler once on its next play, and keeps the
        // id from being queued twice.
        soundEvent.onComplete -= onSoundEventComplete;
    }

    private void OnMuteChanged(bool newMute)
    {
        // A repeated state is dropped, so each playing event gets ToggleMute just on a real
        // change.
        if (newMute == mute) return;
        foreach (var soundEvent in curPlayingTraceableSounds) soundEvent.ToggleMute(newMute);
        mute = newMute;
    }

    private SoundEvent? Find(int eventId)
    {
        int index = curPlayingTraceableSoundIds.IndexOf(eventId);
        return index < 0 ? null : curPlayingTraceableSounds[index];
    }

    /// <summary>A current event that is not already waiting for the clean-up.</summary>
    private SoundEvent? FindActive(int eventId) => soundEventsToStop.Contains(eventId) ? null : Find(eventId);

    /// <summary>
    /// Gives a new list, so callers may stop events while looping over it.
    /// </summary>
    private List<SoundEvent> ActiveByName(string soundName)
    {
        var found = new List<SoundEvent>();
        foreach (var soundEvent in curPlayingTraceableSounds)
            if (soundEvent.Name == soundName && !soundEventsToStop.Contains(soundEvent.EventID)) found.Add(soundEvent);
        return found;
    }
}
