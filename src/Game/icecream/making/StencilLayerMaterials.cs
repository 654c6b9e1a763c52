using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>
/// Gives a mask picture the hidden stencil-writing material and the pictures it clips the stencil-masked one;
/// placed before the mask system on a template, so the mask system finds them when it clones its materials.
/// </summary>
public sealed class StencilLayerMaterials : Behaviour
{
    public SvgRenderer? _maskRenderer;
    public SvgRenderer?[] _maskedRenderers = Array.Empty<SvgRenderer?>();

    protected override void Awake()
    {
        var maskShader = Shader.Find(Shader.StencilMaskHidden);
        var maskedShader = Shader.Find(Shader.StencilMasked);
        if (maskShader == null || maskedShader == null) return;
        if (_maskRenderer != null) _maskRenderer.SharedMaterial = new Material(maskShader) { Name = "IceCreamMask" };
        var masked = new Material(maskedShader) { Name = "IceCreamMasked" };
        foreach (var renderer in _maskedRenderers)
            if (renderer != null) renderer.SharedMaterial = masked;
    }
}
