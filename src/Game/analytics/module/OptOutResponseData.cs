namespace BravikWorld.Analytics;

/// <summary>The opt-out endpoint's answer; code 0 is success.</summary>
[Serializable]
public sealed class OptOutResponseData
{
    public int code { get; set; } = -1;
}
