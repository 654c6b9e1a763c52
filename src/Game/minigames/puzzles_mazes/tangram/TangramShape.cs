using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tangram;

/// <summary>A tangram piece: the type it copies from its slot, and its material as it falls, travels and rests.</summary>
public sealed class TangramShape : Behaviour
{
    [SerializeField] private TangramConfiguration? _configuration;
    [SerializeField] private TangramTypes _matchOptions;
    [SerializeField] private float _shapeScale = 1f;
    private BcDraggable? _draggable;

    public TangramConfiguration? Configuration { get => _configuration; set => _configuration = value; }

    public TangramTypes MatchOptions { get => _matchOptions; set => _matchOptions = value; }

    public float ShapeScale { get => _shapeScale; set => _shapeScale = value; }

    /// <summary>The element the slot made for this piece, once made.</summary>
    public GameObject? Element { get; set; }

    public BcDraggable? Draggable => _draggable;

    protected override void OnEnable()
    {
        _draggable = GetComponent<BcDraggable>();
        if (_draggable == null) return;
        _draggable.OnItemDragStart -= OnDragStart;
        _draggable.OnItemDragStart += OnDragStart;
        _draggable.OnItemReachedDestinationSlotEvent -= OnReachedSlot;
        _draggable.OnItemReachedDestinationSlotEvent += OnReachedSlot;
    }

    protected override void OnDisable()
    {
        if (_draggable == null) return;
        _draggable.OnItemDragStart -= OnDragStart;
        _draggable.OnItemReachedDestinationSlotEvent -= OnReachedSlot;
    }

    // A picked-up piece draws over its siblings.
    private void OnDragStart(BcDraggable item) => Transform.SetAsLastSibling();

    private void OnReachedSlot(BcDraggable item) => ChangeMaterial(_configuration?.MaterialOf(_configuration.FinalShapeMaterial));

    /// <summary>Sets the material of the first vector picture of the piece.</summary>
    public void ChangeMaterial(Material? material)
    {
        if (material == null) return;
        var picture = GetComponentInChildren<SvgRenderer>(true);
        if (picture != null) picture.SharedMaterial = material;
    }

    /// <summary>The material of the first vector picture of the piece.</summary>
    public Material? CurrentMaterial => GetComponentInChildren<SvgRenderer>(true)?.SharedMaterial;
}
