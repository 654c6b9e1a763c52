namespace BravikWorld.ParentCentre;

/// <summary>The iOS side: launching another app is not part of this build.</summary>
public sealed class KezMyCenterUtils_AppLauncherHelperIOS : KezMyCenterUtils_AppLauncherHelper
{
    public override string CLASS_NAME => "KezMyCenterUtils_AppLauncherHelperIOS";

    public override void LaunchApp(string appIdentifier)
    {
    }
}
