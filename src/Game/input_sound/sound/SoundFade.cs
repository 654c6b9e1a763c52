/*
 * Runs one volume fade at a time for an audio source. FadeIn picks the source and its starting
 * volume, FadeOut reuses that source, and both go through InitFade, which either finishes at once
 * or records target, difference and speed. The owner must then call Update each frame; it shrinks
 * the remaining difference and scales the volume by SoundPlayer.RelativeVolume until the fade ends
 * and onFadeComplete fires.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Moves one source's volume towards a target at a steady speed; immediate for 0.001 s or less.</summary>
public sealed class SoundFade
{
    public enum FadeState
    {
        None = 0,
        FadeIn = 1,
        FadeOut = 2,
    }

    public delegate void SoundFadeHandler(FadeState state);

    private const float ImmediateDuration = 0.001f;
    private const float ArrivedDifference = 0.001f;

    public event SoundFadeHandler? onFadeComplete;
    private AudioSource? targetAudioSource;
    private float fadeSpeed;
    private float targetVolume;
    /// <summary>
    /// Signed distance still to go, target minus present volume: positive while rising, negative
    /// while falling.
    /// </summary>
    private float volumeDiff;
    private bool doFade;
    private FadeState curState;

    public FadeState CurrentState => curState;

    public bool IsFading => doFade;

    public void FadeIn(AudioSource? source, float target, float duration, float initialVolume)
    {
        targetAudioSource = source;
        curState = FadeState.FadeIn;
        if (Alive(source)) source!.Volume = initialVolume;
        InitFade(target, duration);
    }

    public void FadeOut(float duration)
    {
        curState = FadeState.FadeOut;
        InitFade(0f, duration);
    }

    public void Stop() => doFade = false;

    /// <summary>Forgets the state and every listener, for an event taken again from its pool.</summary>
    internal void Reset()
    {
        doFade = false;
        curState = FadeState.None;
        volumeDiff = 0f;
        onFadeComplete = null;
    }

    public void Update()
    {
        if (!doFade || !Alive(targetAudioSource)) return;
        float step = Time.DeltaTime * fadeSpeed;
        // Clamped to 0 within one step, so a long frame cannot overshoot. Fading 0.2 to 1 over 2 s
        // gives a difference of 0.8 and speed 0.4; after 0.5 s the difference is 0.6, the volume
        // 0.4 times RelativeVolume.
        volumeDiff = Math.Abs(volumeDiff) <= step ? 0f : volumeDiff - Math.Sign(volumeDiff) * step;
        if (Math.Abs(volumeDiff) > ArrivedDifference)
        {
            targetAudioSource!.Volume = (targetVolume - volumeDiff) * SoundPlayer.RelativeVolume;
            return;
        }
        // State is cleared before listeners run, so a fade started by a listener is not wiped out
        // here.
        var finished = curState;
        volumeDiff = 0f;
        targetAudioSource!.Volume = targetVolume * SoundPlayer.RelativeVolume;
        doFade = false;
        curState = FadeState.None;
        onFadeComplete?.Invoke(finished);
    }

    public void CallOnComplete() => onFadeComplete?.Invoke(curState);

    private void InitFade(float target, float duration)
    {
        if (duration <= ImmediateDuration)
        {
            doFade = false;
            if (Alive(targetAudioSource)) targetAudioSource!.Volume = target * SoundPlayer.RelativeVolume;
            CallOnComplete();
            return;
        }
        doFade = true;
        targetVolume = target;
        if (Alive(targetAudioSource)) volumeDiff = target - targetAudioSource!.Volume;
        fadeSpeed = Math.Abs(volumeDiff) / duration;
    }

    private static bool Alive(AudioSource? source) => source is not null && !source.IsDestroyed;
}
