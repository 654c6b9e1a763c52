using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>
/// Clips pictures to the shape of a mask picture: the mask and the masked renderers get copies of their materials
/// holding one common stencil value, which the stencil shaders of those materials write and test.
/// </summary>
public sealed class SVGMaskByStencil : Behaviour
{
    public const float STENCIL_ID_MIN = 10.0f;
    public const float STENCIL_ID_MAX = 254.0f;
    public static readonly int StencilProperty = Shader.PropertyToID(StencilState.Property);

    private static readonly BravikWorld.Framework.PerEngineState<Counter> _counter = new();

    public SvgRenderer? _maskRenderer;
    public SvgRenderer?[] _maskedSVGRenderers = Array.Empty<SvgRenderer?>();
    public SpriteRenderer?[] _maskedSpriteRenderers = Array.Empty<SpriteRenderer?>();
    public MeshRenderer?[] _meshRenderers = Array.Empty<MeshRenderer?>();
    public bool _defineStencilID;
    public float _stencilID;

    private readonly List<Material> _cloneMaterials = new();

    /// <summary>The last value handed out to a mask without a defined one, shared by every mask.</summary>
    public static float CurrentStencilID => _counter.Value.Value;

    /// <summary>The stencil value this mask and its pictures hold.</summary>
    public float StencilValue { get; private set; }

    public IReadOnlyList<Material> CloneMaterials => _cloneMaterials;

    protected override void Awake()
    {
        CloneMaterial();
        SetStencilID();
    }

    protected override void OnDestroy() => ClearCloneMaterial();

    public void CloneMaterial()
    {
        foreach (var sprite in _maskedSpriteRenderers)
            if (sprite != null) _cloneMaterials.Add(sprite.Material = new Material(sprite.SharedMaterial));
        foreach (var svg in _maskedSVGRenderers)
            if (svg != null) _cloneMaterials.Add(CloneMaterialsSVGRenderer(svg));
        foreach (var mesh in _meshRenderers)
            if (mesh != null) _cloneMaterials.Add(mesh.Material = new Material(mesh.SharedMaterial));
        if (_maskRenderer != null) _cloneMaterials.Add(CloneMaterialsSVGRenderer(_maskRenderer));
    }

    public Material CloneMaterialsSVGRenderer(SvgRenderer renderer)
    {
        var copy = new Material(renderer.SharedMaterial);
        renderer.Material = copy;
        return copy;
    }

    public void SetStencilID()
    {
        float value;
        if (_defineStencilID) value = _stencilID;
        else
        {
            var counter = _counter.Value;
            counter.Value += 1f;
            if (counter.Value > STENCIL_ID_MAX) counter.Value = STENCIL_ID_MIN;
            value = counter.Value;
        }
        StencilValue = value;
        foreach (var material in _cloneMaterials) material.SetFloat(StencilState.Property, value);
    }

    public void ClearCloneMaterial()
    {
        foreach (var material in _cloneMaterials)
            if (EngineObject.IsAlive(material)) Destroy(material);
        _cloneMaterials.Clear();
    }

    public void ChangeMaskTexture(SvgPicture? picture)
    {
        if (_maskRenderer != null) _maskRenderer.Picture = picture;
    }

    public Vector3 GetMaskSize() => _maskRenderer != null ? _maskRenderer.Bounds.Size : Vector3.Zero;

    private sealed class Counter
    {
        public float Value = STENCIL_ID_MIN;
    }
}
