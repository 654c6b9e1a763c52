using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A marker for vector pictures inspected in the scene editor; no behaviour.</summary>
public sealed class SVGDebugMesh : Behaviour
{
}
