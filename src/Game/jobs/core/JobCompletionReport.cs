using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;

namespace BravikWorld.Jobs;

/// <summary>What every job reports when a child finishes it: its clocks stopped, the completion and the session totals.</summary>
public static class JobCompletionReport
{
    /// <summary>Stops the job's clocks (kept under <paramref name="timeParam"/>) and reports the job done; answers its seconds.</summary>
    public static float Log(string jobName, GenericAnalyticsParam timeParam)
    {
        AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Job_Step, timeParam);
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Job, timeParam);
        MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.JobCompleted, jobName);
        AnalHelper.Log(AnalEvent.GameSession_Job_Completed, new Dictionary<AnalParam, string>
        {
            [AnalParam.JobName] = jobName,
            [AnalParam.Time] = seconds.ToString(CultureInfo.InvariantCulture),
        }, AnalyticsType.All);
        AnalHelper.AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.JobCount, CumulativeDataType.DataForNextSession, 1);
        AnalHelper.AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.JobTime, CumulativeDataType.DataForNextSession, seconds);
        MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.JobCount, 1);
        MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.JobTime, seconds);
        return seconds;
    }
}
