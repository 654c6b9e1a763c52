using BravikWorld.Core;
using BravikWorld.Framework;
using BravikWorld.Framework.Runtime.Platforms;
using BravikWorld.NativeShell;

namespace BravikWorld.Shell;

/// <summary>The UI-variant flags that the catalogue, the language rules and the menus switch on.</summary>
public sealed class RemoteGameStateManager : Singleton<RemoteGameStateManager>
{
    public bool UseNativeUI { get; set; }

    public bool UseOverseaUI { get; private set; }

    public bool UseQAValue { get; private set; }

    public bool FeatureMathInOversea { get; private set; }

    /// <summary>The remote content plan; nothing in this build switches it from the default.</summary>
    public GameStorePlan GameStorePlan { get; private set; } = GameStorePlan.Default;

    public event Action? UpdateGameStateEvent;

    /// <summary>True for the Google and Amazon distribution channels.</summary>
    public static bool OverseaBuild => KezBaseRuntimePlatformHelper.GetTargetPlatform() is Google or Amazon;

    protected override void Initialize() => UseNativeUI = false;

    protected override void Unintialize()
    {
    }

    public void NativeToggle()
    {
        UseNativeUI = true;
        FeatureMathInOversea = RemoteConfigManager.Instance.FeatureMathInOversea;
    }

    public void SetValueByQA()
    {
        UseQAValue = QAHelper.GetUseQAValue();
        if (!UseQAValue) return;
        UseOverseaUI = QAHelper.GetABTestValue(ABTestType.OverseaUI, UseOverseaUI);
        UseNativeUI = QAHelper.GetABTestValue(ABTestType.NativeUI, UseNativeUI);
    }

    public void UpdateGameStorePlanState()
    {
        NativeToggle();
        SetValueByQA();
        UpdateGameStateEvent?.Invoke();
    }
}
