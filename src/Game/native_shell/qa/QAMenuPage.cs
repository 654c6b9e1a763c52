/*
 * Connects the testers' controls to the running game. Initialize, called when QATools first shows
 * its button, attaches the speed, A/B, close and date controls and creates the calendar backend,
 * whose answers arrive through a callback. Skip and CleanData need none of that setup and are
 * attached by QAToolsTemplates. Skip reads the last entered step from IV_RemoteDataController and
 * finishes it in the way its kind requires, leaving a note of the step to return to.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// The testers' menu: the game speed, the A/B page, the check-in calendar's test date on the backend, a skip of the
/// current lesson step and a wipe of all local data.
/// </summary>
public sealed class QAMenuPage : Behaviour
{
    [SerializeField] private Slider? _speedSlider;
    [SerializeField] private UiText? _speedText;
    [SerializeField] private Button? _abTestButton;
    [SerializeField] private Button? _closeButton;
    [SerializeField] private ABTestPage? _abTestPage;
    [SerializeField] private InputField? _timeInput;
    [SerializeField] private Button? _updateTimeButton;
    [SerializeField] private Button? _getTimeButton;
    [SerializeField] private UiText? _timeText;
    private CalendarActivityServerConnect? _calendarBackend;
    private bool _initialized;

    public event Action? OnCloseMenu;

    public Slider? SpeedSlider { get => _speedSlider; set => _speedSlider = value; }
    public UiText? SpeedText { get => _speedText; set => _speedText = value; }
    public Button? ABTestButton { get => _abTestButton; set => _abTestButton = value; }
    public Button? CloseButton { get => _closeButton; set => _closeButton = value; }
    public ABTestPage? ABTestPage { get => _abTestPage; set => _abTestPage = value; }
    public InputField? TimeInput { get => _timeInput; set => _timeInput = value; }
    public Button? UpdateTimeButton { get => _updateTimeButton; set => _updateTimeButton = value; }
    public Button? GetTimeButton { get => _getTimeButton; set => _getTimeButton = value; }
    public UiText? TimeText { get => _timeText; set => _timeText = value; }
    public CalendarActivityServerConnect? CalendarBackend => _calendarBackend;

    public void Initialize()
    {
        // A repeated call would attach each listener again, so one tap would act twice.
        if (_initialized) return;
        _initialized = true;
        _speedSlider?.OnValueChanged.AddListener(OnSpeedChanged);
        // Writes only the label; the game's time scale stays as it is until the slider moves.
        if (_speedSlider != null) ShowSpeed(_speedSlider.Value);
        _abTestButton?.OnClick.AddListener(() => _abTestPage?.Show());
        _closeButton?.OnClick.AddListener(() => OnCloseMenu?.Invoke());
        if (_abTestPage != null)
        {
            _abTestPage.Initialize();
            // The A/B page only announces its close button; hiding it is done from here.
            _abTestPage.OnClosePage += _abTestPage.Hide;
        }
        if (_calendarBackend == null)
        {
            _calendarBackend = new CalendarActivityServerConnect();
            _calendarBackend.Initialize();
            // Set before the date buttons are attached, so no answer can arrive without a
            // receiver.
            _calendarBackend.GetActivityTimeEvent = text => { if (_timeText != null) _timeText.Text = text; };
        }
        // The date goes into the request's query, so it travels escaped.
        _updateTimeButton?.OnClick.AddListener(() => _calendarBackend.UpdateActivityTime(Uri.EscapeDataString(_timeInput?.Text ?? "")));
        _getTimeButton?.OnClick.AddListener(_calendarBackend.GetActivityTime);
    }

    private void OnSpeedChanged(float speed)
    {
        ShowSpeed(speed);
        // The scale is global, so it stays in force after the menu is closed.
        Time.TimeScale = speed;
    }

    private void ShowSpeed(float speed)
    {
        // The invariant culture keeps the decimal point: 2.5 reads "Speed 2.5" whatever the
        // device's language.
        if (_speedText != null) _speedText.Text = "Speed " + speed.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Deletes the save data and every stored preference.</summary>
    public void CleanData()
    {
        // The preferences also hold the testers' own settings, so the A/B overrides and their
        // master switch go too.
        DataManager.DeleteData();
        Preferences.DeleteAll();
        Preferences.Save();
    }

    /// <summary>Skips the lesson step entered last: its video, its game or its lite game.</summary>
    public void Skip()
    {
        var progress = IV_RemoteDataController.Instance;
        var index = progress.GetLastEntryData();
        // F3 selects the kind of step; any value but 0, 1 or 2 skips nothing.
        switch (index.F3)
        {
            case 2:
                // The running lite game finishes its step as it closes.
                if (BravikWorld.Colouring.LiteGameController.Instance is { } liteGame) liteGame.HasReward = true;
                // Sent even when no lite game is running; progress is not written in this branch.
                MessageCenter.Instance.TriggerEvent(MessageID.Menu_Qiut_Lite_Game);
                break;
            case 1:
                FinishAndReturn(progress, index);
                // The game's sub menu is closed only if the player is inside one, after the
                // progress has been recorded.
                var subMenus = EngineObject.FindFirstObjectByType<SubMenuController>();
                if (subMenus != null && subMenus.IsInSubMenu) subMenus.PopupSubMenu(null, true);
                break;
            case 0:
                // The step is finished before the player is told that the video ended, and the
                // return step is set last, so nothing else in this branch overwrites it.
                progress.FinishStep(index);
                PlayablesController.Instance?.OnFinishVideo();
                ReturnToNextStep(progress, index);
                break;
        }
    }

    private static void FinishAndReturn(IV_RemoteDataController progress, IV_ContentIndex index)
    {
        progress.FinishStep(index);
        // The record is looked up with F3 set to 0, not under the step just finished: a step at F3
        // = 1 updates the entry with F3 = 0 and the same F1, F2 and F4. It is added if missing,
        // and its values are fixed ones, not taken from play.
        var course = progress.GetCourseDataByIndexOrAdd(new IV_ContentIndex(index.F1, index.F2, 0, index.F4));
        course.CC = 0;
        course.ICC = 1;
        course.E = (int)InteractVideoEvaluateEnum.A_Normal;
        ReturnToNextStep(progress, index);
    }

    private static void ReturnToNextStep(IV_RemoteDataController progress, IV_ContentIndex index)
    {
        // Builds a new index and leaves the finished one unchanged. Only the branches for 0 and 1
        // get here, so the result has F3 = 1 or 2.
        var next = new IV_ContentIndex(index.F1, index.F2, index.F3 + 1, index.F4);
        progress.SetEntryAfterBackToStepIndex(next);
        // Raised after the index is stored, so whoever acts on the flag finds the step already in
        // place.
        progress.SetNeedBackToStep(true);
    }
}
