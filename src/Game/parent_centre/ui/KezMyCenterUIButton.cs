using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>A parent-centre button whose graphics take their pressed colours while a finger holds it.</summary>
public sealed class KezMyCenterUIButton : PressedColourButton<KezMyCenterUIButtonPressedEffect>
{
}
