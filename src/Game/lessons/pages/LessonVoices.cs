using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;

namespace BravikWorld.Lessons;

/// <summary>The lessons' spoken sounds carry one clip per language: English first, then Simplified Chinese.</summary>
public static class LessonVoices
{
    public static AudioClip? ClipOf(SoundInfo? sound)
    {
        if (sound == null || sound.audioClips.Count == 0) return null;
        int language = KezBaseLanguageManager.Instance.IsCurrentLanguageChinese && sound.audioClips.Count > 1 ? 1 : 0;
        return sound.audioClips[language];
    }
}
