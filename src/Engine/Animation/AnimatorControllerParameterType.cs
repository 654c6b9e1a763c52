namespace BravikWorld.Engine;

public enum AnimatorControllerParameterType
{
    None = 0,
    Float,
    Int,
    Bool,
    /// <summary>A bool that stays set until a transition consumes it or it is reset.</summary>
    Trigger,
}
