namespace BravikWorld.Colouring;

/// <summary>Starts a colouring page: travels up as an action, then with the push of the painting state.</summary>
public sealed class ColorWorldArgs_StartPaint : StateArgument
{
    public ColorWorldPaintType PaintType;
    public ColorWorldModelConfig? ModelConfig;
}
