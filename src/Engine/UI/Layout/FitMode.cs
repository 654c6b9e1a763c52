namespace BravikWorld.Engine;

/// <summary>What size a content size fitter gives its rectangle.</summary>
public enum FitMode
{
    Unconstrained = 0,
    MinSize = 1,
    PreferredSize = 2,
}
