using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>One answer option of a lesson question.</summary>
[Serializable]
public sealed class InteractVideoQAOption
{
    [SerializeField] private string _text = "";
    [SerializeField] private bool _isCorrect;

    public string Text => _text;
    public bool IsCorrect => _isCorrect;
}
