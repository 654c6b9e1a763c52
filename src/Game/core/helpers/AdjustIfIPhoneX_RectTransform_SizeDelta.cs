using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>The size a rectangle takes on notched phones; a setting only.</summary>
public sealed class AdjustIfIPhoneX_RectTransform_SizeDelta : Behaviour
{
    public Vector2 newSizeDelta;
}
