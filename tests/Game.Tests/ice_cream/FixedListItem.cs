using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream;

/// <summary>A windowed-list item one unit square, centred on its position.</summary>
public sealed class FixedListItem : DragScrollListItem
{
    public override Vector2 GetSize() => Vector2.One;

    public override Vector2 GetCenter() => Vector2.Zero;
}
