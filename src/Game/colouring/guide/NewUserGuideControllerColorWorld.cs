/*
 * Owns the lifetime of the guide's overlay on the map. The start message clones the overlay
 * template under the view's root and initializes it, provided the guide may run and no live
 * overlay exists. Completion of the flow stores the last guide step, while quitting the colouring
 * world or uninitializing the view takes the overlay down.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;

namespace BravikWorld.Colouring;

/// <summary>The colouring-world guide's view on the map: once the map is ready it puts the guide's overlay up while the guide is not done.</summary>
public sealed class NewUserGuideControllerColorWorld : ViewBase
{
    public const string TemplatePath = "ColorWorld/NewUser/NewUserGuideController_ColorWorld";
    public const string FlowTemplateElement = "ForceClickColorWorldFlowTemplate";

    private GameObject? _forceClickColorWorldFlowTemplate;
    private ForceClickFlowColorWorld? _forceClickFlowColorWorld;
    private bool _listeningQuit;

    /// <summary>
    /// The skip button destroys the overlay's object without telling this view, so the field can
    /// hold a dead reference; reading through here turns that into null.
    /// </summary>
    public ForceClickFlowColorWorld? Flow => EngineObject.IsAlive(_forceClickFlowColorWorld) ? _forceClickFlowColorWorld : null;

    public override string GetTemplatePath() => TemplatePath;

    protected override void OnResourceLoaded() => _forceClickColorWorldFlowTemplate = GetElement<Transform>(FlowTemplateElement)?.GameObject;

    protected override void OnResourceDestroy() => _forceClickColorWorldFlowTemplate = null;

    protected override void OnInitialize() => MessageCenter.Instance.AddEventListener(MessageID.Menu_Start_ColorWolrd, StartColorWorldGuide);

    protected override void OnUninitialize()
    {
        RemoveFlow();
        StopListeningQuit();
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_Start_ColorWolrd, StartColorWorldGuide);
    }

    public void StartColorWorldGuide()
    {
        if (!ColorWorldSession.CanColorWorldGuide() || Flow != null || _forceClickColorWorldFlowTemplate == null) return;
        // The quit message is listened to only once a guide has been started; the flag lets
        // QuitColorWorld and OnUninitialize both request the removal.
        _listeningQuit = true;
        MessageCenter.Instance.AddEventListener(MessageID.Menu_Quit_ColorWorld, QuitColorWorld);
        var copy = EngineObject.Instantiate(_forceClickColorWorldFlowTemplate, RootTf);
        copy.SetActive(true);
        _forceClickFlowColorWorld = copy.GetComponent<ForceClickFlowColorWorld>();
        if (_forceClickFlowColorWorld == null) return;
        _forceClickFlowColorWorld.Initialize();
        _forceClickFlowColorWorld.OnCompleteForceClickFlow += OnCompleteForceClickColorWorldFlow;
    }

    public void QuitColorWorld()
    {
        StopListeningQuit();
        RemoveFlow();
    }

    public void OnCompleteForceClickColorWorldFlow() => NewUserGuideManager.Instance.SetNewColorWorldUserState(NewUserGuideManager.MaxColorWorldStep);

    private void RemoveFlow()
    {
        // The live overlay is taken before the field is cleared; a null here means it was never
        // made or is already destroyed, and nothing is left to detach.
        var flow = Flow;
        _forceClickFlowColorWorld = null;
        if (flow == null) return;
        flow.OnCompleteForceClickFlow -= OnCompleteForceClickColorWorldFlow;
        // Dispose drops the overlay's camera and skip-button handlers at once instead of leaving
        // that to its OnDestroy.
        flow.Dispose();
        EngineObject.Destroy(flow.GameObject);
    }

    private void StopListeningQuit()
    {
        if (!_listeningQuit) return;
        _listeningQuit = false;
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_Quit_ColorWorld, QuitColorWorld);
    }
}
