/*
 * Plays the guidance clip through the shared sound player and remembers the returned sound ID in
 * per-engine state, so that a later stop can tell whether the player has moved on to another
 * sound.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The voice that asks a grown-up to sign in; stopped only while it is still the sound playing.</summary>
public static class KezAccountLoginGuidance
{
    public const string LOGIN_GUIDANCE_RESOURCES_SFX_FOLDER_NAME = "LoginGuidance";

    private static readonly PerEngineState<Holder> _holder = new();

    public static int CurrentSoundID
    {
        get => _holder.Value.CurrentSoundID;
        private set => _holder.Value.CurrentSoundID = value;
    }

    /// <summary>
    /// specificLanguage counts only when isLocalized is false; it then names the clip inside the
    /// resource folder.
    /// </summary>
    public static void PlayGuidanceRequiredSFX(bool isLocalized, KezBaseLanguage specificLanguage, bool ignoreGameSFXState)
    {
        var player = KezBaseSFXPlayer.Instance;
        if (isLocalized)
        {
            CurrentSoundID = player.PlayLocalizedSFX(LOGIN_GUIDANCE_RESOURCES_SFX_FOLDER_NAME, ignoreGameSFXState);
            return;
        }
        var clip = Resources.Load<AudioClip>(LOGIN_GUIDANCE_RESOURCES_SFX_FOLDER_NAME + "/" + specificLanguage);
        CurrentSoundID = player.PlaySFX(clip, ignoreGameSFXState);
    }

    public static void StopGuidanceRequiredSFX()
    {
        var player = KezBaseSFXPlayer.Instance;
        // Once the player reports a different ID, nothing is stopped and the stored ID stays; only
        // a real stop resets it to 0.
        if (player.CurrentSoundID != CurrentSoundID) return;
        player.StopSFX(CurrentSoundID);
        CurrentSoundID = 0;
    }

    private sealed class Holder
    {
        public int CurrentSoundID;
    }
}
