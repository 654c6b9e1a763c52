using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>
/// Sets named values on a vector image's own copy of a material template. UI images draw without materials here, so
/// the copy holds the values for whoever reads them.
/// </summary>
public class SVGImageMaterialParameterController : ParameterController
{
    public SvgImage? vectorGraph;
    public Material? material;
    private Material? _instance;

    /// <summary>The image's own material: the copy made on enabling.</summary>
    public Material? RenderedMaterial => _instance;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (material == null || _instance != null) return;
        _instance = new Material(material) { Name = material.Name + " Instance" };
    }

    public override void SetFloat(string name, float value) => _instance?.SetFloat(name, value);

    public override void SetColor(string name, Color value) => _instance?.SetColor(name, value);

    protected override void OnDestroy()
    {
        if (_instance != null) EngineObject.Destroy(_instance);
    }
}
