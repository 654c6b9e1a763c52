using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Lessons;

/// <summary>The skip button a lesson scene shows for the quit reminder; tapping it does nothing by itself.</summary>
public class SkipStepButton : Behaviour
{
    [SerializeField] private UiButton? _skipButton;

    public UiButton? SkipButton { get => _skipButton; set => _skipButton = value; }

    protected override void Awake()
    {
        if (_skipButton != null) _skipButton.OnClickEvent += OnClickSkipButton;
    }

    protected override void OnDestroy()
    {
        if (_skipButton != null) _skipButton.OnClickEvent -= OnClickSkipButton;
    }

    private void OnClickSkipButton()
    {
    }
}
