/*
 * Names the curves that Easing.Evaluate switches on, In shaping the start, Out the end and InOut
 * both.
 */
namespace BravikWorld.Engine;

/// <summary>Standard easing functions. Unassigned takes <see cref="TweenSettings.DefaultEase"/>.</summary>
public enum Ease
{
    /// <summary>
    /// As the zero value, this is what an Ease field holds until set.
    /// </summary>
    Unassigned = 0,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
