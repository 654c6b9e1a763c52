using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>The snap offset a snapping scroll view takes on notched phones; a setting only.</summary>
public sealed class AdjustIfIPhoneX_ScrollViewSnap_SnapOffset : Behaviour
{
    public float newSnapOffset;
}
