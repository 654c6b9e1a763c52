using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>True while its renderer is seen by no camera.</summary>
public class ConditionObjectNotVisible : Condition
{
    public Renderer? _renderer;

    public override bool Value() => _renderer == null || !_renderer.IsVisible;
}
