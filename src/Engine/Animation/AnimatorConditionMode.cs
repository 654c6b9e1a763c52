namespace BravikWorld.Engine;

public enum AnimatorConditionMode
{
    None = 0,
    /// <summary>Bool or trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
