using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>The lesson tiles' answer to a tap without network: the connect popup, and for Chinese the voice.</summary>
public static class LessonOfflinePopup
{
    public const float VoiceStopFade = 0.1f;

    public static bool IsOnline => Application.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>Shows the popup, stops the tile's earlier voice and answers the id of the new one (-1 when none plays).</summary>
    public static int Show(int soundId, SoundInfo? voice, Transform at)
    {
        string ok = KezBaseConnectionLocalizedMessages.OK;
        if (string.IsNullOrEmpty(ok)) ok = MainMenuTile.OkButtonText;
        var configuration = new KezGenericPopupConfiguration(LocalizeStringManager.Translate(NewUserGuideManager.NEW_INTERNET), ok,
            HeaderIcons.Mobo_Annoyed, "", false, true, -1);
        KezGenericPopupManager.ShowPopup(configuration, (Action?)null);
        if (soundId > 0) SoundManagerGame.StopSfx(soundId, VoiceStopFade);
        return LanguageUtility.IsChinese && voice != null ? SoundManagerGame.PlaySfx(voice, at) : -1;
    }
}
