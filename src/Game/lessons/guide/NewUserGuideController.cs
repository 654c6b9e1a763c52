using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>
/// Runs the lesson first-run guide on the lesson page: while the child still has guide steps to do, the
/// forced-tap overlay stands over the whole menu; it goes once the guide is complete or the page is disposed.
/// </summary>
public class NewUserGuideController : Behaviour, IDispose
{
    [SerializeField] private ForceClickFlowBase? _forceClickFlowTemplate;
    [SerializeField] private Transform? _overlayParent;
    [SerializeField] private NewUserGuideIntroController? _introController;

    private ForceClickFlowBase? _forceClickFlow;

    public ForceClickFlowBase? ForceClickFlowTemplate { get => _forceClickFlowTemplate; set => _forceClickFlowTemplate = value; }
    public Transform? OverlayParent { get => _overlayParent; set => _overlayParent = value; }
    /// <summary>The intro book a new child reads before the first forced tap.</summary>
    public NewUserGuideIntroController? IntroController { get => _introController; set => _introController = value; }
    public ForceClickFlowBase? ForceClickFlow => EngineObject.IsAlive(_forceClickFlow) ? _forceClickFlow : null;

    public void ShowNewUserGuide()
    {
        if (!NewUserGuideManager.Instance.CanShowLessonGuide) return;
        if (_introController != null && _introController.TryStart()) return;
        OnVideoComplete();
    }

    public void OnVideoComplete()
    {
        if (ForceClickFlow != null || _forceClickFlowTemplate == null) return;
        var guide = NewUserGuideManager.Instance;
        if (guide.CurrentStepIndex < 0) guide.CurrentStepIndex = 0;
        var parent = _overlayParent ?? GetComponentInParent<Canvas>()?.Transform ?? Transform;
        _forceClickFlow = EngineObject.Instantiate(_forceClickFlowTemplate, parent);
        _forceClickFlow.GameObject.SetActive(true);
        _forceClickFlow.Transform.SetAsLastSibling();
        _forceClickFlow.Initialize();
        _forceClickFlow.OnCompleteForceClickFlow += OnCompleteForceClickFlow;
        AnalHelperLog();
    }

    public void OnCompleteForceClickFlow()
    {
        var flow = ForceClickFlow;
        _forceClickFlow = null;
        if (flow == null) return;
        flow.OnCompleteForceClickFlow -= OnCompleteForceClickFlow;
        flow.Dispose();
        EngineObject.Destroy(flow.GameObject);
    }

    public void Dispose()
    {
        OnCompleteForceClickFlow();
        _introController?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    private static void AnalHelperLog()
        => Analytics.AnalHelper.Log(Analytics.AnalEvent.FirstEnterChineseClassVideoButton, Analytics.AnalParam.EntrySource,
            NewUserGuideManager.NEW_USER_TAG, Analytics.AnalyticsType.All);
}
