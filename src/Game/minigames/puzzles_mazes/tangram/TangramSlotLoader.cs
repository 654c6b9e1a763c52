/*
 * Builds a slot's element and its matching piece from one type value, then judges which dragged
 * piece may fill the slot. Initialize runs once: it makes the slot element, then the piece,
 * registers FitIn with the node's BcSlot and finally draws or removes the inner line.
 * TangramElementGenerator moves each element's outline into its owner's collider, which the inner
 * line then reads. The piece's element starts on the slot and falls home by two tweens, which
 * OnDestroy kills. The remaining methods copy the type to the piece and work out collider outlines
 * without building elements.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tangram;

/// <summary>
/// One slot of a tangram picture: builds its own element and its piece from its type value, shows the picture
/// assembled until each piece falls away to its home, and accepts the first piece that fits.
/// </summary>
public sealed class TangramSlotLoader : Behaviour, IInitializable
{
    public const float FALLDOWN_MOVE_TWEEN_DELAY = 1.0f;
    public const float FALLDOWN_MOVE_TWEEN_DURATION = 1.0f;
    public const float FalldownDelaySpread = 0.5f;

    [SerializeField] private TangramConfiguration? _configuration;
    [SerializeField] private TangramTypes _matchOptions;
    [SerializeField] private float _shapeScale = 1f;
    [SerializeField] private TangramShape? _shapeParent;
    [SerializeField] private bool _isUseSpecialSVG;
    [SerializeField] private SvgPicture? _specialSVGAsset;
    [SerializeField] private bool _isImageVisible = true;
    [SerializeField] private bool _isShowInnerLine;
    /// <summary>
    /// Set when FitIn accepts a piece, before that piece has reached the slot, so a second piece is
    /// refused meanwhile.
    /// </summary>
    private bool _hasReceiveShape;
    private Tween? _localMoveXTweener;
    private Tween? _localMoveYTweener;

    public TangramConfiguration? Configuration { get => _configuration; set => _configuration = value; }

    /// <summary>
    /// Only stores the value. The element, piece and names are built from it once, so a new type,
    /// such as a random colour from TangramLevel, must be set before Initialize to show.
    /// </summary>
    public TangramTypes MatchOptions { get => _matchOptions; set => _matchOptions = value; }

    public float ShapeScale { get => _shapeScale; set => _shapeScale = value; }

    public TangramShape? Shape { get => _shapeParent; set => _shapeParent = value; }

    public bool IsImageVisible { get => _isImageVisible; set => _isImageVisible = value; }

    public bool IsShowInnerLine { get => _isShowInnerLine; set => _isShowInnerLine = value; }

    public bool IsInitialized { get; private set; }

    public bool HasReceiveShape => _hasReceiveShape;

    /// <summary>The slot's own element, once built.</summary>
    public GameObject? Element { get; private set; }

    /// <summary>The delay after which the piece started or will start to fall away.</summary>
    public float FallDelay { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        // Set before the work, so a repeated call cannot build a second element or piece.
        IsInitialized = true;
        _hasReceiveShape = false;
        // Must come before CreateInnerLine, since building the element fills the slot's collider
        // with the outline that the line follows.
        Element = CreateShape(Transform, true);
        CalculateName(GameObject, "Slot", _matchOptions);
        CreateDraggableShape();
        var slot = GetComponent<BcSlot>();
        if (slot != null) slot.RegisterFitInMethod(FitIn);
        if (_isShowInnerLine) CreateInnerLine();
        else DestroyInnerLine();
    }

    /// <summary>
    /// Null when there is no configuration or no template for the shape. The generator has already
    /// tinted the element when ApplyImageOption runs, so that step can override the colour.
    /// </summary>
    public GameObject? CreateShape(Transform parent, bool isSlot)
    {
        if (_configuration == null) return null;
        var element = TangramElementGenerator.Create(_matchOptions.ToString(), _configuration, _matchOptions, isSlot, parent, _shapeScale);
        if (element != null) ApplyImageOption(element, isSlot);
        return element;
    }

    public void ApplyImageOption(GameObject element, bool isSlot)
    {
        var picture = element.GetComponentInChildren<SvgRenderer>(true);
        if (picture == null) return;
        // The special picture replaces the template's on both slot and piece, as both are built
        // through CreateShape.
        if (_isUseSpecialSVG && _specialSVGAsset != null) picture.Picture = _specialSVGAsset;
        // With the image hidden, the slot shows the empty colour instead of its own; FitIn then
        // ignores colour too.
        if (isSlot && !_isImageVisible && _configuration != null) picture.Color = _configuration.EmptySlotColor;
    }

    public void CreateDraggableShape()
    {
        if (_shapeParent == null) return;
        // The type and scale are copied because FitIn later compares them with those of whichever
        // slot the piece is dropped on.
        _shapeParent.MatchOptions = _matchOptions;
        _shapeParent.ShapeScale = _shapeScale;
        // The outline goes into the piece's collider while the element is still in its home place,
        // so moving the element onto the slot below leaves the collider at home.
        var element = CreateShape(_shapeParent.Transform, false);
        _shapeParent.Element = element;
        CalculateName(_shapeParent.GameObject, "Shape", _matchOptions);
        // The piece wears its resting material while the picture looks assembled, and changes to
        // ShapeMaterial when the fall starts.
        if (_configuration != null) _shapeParent.ChangeMaterial(_configuration.MaterialOf(_configuration.FinalShapeMaterial));
        if (element == null) return;

        // The picture opens assembled: the piece's element sits on this slot, then drops home with a bounce.
        element.Transform.Position = Transform.Position;
        // One delay between 1 and 1.5 seconds serves both tweens, so a piece that draws 1.3 starts
        // at 1.3 and lands at 2.3 on both axes. Each slot draws its own, which staggers the falls.
        FallDelay = Engine.Random.Range(FALLDOWN_MOVE_TWEEN_DELAY, FALLDOWN_MOVE_TWEEN_DELAY + FalldownDelaySpread);
        var piece = _shapeParent;
        // Local 0 is the piece's own origin, its home. Height and sideways movement are separate
        // tweens so that only the height bounces.
        _localMoveYTweener = element.Transform.TweenLocalMoveY(0f, FALLDOWN_MOVE_TWEEN_DURATION).SetDelay(FallDelay).SetEase(Ease.OutBounce)
            .OnStart(() =>
            {
                if (_configuration != null) piece.ChangeMaterial(_configuration.MaterialOf(_configuration.ShapeMaterial));
                MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_Tangram_Piece_FallApart, piece, MessageReceiverID.MINIGAME_TANGRAM);
            });
        _localMoveXTweener = element.Transform.TweenLocalMoveX(0f, FALLDOWN_MOVE_TWEEN_DURATION).SetDelay(FallDelay).SetEase(Ease.Linear);
    }

    /// <summary>The slot's fit check: an empty slot takes a piece of its own scale whose type fits.</summary>
    public bool FitIn(BcDraggable draggable)
    {
        if (_hasReceiveShape) return false;
        var shape = draggable.GetComponent<TangramShape>();
        if (shape == null) return false;
        // An exact comparison works for pieces given their scale by CreateDraggableShape, as it is
        // a plain copy.
        if (_shapeScale != shape.ShapeScale) return false;
        // A piece made for another slot may fit as well: a square at A90 fits a square slot at A0,
        // while one at A45 does not. Colour counts only when the slot's image is visible.
        if (!TangramTypesHandler.MatchShape2Slot(_matchOptions, shape.MatchOptions, _isImageVisible)) return false;
        _hasReceiveShape = true;
        DestroyInnerLine();
        // Worn on the way to the slot; TangramShape sets the final material on arrival.
        if (_configuration != null) shape.ChangeMaterial(_configuration.MaterialOf(_configuration.MovingShapeMaterial));
        return true;
    }

    /// <summary>Draws the slot's collider outline as a closed line while the slot is empty.</summary>
    public void CreateInnerLine()
    {
        var collider = GetComponent<PolygonCollider2D>();
        if (collider == null) return;
        // An existing renderer is reused and enabled again, since DestroyInnerLine switches it
        // off.
        var line = GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>();
        line.Enabled = true;
        if (_configuration != null)
        {
            if (_configuration.MaterialOf(_configuration.InnerLineMaterial) is { } material) line.SharedMaterial = material;
            line.WidthMultiplier = 1f;
            line.StartWidth = _configuration.InnerLineWidth;
            line.EndWidth = _configuration.InnerLineWidth;
            line.SortingOrder = _configuration.InnerLineSortingOrder;
            line.StartColor = _configuration.LineColor;
            line.EndColor = _configuration.LineColor;
        }
        // Collider points are local to this node, so the line must be local too.
        line.UseWorldSpace = false;
        line.SortingLayerName = "Default";
        var points = collider.Points;
        line.PositionCount = points.Length;
        line.SetPositions(points.Select(static p => new Vector3(p.X, p.Y, 0f)).ToArray());
        line.Loop = true;
    }

    public void DestroyInnerLine()
    {
        var line = GetComponent<LineRenderer>();
        if (line == null) return;
        // Disabling hides the line without waiting for the component's removal.
        line.Enabled = false;
        Destroy(line);
    }

    /// <summary>
    /// A small blue triangle at A0 with prefix Slot becomes SlotBlueTriangleSmall0.
    /// </summary>
    public static void CalculateName(GameObject node, string prefix, TangramTypes value) => node.Name = prefix + TangramTypesHandler.GetDescription(value);

    // Authoring aids.
    public bool IsNoConfiguration() => _configuration == null;

    /// <summary>
    /// Worth checking for each group, because GetIndex returns 0 for a missing one: a type without
    /// colour would be built as the first colour, with no error.
    /// </summary>
    public bool IsNoColorSelected() => !TangramTypesHandler.Has(_matchOptions, TangramMatchGroupType.Color);

    public bool IsNoShapeSelected() => !TangramTypesHandler.Has(_matchOptions, TangramMatchGroupType.Shape);

    public bool IsNoSizeSelected() => !TangramTypesHandler.Has(_matchOptions, TangramMatchGroupType.Size);

    public bool IsNoAngleSelected() => !TangramTypesHandler.Has(_matchOptions, TangramMatchGroupType.Angle);

    public bool IsTriangle() => TangramTypesHandler.GetType(_matchOptions, TangramMatchGroupType.Shape) == TangramTypes.STriangle;

    /// <summary>
    /// Updates the piece's data only; its element, name and collider stay as they were.
    /// </summary>
    public void ApplyMatchOptions()
    {
        if (_shapeParent == null) return;
        _shapeParent.MatchOptions = _matchOptions;
        _shapeParent.ShapeScale = _shapeScale;
    }

    public void OnMatchOptionsChange() => ApplyMatchOptions();

    public void OnShowInnerLineChanged()
    {
        if (_isShowInnerLine) CreateInnerLine();
        else DestroyInnerLine();
    }

    /// <summary>The piece template's collider points turned by the type's angle and scaled by its size times the slot's scale.</summary>
    public Vector2[]? CalcColliderPoints()
    {
        if (_configuration == null) return null;
        int shape = TangramTypesHandler.GetIndex(_matchOptions, TangramMatchGroupType.Shape);
        if (shape >= _configuration.objectShapeConfiguration.Length) return null;
        var root = _configuration.objectShapeConfiguration[shape].shapeValue?.Root;
        var collider = root?.GetComponent<PolygonCollider2D>();
        if (root == null || collider == null) return null;
        // The authored list is preferred because TangramElementShape hands it to the collider only
        // on Awake, so a template's collider may not hold it. Fewer than three points make no
        // outline, the same limit as in Apply.
        var outline = root.GetComponent<TangramElementShape>()?.Points is { Length: >= 3 } authored ? authored : collider.Points;
        int angle = TangramTypesHandler.GetIndex(_matchOptions, TangramMatchGroupType.Angle);
        int size = TangramTypesHandler.GetIndex(_matchOptions, TangramMatchGroupType.Size);
        float degrees = angle < _configuration.angleConfiguration.Length ? _configuration.angleConfiguration[angle].angleValue : 0f;
        float scale = (size < _configuration.sizeConfiguration.Length ? _configuration.sizeConfiguration[size].sizeValue : 1f) * _shapeScale;
        var turn = Quaternion.Euler(0f, 0f, degrees);
        return outline.Select(p =>
        {
            // With scale 0.5 and a turn of 90 degrees, (1, 0) becomes (0.5, 0) and then (0, 0.5).
            var turned = turn * new Vector3(p.X * scale, p.Y * scale, 0f);
            return new Vector2(turned.X, turned.Y);
        }).ToArray();
    }

    /// <summary>
    /// Slot and piece get the same local points, each in its own collider. When no outline can be
    /// worked out, both keep what they have.
    /// </summary>
    public void ApplyShapeConfigToTarget()
    {
        var points = CalcColliderPoints();
        if (points == null) return;
        GetComponent<PolygonCollider2D>()?.SetPath(0, points);
        _shapeParent?.GetComponent<PolygonCollider2D>()?.SetPath(0, points);
    }

    /// <summary>
    /// Appends to the list without clearing it, so one list can gather several slots.
    /// </summary>
    public void GetColliderPointsInWorld(List<Vector2> into)
    {
        var collider = GetComponent<PolygonCollider2D>();
        if (collider == null) return;
        foreach (var p in collider.Points)
        {
            var world = Transform.TransformPoint(new Vector3(p.X, p.Y, 0f));
            into.Add(new Vector2(world.X, world.Y));
        }
    }

    public void OnReachedDestination(GameObject node)
    {
    }

    protected override void OnDestroy()
    {
        DestroyInnerLine();
        // The tweens move an element under the piece, not under this slot, and the height tween
        // calls back into this object, so neither may outlive it.
        _localMoveXTweener?.Kill();
        _localMoveYTweener?.Kill();
    }
}
