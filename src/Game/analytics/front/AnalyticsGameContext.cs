using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>
/// What the analytics front reads of the game's other services for its common parameters and interface
/// properties: the lessons' new-user state, the lite painting flow, the remote configuration and UI variant,
/// and the language region. Until those services plug their answers in, the defaults answer as a fresh
/// installation without remote configuration would.
/// </summary>
public static class AnalyticsGameContext
{
    public const string NewPaintingFlowShown = "NewPaintingFlow_Show_B";
    public const string NewPaintingFlowHidden = "NewPaintingFlow_Hide_A";

    public static Func<string> NewPaintingFlowEvent { get; set; } = static () => NewPaintingFlowHidden;

    public static Func<bool> IsNewUser { get; set; } = static () => false;

    /// <summary>Simplified Chinese is the interface language, or the backend places the user in China.</summary>
    public static Func<bool> IsChineseExceptTraditional { get; set; } = DefaultIsChineseExceptTraditional;

    /// <summary>The remote content plan's name: "Default", "NewVideoContent" or "PlanB".</summary>
    public static Func<string> GameStorePlan { get; set; } = static () => "Default";

    public static Func<bool> UseNativeUI { get; set; } = static () => false;

    public static Func<bool> UseQuickLogin { get; set; } = static () => false;

    public static Func<bool> HaveRemoteConfigData { get; set; } = static () => false;

    /// <summary>Adds a callback for each arrival of the remote configuration.</summary>
    public static Action<Action> AddOnHaveRemoteConfigData { get; set; } = static callback => PendingRemoteConfigCallbacks.Add(callback);

    /// <summary>The callbacks waiting for remote configuration while no remote configuration service is plugged in.</summary>
    public static List<Action> PendingRemoteConfigCallbacks => _pending.Value.Callbacks;

    private static readonly PerEngineState<Pending> _pending = new();

    public static bool DefaultIsChineseExceptTraditional()
        => KezBaseLanguageManager.Instance.Language == KezBaseLanguage.ChineseSimplified
            || (EngineObject.IsAlive(KezBase.Instance) && KezBase.Instance!.RuntimeCoreData.GameInformationData.CountryCode == KezBaseCountryCode.CN);

    internal static void ResetForTests()
    {
        NewPaintingFlowEvent = static () => NewPaintingFlowHidden;
        IsNewUser = static () => false;
        IsChineseExceptTraditional = DefaultIsChineseExceptTraditional;
        GameStorePlan = static () => "Default";
        UseNativeUI = static () => false;
        UseQuickLogin = static () => false;
        HaveRemoteConfigData = static () => false;
        AddOnHaveRemoteConfigData = static callback => PendingRemoteConfigCallbacks.Add(callback);
    }

    private sealed class Pending
    {
        public readonly List<Action> Callbacks = new();
    }
}
