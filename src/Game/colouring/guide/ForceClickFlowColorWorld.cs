using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Playables;

namespace BravikWorld.Colouring;

/// <summary>
/// The colouring-world guide's overlay: a blocker with a copy of the current target above it, the tap hint, the
/// mascot's timeline once the map camera arrives, and a skip button that ends the guide for good.
/// </summary>
public sealed class ForceClickFlowColorWorld : ForceClickFlowBase
{
    private const string LogOwner = "ForceClickFlowColorWorld";

    [SerializeField] private TimelineAsset? _stepOneTimeline;
    [SerializeField] private TimelineAsset? _stepTwoTimeline;
    [SerializeField] private PlayableDirector? _playableDirector;
    [SerializeField] private Canvas? _canvas;
    [SerializeField] private UiButton? _skipButton;
    private bool _isSceneObject;
    private bool _listeningCamera;

    public UiButton? SkipButton { get => _skipButton; set => _skipButton = value; }
    public Canvas? OverlayCanvas { get => _canvas; set => _canvas = value; }
    public PlayableDirector? Director { get => _playableDirector; set => _playableDirector = value; }
    public TimelineAsset? StepOneTimeline { get => _stepOneTimeline; set => _stepOneTimeline = value; }
    public TimelineAsset? StepTwoTimeline { get => _stepTwoTimeline; set => _stepTwoTimeline = value; }
    public bool IsSceneObject => _isSceneObject;

    public override void Initialize()
    {
        _listeningCamera = true;
        MessageCenter.Instance.AddEventListener<bool>(MessageID.ColorWorld_Move_Camera_Complete, ColorWorldMoveCamera);
        base.Initialize();
        Prepare(_stepOneTimeline);
        Prepare(_stepTwoTimeline);
        ReadyMascotSizes();
        // The director's tables for the step the camera's arrival plays are made now too.
        if (_playableDirector != null && _playableDirector.State == PlayState.Stopped && StepTimeline() is { } next)
        {
            _playableDirector.Asset = next;
            _playableDirector.Prepare();
        }
        if (_canvas != null) _canvas.SortingLayerName = "UI";
        if (_skipButton == null) return;
        _skipButton.GameObject.SetActive(ColorWorldSession.CanColorWorldGuide());
        _skipButton.OnClickEvent += OnClickEvent;
    }

    // When the overlay comes up, not while the mascot speaks over the map: its tracks are bound and its lines read.
    private void Prepare(TimelineAsset? timeline)
    {
        if (timeline == null || _playableDirector == null) return;
        BindTracks(timeline);
        foreach (var track in timeline.Tracks)
        {
            if (track.Kind == TrackKind.Animation)
            {
                // The clips' members on the bound object are looked up now, not at the play's first frame.
                var bound = _playableDirector.GetGenericBinding(track) switch { GameObject go => go, Component c => c.GameObject, _ => null };
                if (bound == null) continue;
                foreach (var clip in track.Clips) clip.AnimationClip?.BindTargets(bound);
                continue;
            }
            if (track.Kind != TrackKind.Audio) continue;
            foreach (var clip in track.Clips)
                if (clip.AudioClip.Length > 0) Resources.Load<AudioClip>(clip.AudioClip);
        }
    }

    // The mascot springs up from nothing past its size and settles (the steps' timelines): its picture is made at
    // every size it passes through now, not while it springs up.
    private static readonly float[] MascotScales = FirstUseWarmUp.Between(0.001f, 1.12f);

    private void ReadyMascotSizes()
    {
        if (_bravikRoot == null) return;
        foreach (var image in _bravikRoot.GetComponentsInChildren<SvgImage>(true))
            foreach (float scale in MascotScales) image.PrepareRaster(scale);
    }

    // The mascot's tracks animate the overlay's own objects and speak through its audio output.
    private void BindTracks(TimelineAsset timeline)
    {
        var voice = GetComponent<ITimelineAudioOutput>();
        foreach (var track in timeline.Tracks)
            if (_playableDirector!.GetGenericBinding(track) == null)
                _playableDirector.SetGenericBinding(track, track.Kind == TrackKind.Audio ? voice : GameObject);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_skipButton != null) _skipButton.OnClickEvent -= OnClickEvent;
        StopListeningCamera();
    }

    protected override void OnDestroy() => Dispose();

    // Earlier copies and markers stay where they are until the overlay goes.
    public override void OnGotoNextForceClick(ForceClickFlowItemBase? item)
    {
        var guideStep = NewUserGuideManager.Instance.ColorWorldGuideStep;
        var target = item ?? FindObjectsByType<ForceClickFlowItemColorWorld>().FirstOrDefault(i => i.StepIndex >= guideStep && !IsCopy(i));
        if (target == null)
        {
            KezLogger.LogError(LogOwner, " OnGotoNextForceClick dont find ForceClickFlowItem ");
            return;
        }
        _originalItem = target;
        int layer = target.GameObject.Layer;
        _isSceneObject = layer != GameObject.Layer;
        if (_isSceneObject) SetChildrenLayer(target.Transform, GameObject.Layer);
        _block?.SetActive(true);
        if (_blockAll != null && _blockAll.ActiveSelf) _blockAll.SetActive(false);
        var parent = _tipsRoot ?? Transform;
        var copy = Instantiate(target.GameObject, parent, false);
        copy.Transform.Position = target.Transform.Position;
        _newItem = copy.GetComponent<ForceClickFlowItemBase>();
        _newTransform = copy.Transform;
        _originalTransform = target.Transform;
        _newItem?.Initialize(Vector2.Zero, null);
        // The copy's tap is the target's: the handlers stay with the original button.
        if (copy.GetComponent<Button>() is { } copied && target.GetComponent<Button>() is { } original) copied.OnClick.AddListener(original.OnClick.Invoke);
        if (copy.GetComponent<ColorWorldModel>() is { } copiedModel && target.GetComponent<ColorWorldModel>() is { } originalModel)
            copiedModel.ClickEvent += (_, _, isAuto) => originalModel.PerformClick(isAuto);
        if (_isSceneObject) SetChildrenLayer(target.Transform, layer);
        // The hand stays above every copy.
        _tapTips?.Transform.SetAsLastSibling();
        _tapTips?.SetActive(true);
    }

    private bool IsCopy(ForceClickFlowItemColorWorld item) => item.Transform.IsChildOf(Transform);

    private static void SetChildrenLayer(Transform target, int layer)
    {
        foreach (var child in target.Children) SetSceneObjectLayer(child, layer);
    }

    /// <summary>Puts a transform and all its descendants on a layer.</summary>
    public static void SetSceneObjectLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        foreach (var child in transform.Children) SetSceneObjectLayer(child, layer);
    }

    protected override void Update()
    {
        if (!IsAlive(_newTransform) || !IsAlive(_originalTransform)) return;
        var p = _originalTransform!.Position;
        if (_isSceneObject)
        {
            var o = Transform.Position;
            _newTransform!.Position = new Vector3(p.X + o.X, p.Y + o.Y, o.Z - 10f);
        }
        else _newTransform!.Position = p;
        _newTransform.SetLossyScale(_originalTransform.LossyScale);
        if (_tapTips != null && _newItem != null) _tapTips.Transform.Position = _newItem.RectTransform.Position;
    }

    public void ColorWorldMoveCamera(bool ignored)
    {
        _bravikRoot?.SetActive(true);
        if (_playableDirector == null) return;
        var timeline = StepTimeline();
        if (timeline == null) return;
        _playableDirector.Asset = timeline;
        BindTracks(timeline);
        _playableDirector.Play();
    }

    // The mascot's timeline of the current guide step; none past the second.
    private TimelineAsset? StepTimeline()
    {
        int step = NewUserGuideManager.Instance.ColorWorldGuideStep;
        return step == 0 ? _stepOneTimeline : step == 1 ? _stepTwoTimeline : null;
    }

    public void OnClickEvent()
    {
        StopListeningCamera();
        NewUserGuideManager.Instance.ColorWorldGuideStep = NewUserGuideManager.MaxColorWorldStep;
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_NewUser_ColorWorld_Complete);
        Destroy(GameObject);
    }

    private void StopListeningCamera()
    {
        if (!_listeningCamera) return;
        _listeningCamera = false;
        MessageCenter.Instance.RemoveEventListener<bool>(MessageID.ColorWorld_Move_Camera_Complete, ColorWorldMoveCamera);
    }
}
