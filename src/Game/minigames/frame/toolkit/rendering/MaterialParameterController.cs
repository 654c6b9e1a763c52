/*
 * Forwards the named numbers and colours that a group pushes to the material of one renderer, and
 * drops them while no renderer is set.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Sets named values on its renderer's own material copy.</summary>
public class MaterialParameterController : ParameterController
{
    public Renderer? renderer;

    public override void SetFloat(string name, float value)
    {
        if (renderer != null) renderer.Material.SetFloat(name, value);
    }

    public override void SetColor(string name, Color value)
    {
        if (renderer != null) renderer.Material.SetColor(name, value);
    }
}
