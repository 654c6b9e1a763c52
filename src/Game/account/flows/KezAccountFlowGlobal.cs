using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>The e-mail flow, used when the backend selects the e-mail login type.</summary>
public sealed class KezAccountFlowGlobal : KezAccountFlowBase
{
    public const string ClassName = "KezAccountFlowGlobal";

    public override void Initialize()
    {
        base.Initialize();
        KezAccountLogger.Log(ClassName, "Initialized Global flow");
    }

    public override void Start()
    {
        KezAccountLogger.Log(ClassName, "Starting Global flow");
        var root = KezBase.Instance;
        bool welcomeOnStart = EngineObject.IsAlive(root) && root!.RuntimeCoreData.AccountInformationData.EnableWelcomeScreenOnStartForGlobal;
        if (IsFlowManagerOnline && welcomeOnStart && !IsUserLoggedIn && KezAccountHelper.IsFirstRunOrUpdate())
        {
            KezAccountHelper.SaveCurrentAppVersion();
            KezAccountHelper.SetStartPoints(KezAccountFlowChina.SplashScreen);
            MoveToMissing("KezAccountFlowStepWelcome");
            return;
        }
        MoveToStep<KezAccountFlowStepLandingPage>();
    }

    protected override void StepAccountSettings_OnComplete(int status) => MoveOnFromAccountSettings(status);

    protected override void StepLandingPage_OnComplete(int status)
    {
        switch ((KezAccountFlowStepLandingPage.Status)status)
        {
            case KezAccountFlowStepLandingPage.Status.BtnAccountSettingsClicked:
                if (IsUserLoggedIn)
                {
                    MoveToStep<KezAccountFlowStepAccountSettings>();
                }
                else if (KezAccountHelper.ForceSkipWelcomePageGlobal)
                {
                    KezAccountAnalyticsHelper.LogLoginSignUpStart("Create");
                    MoveToMissing("KezAccountFlowStepLoginWithEmail");
                }
                else
                {
                    MoveToMissing("KezAccountFlowStepWelcome");
                }
                break;
            default:
                HandleLandingPageWithoutNextStep(status);
                break;
        }
    }
}
