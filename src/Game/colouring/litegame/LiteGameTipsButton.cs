using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Colouring;

/// <summary>The tips button of the painting level: a tap while the tips are off plays them and counts the request.</summary>
public sealed class LiteGameTipsButton : Behaviour
{
    [SerializeField] private GameObject? _activeObject;
    [SerializeField] private GameObject? _deactiveObject;
    [SerializeField] private KezRaycastReceiver? _touch;
    private bool _activeState;

    public bool ActiveState => _activeState;

    protected override void Awake()
    {
        OnClickTipsButton(false);
        MessageCenter.Instance.AddEventListener<bool>(MessageID.GamePlay_ClickTips_Button, OnClickTipsButton);
        if (_touch != null) _touch.OnTouchAndRelease += OnTapped;
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener<bool>(MessageID.GamePlay_ClickTips_Button, OnClickTipsButton);
        if (_touch != null) _touch.OnTouchAndRelease -= OnTapped;
    }

    // The looks follow the state before this message: the active look shows while the tips are off.
    public void OnClickTipsButton(bool on)
    {
        _activeObject?.SetActive(_activeState);
        _deactiveObject?.SetActive(!_activeState);
        _activeState = on;
    }

    private void OnTapped(KezRaycastHit hit) => ToggleState();

    public void ToggleState()
    {
        if (_activeState) return;
        var controller = LiteGameController.Instance;
        if (controller != null) controller.HintClickTime++;
        AnalHelper.Log(AnalEvent.Pelvo_BVW_Draw_HintButton, AnalParam.CourseName, controller?.Course?.ShortName ?? "", AnalyticsType.All);
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_ClickTips_Button, true);
    }
}
