using BravikWorld.Framework;

namespace BravikWorld.WeChat;

/// <summary>A text of a WeChat template, shown from the module's language files.</summary>
public sealed class KezWeChatLanguageTextSnippet : KezBaseLanguageTextSnippet
{
    public override string GetModuleKey() => KezWeChat.ClassName;
}
