using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>
/// The root of a question content: its right and wrong choices. It ends as right once every right choice is
/// selected and no wrong one; a wrong choice reveals the right ones and ends it as wrong.
/// </summary>
public class InteractVideoWatchQuestionContentBase : Behaviour
{
    [SerializeField] protected SelectableBaseButton?[] _correctButtons = Array.Empty<SelectableBaseButton?>();
    [SerializeField] protected SelectableBaseButton?[] _wrongButtons = Array.Empty<SelectableBaseButton?>();
    [SerializeField] private GameObject?[] _signs = Array.Empty<GameObject?>();
    [SerializeField] private RawImage?[] _images = Array.Empty<RawImage?>();
    [SerializeField] private AudioClip?[] _questionVoices = Array.Empty<AudioClip?>();

    private Action<bool>? _onFinishQuestion;
    private Action<bool>? _onClickButton;
    private bool _isEnd;

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<SelectableBaseButton?> CorrectButtons => _correctButtons;

    public IReadOnlyList<SelectableBaseButton?> WrongButtons => _wrongButtons;

    /// <summary>The voice that asks the question: English, then Simplified Chinese.</summary>
    public IReadOnlyList<AudioClip?> QuestionVoices => _questionVoices;

    /// <summary>How many items the child places; above 0 it sets the length of the count-down.</summary>
    public virtual int InteractiveCount => 0;

    public void Initialize(Action<bool> onFinishQuestion, Action<bool> onClickButton)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _isEnd = false;
        foreach (var sign in _signs) sign?.SetActive(false);
        _onFinishQuestion = onFinishQuestion;
        _onClickButton = onClickButton;
        foreach (var button in _correctButtons) button?.Initialize(OnCorrectStateChange);
        foreach (var button in _wrongButtons) button?.Initialize(OnWrongStateChange);
    }

    public void Uninitialize()
    {
        IsInitialized = false;
        foreach (var button in _correctButtons) button?.Uninitialize();
        foreach (var button in _wrongButtons) button?.Uninitialize();
    }

    /// <summary>Asks the picture cache for every image by its object name under the course's folder; a miss keeps the default.</summary>
    public void UpdateImageInfo(string prefix)
    {
        foreach (var image in _images)
        {
            if (image == null) continue;
            var target = image;
            EpisodeSaveLoader.GetSpriteFromSaveOrDownload(prefix + image.GameObject.Name + ".png", texture =>
            {
                if (texture != null && EngineObject.IsAlive(target)) target.Texture = texture;
            });
        }
    }

    public void ShowOptionSigns()
    {
        foreach (var sign in _signs) sign?.SetActive(true);
    }

    public bool IsAllCorrect()
        => _correctButtons.All(static b => b == null || b.IsSelected) && _wrongButtons.All(static b => b == null || !b.IsSelected);

    public void SetAllButtonClickable(bool clickable)
    {
        foreach (var button in _correctButtons) button?.SetClickable(clickable);
        foreach (var button in _wrongButtons) button?.SetClickable(clickable);
    }

    public void PlayCorrectTimelineAndEnd() => End(true);

    public void PlayInCorrectTimelineAndEnd() => End(false);

    private void OnCorrectStateChange(SelectableBaseButton button, bool selected)
    {
        if (_isEnd || !selected) return;
        _onClickButton?.Invoke(true);
        button.SetSelected(true);
        if (!IsAllCorrect()) return;
        SetAllButtonClickable(false);
        End(true);
    }

    private void OnWrongStateChange(SelectableBaseButton button, bool selected)
    {
        if (_isEnd || !selected) return;
        _onClickButton?.Invoke(false);
        button.SetSelected(true);
        foreach (var right in _correctButtons) right?.SetSelected(true);
        SetAllButtonClickable(false);
        End(false);
    }

    private void End(bool right)
    {
        if (_isEnd) return;
        _isEnd = true;
        _onFinishQuestion?.Invoke(right);
    }
}
