using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>The rank-rate and evaluation-message tables of the lesson reports.</summary>
[Serializable]
public sealed class InteractVideoReportConfig
{
    public const int DEFUALT_RANK_RATE = 88;

    [SerializeField] private IV_ReportEvaluateMsg[] _evaluateMsgs = [];
    [SerializeField] private IV_RankRateData[] _rankRateDatas = [];

    /// <summary>The rate shown to parents: drawn from the first range below the good and normal courses' count.</summary>
    public int GetRankRateByACount(int aPlusCount, int aNormalCount, int aReduceCount)
    {
        int finished = aPlusCount + aNormalCount;
        if (finished < 1) return DEFUALT_RANK_RATE;
        foreach (var data in _rankRateDatas)
        {
            if (data.MinRace < finished) return Random.Range(data.MinRankRate, data.MaxRankRate + 1);
        }
        return DEFUALT_RANK_RATE;
    }

    public string GetEvaluateMsgByCount(int count)
    {
        foreach (var msg in _evaluateMsgs)
        {
            if (msg.MinCount < count) return msg.EvaluateMsg;
        }
        return "";
    }
}
