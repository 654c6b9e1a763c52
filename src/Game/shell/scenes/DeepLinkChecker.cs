/*
 * On start, picks the first scene from the stored access point. A matching one hands a callback to
 * the modules' initializer, and that callback switches to the house; anything else goes to the
 * splash screen at once.
 */
using BravikWorld.Device;
using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>At start, sends the child straight to the house's activity board when a stored deep link names it.</summary>
public sealed class DeepLinkChecker : Behaviour
{
    public const string ACTIVITY_BOARD_KEY = "ActivityBoard";

    public enum GoTo
    {
        Unassigned = 0,
        Splash = 1,
        ActivityBoard = 2,
    }

    protected override void Start() => CheckDeepLinks();

    public void CheckDeepLinks()
    {
        if (KezDeepLinker.HasAccessPointData() && Preferences.GetString(KezDeepLinker.AccessPointKey) == ACTIVITY_BOARD_KEY)
        {
            KezUtilitiesAndModulesInitializer.Instance.Initialize(OnModulesInitializedGoToActivityBoard, null, null);
            // Without this return the splash switch would start too, while the house switch still
            // waits for its callback.
            return;
        }
        LwLoader.UseLoaderType = LoaderType.Additive;
        SceneSwitcher.SwitchScene(SceneID.SplashScreen);
    }

    public void OnModulesInitializedGoToActivityBoard()
    {
        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        SceneSwitcher.SwitchScene(SceneID.House);
        KezUtilitiesAndModulesInitializer.Instance.StopInitializer(false);
    }
}
