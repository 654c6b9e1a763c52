using BravikWorld.Engine;
using static BravikWorld.NativeShell.CalendarActivityState;

namespace BravikWorld.NativeShell;

/// <summary>The add-teacher item, first on the first map page: opens the activity or leads to the teacher.</summary>
public sealed class CalendarActivityAddWechatItem : CalendarActivityItemBase
{
    public const string OpenText = CalendarActivityTexts.OpenActivity;
    public const string AddWeChatText = CalendarActivityTexts.AddTeacher;

    [SerializeField] private Button? _button;
    [SerializeField] private UiText? _buttonText;
    private CalendarActivityAddWechatData? _data;
    private bool _initialized;

    public Button? Button { get => _button; set => _button = value; }
    public UiText? ButtonText { get => _buttonText; set => _buttonText = value; }

    public override ItemType ItemType => ItemType.WechatItem;

    public override void Initialize(CalendarActivityItemBaseData data)
    {
        _data = data as CalendarActivityAddWechatData;
        if (!_initialized) _button?.OnClick.AddListener(ButtonClick);
        _initialized = true;
        SetText();
    }

    public override void UpdateData(CalendarActivityItemBaseData data)
    {
        _data = data as CalendarActivityAddWechatData;
        SetText();
        GameObject.SetActive(true);
    }

    public override void Dispose()
    {
        _button?.OnClick.RemoveListener(ButtonClick);
        _initialized = false;
    }

    private void SetText()
    {
        if (_buttonText != null)
            _buttonText.Text = CalendarActivityTexts.T(CalendarActivityRuntimeHelper.CurrentActivityState == ActivityState.Pending ? OpenText : AddWeChatText);
    }

    public void ButtonClick() => CalendarActivityAddWechatHelper.CheckActivitySate(CalendarActivityRuntimeHelper.CurrentPunchId);
}
