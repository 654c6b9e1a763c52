using BravikWorld.Engine;

namespace BravikWorld.NativeShell;

/// <summary>A map item that is one labelled button: its click is wired once, its label follows each new record.</summary>
public abstract class CalendarActivityButtonItem<TData> : CalendarActivityItemBase where TData : CalendarActivityItemBaseData
{
    [SerializeField] private Button? _button;
    [SerializeField] private UiText? _buttonText;
    private bool _initialized;

    public Button? Button { get => _button; set => _button = value; }
    public UiText? ButtonText { get => _buttonText; set => _buttonText = value; }

    protected TData? ItemData { get; private set; }

    public override void Initialize(CalendarActivityItemBaseData data)
    {
        ItemData = data as TData;
        if (!_initialized) _button?.OnClick.AddListener(ButtonClick);
        _initialized = true;
        SetText();
    }

    public override void UpdateData(CalendarActivityItemBaseData data)
    {
        ItemData = data as TData;
        SetText();
        GameObject.SetActive(true);
    }

    public override void Dispose()
    {
        _button?.OnClick.RemoveListener(ButtonClick);
        _initialized = false;
    }

    public abstract void ButtonClick();

    /// <summary>The key of the button's text for the current record.</summary>
    protected abstract string LabelKey();

    private void SetText()
    {
        if (_buttonText != null) _buttonText.Text = CalendarActivityTexts.T(LabelKey());
    }
}
