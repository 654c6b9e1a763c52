namespace BravikWorld.Colouring;

/// <summary>The screen shapes the lite game lays itself out for.</summary>
public enum AspectBand
{
    None = 0,
    Ratio4By3 = 1,
    Ratio16By9 = 2,
    Ratio2By1 = 3,
}
