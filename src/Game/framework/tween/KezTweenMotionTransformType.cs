namespace BravikWorld.Framework;

public enum KezTweenMotionTransformType
{
    NONE = 0,

    /// <summary>A UI rectangle: anchored position and size instead of local position and scale.</summary>
    RECT = 1,

    /// <summary>A plain transform.</summary>
    GENERAL = 2,
}
