namespace BravikWorld.Engine;

/// <summary>
/// Something a camera draws. Draw order: sorting layer value, order in layer, material queue, then farther first;
/// a <see cref="SortingGroup"/> above the renderer places its whole subtree by the group's own layer and order.
/// </summary>
public abstract class Renderer : Behaviour
{
    [SerializeField] private string _sortingLayerName = SortingLayer.DefaultName;
    [SerializeField] private int _sortingOrder;
    [SerializeField] private Material? _sharedMaterial;
    private bool _ownsMaterial;
    private string? _layerValueName;
    private int _layerValue;

    internal int RegistrationOrder;
    /// <summary>Place in the render system's list, or -1 when not drawn.</summary>
    internal int RenderListIndex = -1;
    /// <summary>Enclosing sorting groups, outermost first; filled by the render system each pass.</summary>
    internal SortGroupChain SortGroups;
    internal float SortDistance;
    internal int SortLayer;
    internal int SortQueue;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => _sortingLayerName = SortingLayer.Normalize(value);
    }

    public int SortingLayerID
    {
        get => SortingLayer.NameToId(_sortingLayerName);
        set => _sortingLayerName = SortingLayer.IdToName(value);
    }

    /// <summary>Order inside the layer, kept to the 16-bit range.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = SortingLayer.ClampOrder(value);
    }

    public int SortingLayerValue
    {
        get
        {
            // The name is set through the property or loaded straight into the field: looked up again when it changes.
            var name = _sortingLayerName;
            if (!ReferenceEquals(name, _layerValueName))
            {
                _layerValue = SortingLayer.GetLayerValueFromName(name);
                _layerValueName = name;
            }
            return _layerValue;
        }
    }

    /// <summary>The material asset drawn with; shared by every renderer that uses it.</summary>
    public Material SharedMaterial
    {
        get => _sharedMaterial is { IsDestroyed: false } m ? m : Material.DefaultSprite;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read replaces the shared one by a copy, later reads give that copy.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial || _sharedMaterial is null || _sharedMaterial.IsDestroyed)
            {
                var shared = SharedMaterial;
                _sharedMaterial = new Material(shared) { Name = shared.Name + " (Instance)" };
                _ownsMaterial = true;
            }
            return _sharedMaterial;
        }
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = true;
        }
    }

    /// <summary>The world position the draw order measures distance from: the transform's.</summary>
    internal virtual Vector3 SortPosition => Transform.Position;

    /// <summary>An object the draw reads besides the renderer (its transform, say), for the draw pass to ask for early; null for none.</summary>
    internal virtual object? DrawReads => null;

    /// <summary>World-space bounds of what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether any camera drew this renderer in the last frame.</summary>
    public bool IsVisible
    {
        get => _drawnInFrame != 0 && _drawnInFrame == RenderSystem.FrameNumber;
        internal set => _drawnInFrame = value ? RenderSystem.FrameNumber : 0;
    }

    // The render system's frame in which a camera last drew this renderer (0: none), so a new frame needs no pass
    // over every renderer to clear a flag.
    private int _drawnInFrame;

    protected override void OnEnable() => RenderSystem.AddRenderer(this);

    protected override void OnDisable()
    {
        RenderSystem.RemoveRenderer(this);
        IsVisible = false;
    }

    protected override void OnDestroy()
    {
        if (_ownsMaterial && _sharedMaterial is { IsDestroyed: false } own) Destroy(own);
    }

    /// <summary>The tint to draw with: the renderer's colour times the material's "_Color" and "_Alpha".</summary>
    protected Color Tint(Color own) => own * SharedMaterial.DrawTint;

    /// <summary>Draws through the device; the context maps world points to device pixels.</summary>
    public abstract void Draw(RenderContext context);
}
