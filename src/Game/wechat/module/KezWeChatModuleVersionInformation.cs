using BravikWorld.Framework;

namespace BravikWorld.WeChat;

/// <summary>The WeChat module's version record, read by tooling.</summary>
public sealed class KezWeChatModuleVersionInformation : IModuleVersionInformation
{
    public Type TargetModuleInformationType => typeof(WeChatInformationData);

    public string ChangelogPath => "Assets/KezFramework/KezWeChat/changelog.txt";
}
