/*
 * Supplies the settings module's information type and changelog path through
 * IModuleVersionInformation.
 */
using BravikWorld.Framework;

namespace BravikWorld.Device;

public sealed class KezGameSettingsModuleVersionInformation : IModuleVersionInformation
{
    public Type TargetModuleInformationType => typeof(GameSettingsInformationData);

    public string ChangelogPath => "Assets/KezFramework/KezGameSettings/changelog.txt";
}
