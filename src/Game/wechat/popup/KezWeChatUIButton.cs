using BravikWorld.FrameworkUI;

namespace BravikWorld.WeChat;

/// <summary>A button of the WeChat follow popup whose graphics take their pressed colours while a finger holds it.</summary>
public sealed class KezWeChatUIButton : PressedColourButton<KezWeChatUIButtonPressedEffect>
{
}
