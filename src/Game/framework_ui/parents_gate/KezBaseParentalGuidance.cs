/*
 * Starts the localized prompt through the shared sound player and keeps its sound ID so that the
 * same prompt can be stopped later.
 */
using BravikWorld.Device;

namespace BravikWorld.FrameworkUI;

/// <summary>The spoken prompt that a grown-up is needed, played when a gate opens.</summary>
public static class KezBaseParentalGuidance
{
    public const string ParentalGuidanceResourcesSFXFolderName = "ParentalGuidance";

    public static int CurrentSoundID { get; private set; }

    public static void PlayGuidanceRequiredSFX(bool ignoreGameSFXState)
        => CurrentSoundID = KezBaseSFXPlayer.Instance.PlayLocalizedSFX(ParentalGuidanceResourcesSFXFolderName, ignoreGameSFXState);

    public static void StopGuidanceRequiredSFX()
    {
        var player = KezBaseSFXPlayer.Instance;
        // Another sound may have replaced the prompt by now; the comparison keeps that sound from
        // being cut off.
        if (player.CurrentSoundID != CurrentSoundID) return;
        player.StopSFX(CurrentSoundID);
        CurrentSoundID = 0;
    }
}
