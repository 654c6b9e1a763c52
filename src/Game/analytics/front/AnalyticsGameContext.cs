using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>
/// What the analytics front reads of the game's other services for its common parameters and interface
/// properties: the lessons' new-user state, the lite painting flow, the remote configuration and UI variant,
/// and the language region. The start-up connects these services in each run; the defaults stand in only where
/// nothing is connected (a test of the front alone).
/// </summary>
public static class AnalyticsGameContext
{
    public const string NewPaintingFlowShown = "NewPaintingFlow_Show_B";
    public const string NewPaintingFlowHidden = "NewPaintingFlow_Hide_A";

    private static readonly PerEngineState<Hooks> _hooks = new();

    public static Func<string> NewPaintingFlowEvent { get => _hooks.Value.NewPaintingFlowEvent; set => _hooks.Value.NewPaintingFlowEvent = value; }

    public static Func<bool> IsNewUser { get => _hooks.Value.IsNewUser; set => _hooks.Value.IsNewUser = value; }

    /// <summary>Simplified Chinese is the interface language, or the backend places the user in China.</summary>
    public static Func<bool> IsChineseExceptTraditional { get => _hooks.Value.IsChineseExceptTraditional; set => _hooks.Value.IsChineseExceptTraditional = value; }

    /// <summary>The remote content plan's name: "Default", "NewVideoContent" or "PlanB".</summary>
    public static Func<string> GameStorePlan { get => _hooks.Value.GameStorePlan; set => _hooks.Value.GameStorePlan = value; }

    public static Func<bool> UseNativeUI { get => _hooks.Value.UseNativeUI; set => _hooks.Value.UseNativeUI = value; }

    public static Func<bool> UseQuickLogin { get => _hooks.Value.UseQuickLogin; set => _hooks.Value.UseQuickLogin = value; }

    public static Func<bool> HaveRemoteConfigData { get => _hooks.Value.HaveRemoteConfigData; set => _hooks.Value.HaveRemoteConfigData = value; }

    /// <summary>Adds a callback for each arrival of the remote configuration.</summary>
    public static Action<Action> AddOnHaveRemoteConfigData { get => _hooks.Value.AddOnHaveRemoteConfigData; set => _hooks.Value.AddOnHaveRemoteConfigData = value; }

    /// <summary>The callbacks waiting for remote configuration while no remote configuration service is connected.</summary>
    public static List<Action> PendingRemoteConfigCallbacks => _hooks.Value.PendingCallbacks;

    public static bool DefaultIsChineseExceptTraditional()
        => KezBaseLanguageManager.Instance.Language == KezBaseLanguage.ChineseSimplified
            || (EngineObject.IsAlive(KezBase.Instance) && KezBase.Instance!.RuntimeCoreData.GameInformationData.CountryCode == KezBaseCountryCode.CN);

    internal static void ResetForTests()
    {
        var fresh = new Hooks();
        var hooks = _hooks.Value;
        hooks.NewPaintingFlowEvent = fresh.NewPaintingFlowEvent;
        hooks.IsNewUser = fresh.IsNewUser;
        hooks.IsChineseExceptTraditional = fresh.IsChineseExceptTraditional;
        hooks.GameStorePlan = fresh.GameStorePlan;
        hooks.UseNativeUI = fresh.UseNativeUI;
        hooks.UseQuickLogin = fresh.UseQuickLogin;
        hooks.HaveRemoteConfigData = fresh.HaveRemoteConfigData;
        hooks.AddOnHaveRemoteConfigData = hooks.PendingCallbacks.Add;
        hooks.PendingCallbacks.Clear();
    }

    private sealed class Hooks
    {
        public readonly List<Action> PendingCallbacks = new();
        public Func<string> NewPaintingFlowEvent = static () => NewPaintingFlowHidden;
        public Func<bool> IsNewUser = static () => false;
        public Func<bool> IsChineseExceptTraditional = DefaultIsChineseExceptTraditional;
        public Func<string> GameStorePlan = static () => "Default";
        public Func<bool> UseNativeUI = static () => false;
        public Func<bool> UseQuickLogin = static () => false;
        public Func<bool> HaveRemoteConfigData = static () => false;
        public Action<Action> AddOnHaveRemoteConfigData;

        public Hooks() => AddOnHaveRemoteConfigData = PendingCallbacks.Add;
    }
}
