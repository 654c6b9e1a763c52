using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>A graphic of a parent-centre button that takes another colour while the button is held down.</summary>
[Serializable]
public sealed class KezMyCenterUIButtonPressedEffect : PressedColourEffect
{
}
