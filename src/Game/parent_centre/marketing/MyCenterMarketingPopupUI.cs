/*
 * Runs the popup's screen through one cycle: Show activates it, fills in the translated texts and
 * starts the growth; Hide starts the shrink, and its end deactivates the object and raises the
 * closed event. Initialize must come first, since it reads the translation keys and wires the
 * animation and buttons.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.ParentCentre;

/// <summary>The marketing popup's screen: a title, a message naming the game and close buttons that work once it has grown in.</summary>
public sealed class MyCenterMarketingPopupUI : Behaviour
{
    public const string APP_TITLE_LOCALIZATION_KEY = "AppTitle";
    public const string APP_TITLE_KEY = "[GameName]";

    [SerializeField] private List<Button> _closeButtons = new();
    [SerializeField] private MyCenterMarketingPopupAnimation? _animation = null;
    [SerializeField] private UiText? _titleText = null;
    [SerializeField] private UiText? _contentText = null;

    private string _titleKey = "";
    private string _contentKey = "";

    /// <summary>
    /// Raised at the end of each completed Hide, whether a close button or HidePopup started it.
    /// </summary>
    public event Action? OnPopupClosedManually;

    public IReadOnlyList<Button> CloseButtons => _closeButtons;

    public UiText? TitleText => _titleText;

    public UiText? ContentText => _contentText;

    public void Initialize()
    {
        if (_animation == null || _titleText == null || _contentText == null)
            throw new InvalidOperationException(GameObject.Name + ": the marketing popup needs its animation, title and content.");
        DontDestroyOnLoad(GameObject);
        // The template's texts serve as translation keys. They are saved here because Show
        // overwrites the texts, and a second Show would otherwise look up already translated
        // words.
        _titleKey = _titleText.Text;
        _contentKey = _contentText.Text;
        _animation.Initialize();
        _animation.OnAnimateInCompleted += HandleOnAnimateInCompleted;
        _animation.OnAnimateOutCompleted += HandleOnAnimateOutCompleted;
        GameObject.SetActive(false);
        foreach (var button in _closeButtons) button.OnClick.AddListener(Hide);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        ToggleButtons(false);
        string appTitle = LocalizeStringManager.Translate(APP_TITLE_LOCALIZATION_KEY);
        _titleText!.Text = DoubleBlanks(LocalizeStringManager.Translate(_titleKey));
        // The game name goes in before the blanks are doubled, so its own blanks widen too: "Try
        // [GameName] now" with the title "Star Farm" gives "Try  Star  Farm  now".
        _contentText!.Text = DoubleBlanks(LocalizeStringManager.Translate(_contentKey).Replace(APP_TITLE_KEY, appTitle, StringComparison.Ordinal));
        _animation!.Show();
    }

    public void Hide()
    {
        // Buttons go off at once, so a second press cannot restart the shrink.
        ToggleButtons(false);
        _animation!.Hide();
    }

    protected override void OnDestroy()
    {
        if (_animation != null)
        {
            _animation.OnAnimateInCompleted -= HandleOnAnimateInCompleted;
            _animation.OnAnimateOutCompleted -= HandleOnAnimateOutCompleted;
        }
        foreach (var button in _closeButtons) button.OnClick.RemoveListener(Hide);
    }

    // Wider gaps read better in the popup's large type.
    private static string DoubleBlanks(string text) => text.Replace(" ", "  ", StringComparison.Ordinal);

    private void ToggleButtons(bool interactable)
    {
        foreach (var button in _closeButtons) button.Interactable = interactable;
    }

    private void HandleOnAnimateInCompleted() => ToggleButtons(true);

    private void HandleOnAnimateOutCompleted()
    {
        GameObject.SetActive(false);
        OnPopupClosedManually?.Invoke();
    }
}
