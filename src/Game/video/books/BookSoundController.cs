using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Video.Books;

/// <summary>The book's voice-overs and effects; once ended, page voice-overs no longer play.</summary>
public sealed class BookSoundController : Behaviour
{
    private bool _ended;

    public bool IsEnded => _ended;

    public void PlayBookPageVo(SoundInfo? sound)
    {
        if (_ended || sound == null) return;
        SoundManagerGame.PlayVoSingleMode(sound, 0f);
    }

    public void PlayBookEffectSound(string name) => SoundManagerGame.PlaySfx(name, Transform);

    public void StopVo() => _ended = true;
}
