using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>One started sound, followed every frame by its player: start delay, end of clip, fades, attach point.</summary>
public sealed class SoundEvent
{
    public delegate void SoundEventHandler(SoundEvent soundEvent);

    /// <summary>How close to the end of its clip (minus the fade-out time) a sound begins its automatic fade-out.</summary>
    private const float FadeOutWindow = 0.05f;

    public event SoundEventHandler? onComplete;
    private string name = "";
    private int eventID = -1;
    private Transform? attachPoint;
    private Vector3 position;
    private Sound? sound;
    private readonly SoundFade fade = new();
    // Made with the event (pooled at set-up), so a stop adds and removes the same handler without a new delegate.
    private readonly SoundFade.SoundFadeHandler onFadeComplete;
    private bool isDelaying;
    private float startTime;

    public SoundEvent() => onFadeComplete = OnFadeComplete;

    public float TargetVolume { get; private set; }

    public string Name => name;

    public int EventID => eventID;

    public Sound? Sound => sound;

    public bool IsDelaying => isDelaying;

    public SoundFade.FadeState FadeState => fade.CurrentState;

    private AudioSource? Source => sound?.audioSource is { IsDestroyed: false } source ? source : null;

    public void Start(int id, Sound newSound, Transform? parent, Vector3 startPosition, bool mute)
    {
        var info = newSound.soundInfo;
        name = info.Name;
        eventID = id;
        attachPoint = parent;
        sound = newSound;
        position = startPosition;
        TargetVolume = info.GetVolume();
        fade.Reset();

        var source = newSound.audioSource;
        source.Transform.Position = startPosition;
        source.Clip = info.GetAudioClip();
        source.Volume = info.GetVolume();
        source.Loop = info.looping;
        if (info.randomPitch) source.Pitch = info.GetRandomPitch();
        source.Mute = mute;

        if (info.delayAtStart <= 0f)
        {
            isDelaying = false;
            source.Play();
        }
        else
        {
            isDelaying = true;
            startTime = Time.RealtimeSinceStartup;
        }
        fade.FadeIn(source, source.Volume, info.fading ? info.fadeInTime : 0f, 0f);
    }

    public void Update()
    {
        if (sound == null) return;
        var info = sound.soundInfo;
        var source = Source;
        if (isDelaying)
        {
            if (Time.RealtimeSinceStartup - startTime < info.delayAtStart) return;
            isDelaying = false;
            source?.Play();
            return;
        }
        if (source != null && !source.Loop && !source.IsPlaying)
        {
            fade.Stop();
            attachPoint = null;
            CallOnComplete();
        }
        if (info.fading) TryFadeOut(info, source);
        // Every running fade advances, so a stop with a fade always ends the sound.
        fade.Update();
        if (attachPoint is not null && !attachPoint.IsDestroyed && source != null) source.Transform.Position = attachPoint.Position;
    }

    private void TryFadeOut(SoundInfo info, AudioSource? source)
    {
        if (source == null || source.Loop || info.fadeOutTime <= 0f || fade.CurrentState != SoundFade.FadeState.None) return;
        var clip = source.Clip;
        if (clip == null) return;
        if (Math.Abs(clip.Length - source.Time - info.fadeOutTime) < FadeOutWindow) fade.FadeOut(info.fadeOutTime);
    }

    public void Stop(float fadeOutTime)
    {
        fade.onFadeComplete -= onFadeComplete;
        fade.onFadeComplete += onFadeComplete;
        if (fadeOutTime == -1f) fadeOutTime = sound != null && sound.soundInfo.fading ? sound.soundInfo.fadeOutTime : 0f;
        fade.FadeOut(fadeOutTime);
    }

    private void OnFadeComplete(SoundFade.FadeState state)
    {
        fade.onFadeComplete -= onFadeComplete;
        if (state != SoundFade.FadeState.FadeOut) return;
        attachPoint = null;
        CallOnComplete();
    }

    public void Mute(float fadeOutTime) => fade.FadeOut(fadeOutTime == -1f ? 0f : fadeOutTime);

    public void UnMute(float fadeInTime)
    {
        var source = Source;
        fade.FadeIn(source, TargetVolume, fadeInTime == -1f ? 0f : fadeInTime, source?.Volume ?? 0f);
    }

    public void SetPosition(Vector3 newPosition)
    {
        var source = Source;
        if (source != null) source.Transform.Position = newPosition;
    }

    /// <summary>Ends the fade and sets the volume (already scaled by the caller).</summary>
    public void SetVolume(float volume)
    {
        fade.Stop();
        var source = Source;
        if (source != null) source.Volume = volume;
    }

    public float GetVolume() => Source?.Volume ?? -1f;

    public void SetPitch(float pitch)
    {
        var source = Source;
        if (source != null) source.Pitch = pitch;
    }

    public void SetNormalizedTime(float normalizedTime)
    {
        var source = Source;
        if (source?.Clip != null) source.Time = source.Clip.Length * normalizedTime;
    }

    public float GetNormalizedTime()
    {
        var source = Source;
        if (source?.Clip == null || source.Clip.Length <= 0f) return -1f;
        return source.Time / source.Clip.Length;
    }

    public bool IsFadingIn() => fade.CurrentState == SoundFade.FadeState.FadeIn;

    public bool IsFadingOut() => fade.CurrentState == SoundFade.FadeState.FadeOut;

    public void ToggleMute(bool mute)
    {
        var source = Source;
        if (source != null) source.Mute = mute;
    }

    public void CallOnComplete() => onComplete?.Invoke(this);

    /// <summary>Drops the finished play, so a pooled event holds no source.</summary>
    internal void Clear()
    {
        sound = null;
        attachPoint = null;
        isDelaying = false;
        onComplete = null;
        fade.Reset();
    }
}
