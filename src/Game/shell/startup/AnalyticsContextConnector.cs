using BravikWorld.Analytics;
using BravikWorld.Colouring;
using BravikWorld.Lessons;

namespace BravikWorld.Shell;

/// <summary>
/// Connects the analytics front to the services its common parameters and interface properties come from: the
/// guide state (kept in the save record), the lite painting flow, the language, and the remote configuration and UI
/// variant. Each answer is read afresh for every event.
/// </summary>
public static class AnalyticsContextConnector
{
    public static void Connect()
    {
        AnalyticsGameContext.IsNewUser = static () => NewUserGuideManager.Instance.IsNewUser;
        AnalyticsGameContext.NewPaintingFlowEvent = static () => LiteGameDataController.Instance.NewPaintingFlowEvent;
        AnalyticsGameContext.IsChineseExceptTraditional = static () => LanguageUtility.IsChineseExceptTraditional;
        AnalyticsGameContext.GameStorePlan = static () => PlanName(RemoteGameStateManager.Instance.GameStorePlan);
        AnalyticsGameContext.UseNativeUI = static () => RemoteGameStateManager.Instance.UseNativeUI;
        AnalyticsGameContext.UseQuickLogin = static () => RemoteConfigManager.Instance.UseQuickLogin;
        AnalyticsGameContext.HaveRemoteConfigData = static () => RemoteConfigManager.Instance.HaveRemoteConfigData;
        AnalyticsGameContext.AddOnHaveRemoteConfigData = static callback => RemoteConfigManager.Instance.OnHaveRemoteConfigData += callback;
    }

    // Every event reads the plan: its name without boxing it.
    private static string PlanName(GameStorePlan plan) => plan switch
    {
        GameStorePlan.Default => nameof(GameStorePlan.Default),
        GameStorePlan.NewVideoContent => nameof(GameStorePlan.NewVideoContent),
        GameStorePlan.PlanB => nameof(GameStorePlan.PlanB),
        _ => plan.ToString(),
    };
}
