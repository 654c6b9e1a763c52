namespace BravikWorld.Lessons;

/// <summary>The rank-rate range drawn when the finished courses exceed <see cref="MinRace"/>.</summary>
[Serializable]
public sealed class IV_RankRateData
{
    public float MinRace;
    public int MinRankRate;
    public int MaxRankRate;
}
