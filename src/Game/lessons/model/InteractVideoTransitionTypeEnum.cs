namespace BravikWorld.Lessons;

/// <summary>How the step after a finished one is reached.</summary>
public enum InteractVideoTransitionTypeEnum
{
    Game = 0,
    Video = 1,
    SubMenu = 2,
    Adventure = 3,
}
