namespace BravikWorld.Lessons;

/// <summary>The evaluation message shown above a count of correct answers.</summary>
[Serializable]
public sealed class IV_ReportEvaluateMsg
{
    public int MinCount;
    public string EvaluateMsg = "";
}
