namespace BravikWorld.Colouring;

/// <summary>The colouring page's state object: the state machine itself works on the name "ColorWorldPainting".</summary>
public class ColorWorldPaintState : StateBase
{
}
