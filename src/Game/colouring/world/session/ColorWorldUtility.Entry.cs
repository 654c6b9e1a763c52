using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;

namespace BravikWorld.Colouring;

public static partial class ColorWorldUtility
{
    private const string LogTag = "ColorWorldUtility";

    /// <summary>
    /// Whether a menu tile of this type enters the colouring world: the paint tile, and the colouring world's own tile,
    /// which has no scene of its own to open.
    /// </summary>
    public static bool OpensColorWorld(MinigameType type) => type is MinigameType.GamePaintAndPlay or MinigameType.JobColorWorld;

    /// <summary>Enters the colouring world from the menu through the scene switcher.</summary>
    public static void GetInColorWorldSubMenu(bool auto)
    {
        _ = auto;
        KezLogger.Log(LogTag, "GetInColorWorldSubMenu = " + Time.RealtimeSinceStartup.ToString(CultureInfo.InvariantCulture));
        InteractVideoDatabaseSingleton.DestroySingleton();
        ColorWorldDatabase.AssignColorWorldDatabase();
        // The menu's launcher sets the loader look and the start-loading flag once the switch has started.
        Menu.MenuSceneLauncher.Switch(new Menu.MenuSceneRequest(Menu.MenuSceneLauncher.ColorWorld, (int)LoaderType.NotHasWhiteOverlay, 0, false, true, false));
        AnalHelper.Log(AnalEvent.ColorWorld_Enter, AnalyticsType.All);
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.ColorWorld_Enter, GenericAnalyticsParam.Time);
        MixpanelAnalyticsHelper.AccumulteColorWorldToLogLater(MixpanelParam.Count, 1);
    }

    /// <summary>Leaves the colouring world for the main menu.</summary>
    public static void BackToMenuFromColorWorld()
    {
        InteractVideoDatabaseSingleton.CreateSingleton();
        ColorWorldDatabase.UnloadDatabase();
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.ColorWorld_Enter, GenericAnalyticsParam.Time);
        AnalHelper.Log(nameof(AnalEvent.ColorWorld_Quit), new Dictionary<string, object?>
        {
            ["Time"] = seconds.ToString(CultureInfo.InvariantCulture),
            ["SceneName"] = ColorWorldSession.Instance.EntryCategoryName,
        }, AnalyticsType.All);
        MixpanelAnalyticsHelper.AccumulteColorWorldToLogLater(MixpanelParam.PaintingTime, seconds);
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Game;
        LwLoader.StartLoading = true;
        LwLoader.UseLoaderType = LoaderType.InOutHasWhiteOverlay;
        SceneSwitcher.SwitchScene(SceneID.Menu, false, true, false);
    }

    /// <summary>Logs a colouring-world event with its parameters.</summary>
    public static void LogEvent(AnalEvent analEvent, params (string Name, string Value)[] parameters)
    {
        var values = new Dictionary<string, object?>();
        foreach (var (name, value) in parameters) values[name] = value;
        AnalHelper.Log(analEvent.ToString(), values, AnalyticsType.All);
    }
}
