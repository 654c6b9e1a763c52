using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>One timed question of a lesson video; times are milliseconds of video time.</summary>
[Serializable]
public sealed class InteractVideoQuestions
{
    [SerializeField] private float _jumpTime;
    [SerializeField] private float _questionTime;
    [SerializeField] private string _question = "";
    [SerializeField] private GameObject? _previewDotTemplate;
    [SerializeField] private string[] _imageNames = [];

    public float JumpTime => _jumpTime;
    public float QuestionTime => _questionTime;
    public string Question => _question;

    /// <summary>The template of the question's dot on the video's time bar.</summary>
    public GameObject? PreviewDotTemplate => _previewDotTemplate;
    public string[] ImageNames => _imageNames;

    public void SetTime(float jump, float question)
    {
        _jumpTime = jump;
        _questionTime = question;
    }

    public void SetResourcePath(string path) => _question = path ?? "";

    public void SetImageNames(string[] names) => _imageNames = names == null ? [] : (string[])names.Clone();
}
