using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>The anchored position a rectangle takes on notched phones; a setting only.</summary>
public sealed class AdjustIfIPhoneX_RectTransform_AnchoredPosition : Behaviour
{
    public Vector2 newAnchoredPosition;
}
