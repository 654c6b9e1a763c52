/*
 * Adds an ambience and feedback sounds to the set the base handler registers. Start lets the base
 * run first; OnDestroy takes the feedback list out before the base stops the music and removes its
 * own lists.
 */
namespace BravikWorld.InputSound;

/// <summary>A mini-game's sound set with an ambience and its own feedback sounds.</summary>
public class GameSoundsHandler : GameSoundsBaseHandler
{
    /// <summary>Feedback lists make one source per sound.</summary>
    private const int FeedbackPoolSize = 1;

    public SoundInfo? _gameAmbient;
    public SoundInfo? _feedbackGreat;
    public SoundInfo? _feedbackPositive;
    public SoundInfo? _feedbackNegative;
    public SoundInfo? _feedbackIdle;
    public SoundInfo? _feedbackHint;
    public SoundList? _feedbackSoundList;

    protected override void Start()
    {
        base.Start();
        // The ambience also needs a game-specific sound list: without one it stays silent even
        // when assigned.
        if (_gameAmbient is not null && _gameSpecificSounds is not null) SoundManagerGame.PlaySfx(_gameAmbient, Transform);
        if (_feedbackSoundList is null) return;
        _feedbackSoundList.Initialize(FeedbackPoolSize);
        SoundManagerFeedBack.AddSpecificSoundList(_feedbackSoundList);
        // A null sound keeps the name the feedback manager already holds, so a game can replace
        // just some of the five.
        SoundManagerFeedBack.ReplaceHintsSounds(_feedbackGreat, _feedbackPositive, _feedbackNegative, _feedbackIdle, _feedbackHint);
    }

    protected override void OnDestroy()
    {
        SoundManagerFeedBack.RemoveSpecificSoundList(_feedbackSoundList);
        base.OnDestroy();
    }
}
