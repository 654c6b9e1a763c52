/*
 * Fills one reusable list entry from an activity record and reports a tap through the callback
 * given to Initialize. Initialize must come first, since it stores that callback; UpdateData can
 * then show another record in the same entry. Hide detaches the click listener, and the next
 * UpdateData attaches it again, so a hidden entry can return to use without a second Initialize.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.WidgetExtend;

namespace BravikWorld.NativeShell;

/// <summary>One activity of the list page: its name, state and progress; a tap opens it.</summary>
public sealed class CalendarActivityItem : Behaviour
{
    [SerializeField] private Button? _button;
    [SerializeField] private UiText? _nameText;
    [SerializeField] private UiText? _stateText;
    [SerializeField] private UiText? _progressText;
    [SerializeField] private NetImageController? _icon;
    [SerializeField] private GameObject? _progressObject;

    private ActivityData? _data;
    private Action<string?>? _onTap;
    /// <summary>
    /// True while the click listener is attached, which keeps repeated updates from adding it
    /// twice.
    /// </summary>
    private bool _initialized;

    public Button? Button { get => _button; set => _button = value; }
    public UiText? NameText { get => _nameText; set => _nameText = value; }
    public UiText? StateText { get => _stateText; set => _stateText = value; }
    public UiText? ProgressText { get => _progressText; set => _progressText = value; }
    public NetImageController? Icon { get => _icon; set => _icon = value; }
    public GameObject? ProgressObject { get => _progressObject; set => _progressObject = value; }
    public ActivityData? Data => _data;

    public void Initialize(ActivityData data, Action<string?> onTap)
    {
        AddListener();
        _onTap = onTap;
        UpdateData(data);
    }

    public void UpdateData(ActivityData data)
    {
        AddListener();
        GameObject.SetActive(true);
        _data = data;
        GameObject.Name = data.EntryName;
        if (_nameText != null) _nameText.Text = data.EntryName;
        // Stays 0 for state 0 and for a state not listed below. With 10 tasks in total, an ended
        // activity with 4 done reads 4/10, and one not started reads 0/10.
        int done = 0;
        switch (data.CompleteState)
        {
            case 2:
                if (_stateText != null) _stateText.Text = CalendarActivityTexts.T(CalendarActivityTexts.Ended);
                _progressObject?.SetActive(true);
                done = data.CompleteTask;
                break;
            case 1:
                _progressObject?.SetActive(false);
                done = data.CompleteTask;
                break;
            case 0:
                if (_stateText != null) _stateText.Text = CalendarActivityTexts.T(CalendarActivityTexts.NotStarted);
                _progressObject?.SetActive(true);
                break;
        }
        KezLogger.Log("CalendarActivityItem", "UpdateData " + data.IconUrl);
        if (_progressText != null) _progressText.Text = "<color=#FF8500>" + done + "</color>/" + data.TotalTask;
        _icon?.SetImageURL(data.IconUrl, false);
    }

    private void AddListener()
    {
        if (_initialized) return;
        _button?.OnClick.AddListener(OnActivityButtonClick);
        _initialized = true;
    }

    /// <summary>
    /// The code is read from the current record at the moment of the tap, so a reused entry opens
    /// the activity it now shows.
    /// </summary>
    public void OnActivityButtonClick() => _onTap?.Invoke(_data?.PunchCode);

    public void Hide()
    {
        _button?.OnClick.RemoveListener(OnActivityButtonClick);
        _initialized = false;
        GameObject.SetActive(false);
    }

    public void Dispose() => _icon = null;
}
