/*
 * Drives one island map from loading to camera focus. StartInitModels collects the animals under
 * the root, hooks up their clicks and starts the InitModels coroutine, which reports readiness
 * part way through and focuses the last animal at the end. Each camera move goes through
 * MoveCamera and finishes in OnFocusComplete, which may open the animal's card.
 * _lastColorWorldModel and _canOpenAnimalCard carry the state between those steps, so they must be
 * set before a move starts. ColorWorldMapGather polls GetBoundaryOffset to detect a swipe and
 * calls ForceGotoBoundary on the map it has just built.
 */
using System.Collections;
using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// One island map: initialises its animals one per frame, reports when the fifth is ready, focuses the animal
/// painted last and turns taps on animals into the action that opens their menu.
/// </summary>
public sealed class ColorWorldMap : ViewBase
{
    public const float ChangeMapDefaultBoundaryOffset = 100f;
    public const int ReadyModelCount = 5;
    private const float GuideMoveSeconds = 2f;
    private const float MoveSeconds = 0.5f;

    private Fake3DControl? _fake3DControl;
    private ColorWorldMapDrag? _inputDrag;
    private GameObject? _lastDrewEffect;
    /// <summary>
    /// Set only by GoBackToLastModel and cleared when a focus completes, so a move requested by
    /// message alone does not open a card.
    /// </summary>
    private ColorWorldModel? _lastColorWorldModel;
    private readonly List<ColorWorldModel> _models = new();
    private Vector3 _mapLimitMinPos;
    private Vector3 _mapLimitMaxPos;
    private Action? _initModelFinishCallback;
    /// <summary>
    /// False suppresses the card for one completed focus; OnFocusComplete sets it back to true.
    /// </summary>
    private bool _canOpenAnimalCard = true;
    private string _targetAnimalName = "";
    private ColorWorldCategoryConfig? _category;

    public IReadOnlyList<ColorWorldModel> Models => _models;

    public Fake3DControl? Fake3D => _fake3DControl;

    public ColorWorldCategoryConfig? Category { get => _category; set => _category = value; }

    protected override void OnResourceLoaded()
    {
        _fake3DControl = GetElement<Fake3DControl>("Fake3D");
        _inputDrag = GetElement<ColorWorldMapDrag>("InputDrag");
        _lastDrewEffect = GetElement<GameObject>("LastDrewEffect");
    }

    protected override void OnInitialize()
    {
        MessageCenter.Instance.AddEventListener<Transform, bool>(MessageID.ColorWorld_Move_Camera, OnMoveCamera);
        MessageCenter.Instance.AddEventListener<string>(MessageID.ColorWorld_MoveToAnimal, OnMoveToAnimal);
        _inputDrag?.SetCheckDragEnable(CanDrag);
        _canOpenAnimalCard = true;
        // The scroll limits are copied once here, and GetBoundaryOffset measures against these
        // copies.
        if (_fake3DControl != null)
        {
            _mapLimitMinPos = _fake3DControl.LimitMinPos;
            _mapLimitMaxPos = _fake3DControl.LimitMaxPos;
        }
    }

    protected override void OnUninitialize()
    {
        foreach (var model in _models)
        {
            // A model may have been destroyed before the view, so it is skipped rather than
            // uninitialised.
            if (model == null || model.IsDestroyed) continue;
            model.ClickEvent -= OnModelClicked;
            model.UninitModel();
        }
        _inputDrag?.SetCheckDragEnable(null);
        MessageCenter.Instance.RemoveEventListener<string>(MessageID.ColorWorld_MoveToAnimal, OnMoveToAnimal);
        MessageCenter.Instance.RemoveEventListener<Transform, bool>(MessageID.ColorWorld_Move_Camera, OnMoveCamera);
    }

    protected override void OnResourceDestroy()
    {
        _fake3DControl = null;
        _inputDrag = null;
        _lastDrewEffect = null;
        _models.Clear();
    }

    /// <summary>
    /// The animal card sets IsAnimalBookVisible as well, so an open card blocks dragging just as
    /// the book does.
    /// </summary>
    private static bool CanDrag() => !ColorWorldSession.CanColorWorldGuide() && !ColorWorldSession.Instance.IsAnimalBookVisible;

    public void StartInitModels(Action? completion)
    {
        _initModelFinishCallback = completion;
        _models.Clear();
        if (RootObj == null) return;
        _models.AddRange(RootObj.GetComponentsInChildren<ColorWorldModel>(true));
        foreach (var model in _models)
        {
            model.ClickEvent += OnModelClicked;
            // Gives the model the map's drag handler, so that a drag which starts on an animal can
            // still scroll the map.
            model.DragForward = _inputDrag;
        }
        // The coroutine needs a Behaviour to run on: the 3D control if there is one, otherwise the
        // template holder.
        var host = _fake3DControl ?? (Behaviour?)_templateHolderInstance;
        host?.StartCoroutine(InitModels());
    }

    private IEnumerator InitModels()
    {
        for (int i = 0; i < _models.Count; i++)
        {
            // Waiting before each model spreads the work over frames, and it also means nothing is
            // reported in the same step that started the coroutine.
            yield return null;
            var model = _models[i];
            model.InitModel(FindConfig(model.ModelName));
            // Readiness is reported once, right after the fifth model; the remaining models are
            // still uninitialised then, so the callback must not rely on them.
            if (i + 1 != ReadyModelCount) continue;
            _initModelFinishCallback?.Invoke();
            DoAction(ColorWorldDeclare.Action_MapInitFinish, 0);
        }
        var data = ColorWorldSaveDataController.Instance;
        // GoBackToLastModel empties this name after use, so it is refilled from the saved value
        // for each map that is built.
        if (string.IsNullOrEmpty(data.LastPaintModelName)) data.LastPaintModelName = data.GetLastPaintAnimalName() ?? "";
        if (!ColorWorldSession.CanColorWorldGuide()) GoBackToLastModel();
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Start_ColorWolrd);
        MessageCenter.Instance.TriggerEvent(MessageID.ColorWorld_MoveToAnimalAfterMap, _targetAnimalName);
    }

    /// <summary>
    /// Gives null when no category is set or no entry has the name; InitModel is then called with
    /// null, which is why later code reads Config with a null check.
    /// </summary>
    private ColorWorldModelConfig? FindConfig(string modelName)
    {
        foreach (var config in _category?.Models ?? Array.Empty<ColorWorldModelConfig>())
            if (config?.ModelName == modelName) return config;
        return null;
    }

    private void GoBackToLastModel()
    {
        var data = ColorWorldSaveDataController.Instance;
        // A selected animal takes precedence over the one painted last. Both names are cleared
        // before the search, so they are used up even if this island doesn't contain the animal.
        var name = string.IsNullOrEmpty(data.SelectModelName) ? data.LastPaintModelName : data.SelectModelName;
        data.SelectModelName = "";
        data.LastPaintModelName = "";
        if (string.IsNullOrEmpty(name)) return;
        var model = _models.Find(m => m.Config?.ModelName == name && m.GameObject.ActiveSelf);
        if (model == null) return;
        // Must be set before the camera moves, because OnFocusComplete reads it to decide whether
        // to open the card.
        _lastColorWorldModel = model;
        MoveCamera(model.Transform, true);
        // The effect marks the animal only if it is also the one finished last. Moving it under
        // the model's parent puts both in the same coordinate space, so the anchored position can
        // be copied directly.
        if (data.LastFinishModelName == name && _lastDrewEffect != null && _lastDrewEffect.Transform is RectTransform effect && model.Transform is RectTransform target)
        {
            effect.SetParent(target.Parent, false);
            effect.AnchoredPosition = target.AnchoredPosition;
            _lastDrewEffect.SetActive(true);
        }
    }

    private void OnMoveCamera(Transform target, bool immediately) => MoveCamera(target, immediately);

    private void MoveCamera(Transform target, bool immediately)
    {
        if (_fake3DControl == null)
        {
            KezLogger.LogError("ColorWorldMoveCamera", " _fake3DControl == null");
            return;
        }
        int layer = LayerIndex(target);
        if (immediately)
        {
            _fake3DControl.FocusToWorldPositionimmediately(target.Position, layer, OnFocusComplete);
            return;
        }
        float seconds = ColorWorldSession.CanColorWorldGuide() ? GuideMoveSeconds : MoveSeconds;
        _fake3DControl.FocusToWorldPosition(target.Position, layer, OnFocusComplete, seconds);
    }

    /// <summary>The layer is named by its number counted from 1, on the model's grandparent; a name that is no number counts as layer 2.</summary>
    private static int LayerIndex(Transform target)
    {
        var layerObject = target.Parent?.Parent;
        // A grandparent named "3" gives layer index 2; one named "Trees", or no grandparent at
        // all, gives index 1.
        return layerObject != null && int.TryParse(layerObject.GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n - 1 : 1;
    }

    private void OnFocusComplete()
    {
        if (_canOpenAnimalCard && _lastColorWorldModel?.Config is { } config)
        {
            var data = ColorWorldSaveDataController.Instance;
            // The card opens by itself only until the animal's click state is recorded. During the
            // guide the state is left unset, so the animal still counts as not clicked afterwards.
            if (!data.GetClickState(config.ModelName))
            {
                if (!ColorWorldSession.CanColorWorldGuide()) data.SetClickState(config.ModelName, true);
                DoAction(ColorWorldDeclare.Action_OpenAnimalCard, new ColorWorldArgs_OpenAnimalCard { ModelConfig = config });
                _lastColorWorldModel.PerformClick(true);
            }
        }
        _lastColorWorldModel = null;
        // Listeners receive the flag as it was for this move, so it has to be sent before the
        // reset below.
        MessageCenter.Instance.TriggerEvent(MessageID.ColorWorld_Move_Camera_Complete, _canOpenAnimalCard);
        _canOpenAnimalCard = true;
    }

    /// <summary>
    /// Remembers the name, which InitModels sends out once all models are initialised, and keeps
    /// the next completed focus from opening a card.
    /// </summary>
    private void OnMoveToAnimal(string name)
    {
        _targetAnimalName = name ?? "";
        _canOpenAnimalCard = false;
    }

    private void OnModelClicked(ColorWorldModel model, Transform? head, bool isAuto)
        => DoAction(ColorWorldDeclare.Action_OpenAnimalMenu, new ColorWorldArgs_OpenAnimalMenu
        {
            HeadPoint = head,
            ModelConfig = model.Config,
            IsAuto = isAuto,
            ModelPoint = model.Transform,
        });

    /// <summary>How far the map is from its nearer scroll end, and whether that end shows the island's left side.</summary>
    public (float Offset, bool AtLeftEdge) GetBoundaryOffset()
    {
        float x = _fake3DControl?.FollowX ?? 0f;
        float dMin = x - _mapLimitMinPos.X;
        float dMax = x - _mapLimitMaxPos.X;
        // With limits of -500 and 500, x = 450 gives dMin 950 and dMax -50, so the result is (-50,
        // true); x = -450 gives (50, false). The offset is thus negative near the maximum and
        // positive near the minimum, and CheckSwipe depends on those signs.
        return MathF.Abs(dMin) > MathF.Abs(dMax) ? (dMax, true) : (dMin, false);
    }

    public void ForceGotoBoundary(bool leftEdge)
    {
        if (_fake3DControl == null) return;
        _fake3DControl.SetTargetNodeToLimit(leftEdge ? Fake3DLimitType.MaxX : Fake3DLimitType.MinX);
        // The 100 units exceed the 80 within which ColorWorldMapGather starts its swipe
        // transition, so a freshly shown map is placed outside that zone.
        _fake3DControl.CheckTargetNodeDelta(new Vector3(leftEdge ? -ChangeMapDefaultBoundaryOffset : ChangeMapDefaultBoundaryOffset, 0f, 0f));
        _fake3DControl.UpdateFollowNodePos(false);
    }
}
