using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A marker for texts to be replaced by styled texts in the scene editor; no behaviour.</summary>
public sealed class ReplaceStyledText : Behaviour
{
}
