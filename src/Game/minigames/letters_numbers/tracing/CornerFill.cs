using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>
/// The square a stroke's flat fill end leaves open where it meets an earlier stroke's end square on, and where along
/// this stroke (0 its start, 1 its end) the corner is: the square shows once this stroke's fill reaches it.
/// </summary>
[Serializable]
public sealed class CornerFill
{
    public SplinePathRenderer? Fill;
    public float At;
}
