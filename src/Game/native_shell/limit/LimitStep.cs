namespace BravikWorld.NativeShell;

/// <summary>One choice of the limit's slider: its minutes and the slider position that shows them.</summary>
[Serializable]
public sealed class LimitStep
{
    public int LimitTime;
    public float LimitStepPercentage;
}
