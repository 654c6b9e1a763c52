namespace BravikWorld.Lessons;

/// <summary>The kind of a lesson step.</summary>
public enum InteractVideoStepTypeEnum
{
    Video = 0,
    Game = 1,
    QA = 2,
    Report = 3,
    Adventure = 4,
    StageReport = 5,
    LiteGame = 6,
    LiteReport = 7,
}
