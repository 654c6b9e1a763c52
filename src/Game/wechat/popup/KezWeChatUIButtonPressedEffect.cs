using BravikWorld.FrameworkUI;

namespace BravikWorld.WeChat;

/// <summary>A graphic of a WeChat popup button that takes another colour while the button is held down.</summary>
[Serializable]
public sealed class KezWeChatUIButtonPressedEffect : PressedColourEffect
{
}
