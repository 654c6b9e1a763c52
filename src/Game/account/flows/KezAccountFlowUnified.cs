/*
 * Turns the status of the connect step into one online or offline result, which
 * KezAccountFlowManager stores as IsOnline before it picks and starts the region flow.
 */
namespace BravikWorld.Account;

/// <summary>The start-up flow: its only step checks the connection and the stored login, then the flow completes online or offline.</summary>
public sealed class KezAccountFlowUnified : KezAccountFlow
{
    public override void Initialize()
    {
        className = nameof(KezAccountFlowUnified);
        RegisterStep<KezAccountFlowStepConnect>(StepConnect_OnComplete);
        KezAccountLogger.Log(className, "Initialized");
    }

    public override void Start()
    {
        KezAccountLogger.Log(className, "Starting");
        MoveToStep<KezAccountFlowStepConnect>();
    }

    private void StepConnect_OnComplete(int status)
    {
        switch ((KezAccountFlowStepConnect.Status)status)
        {
            case KezAccountFlowStepConnect.Status.Offline:
                // The connect step is stopped before the result goes out, because the manager's
                // handler starts the next flow from within that call; the log line below therefore
                // follows the next flow's start.
                CurrentStep?.Stop();
                RaiseOnComplete(false);
                KezAccountLogger.Log(className, "Completed: Offline");
                break;
            case KezAccountFlowStepConnect.Status.Online:
                CurrentStep?.Stop();
                RaiseOnComplete(true);
                KezAccountLogger.Log(className, "Completed: Online");
                break;
        }
    }
}
