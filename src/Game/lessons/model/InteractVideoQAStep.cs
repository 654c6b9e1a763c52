using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Lessons;

/// <summary>One question of a lesson question page with its options.</summary>
[Serializable]
public sealed class InteractVideoQAStep
{
    [SerializeField] private GameObject? _questionUI;
    [SerializeField] private string _questionMsg = "";
    [SerializeField] private SoundInfo? _introAudio;
    [SerializeField] private InteractVideoQAOption[] _options = [];

    /// <summary>The template of the question page that asks it.</summary>
    public GameObject? QuestionUI => _questionUI;
    public string QuestionMsg => _questionMsg;
    public SoundInfo? IntroAudio => _introAudio;
    public InteractVideoQAOption[] Options => _options;
}
