namespace BravikWorld.Lessons;

/// <summary>The evaluation a finished course earned; A_UnFinish while it is not finished.</summary>
public enum InteractVideoEvaluateEnum
{
    A_UnFinish = -1,
    A_Reduce = 0,
    A_Normal = 1,
    A_Plus = 2,
}
