using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>One question of a lesson question page with its options.</summary>
[Serializable]
public sealed class InteractVideoQAStep
{
    [SerializeField] private string _questionMsg = "";
    [SerializeField] private InteractVideoQAOption[] _options = [];

    public string QuestionMsg => _questionMsg;
    public InteractVideoQAOption[] Options => _options;
}
