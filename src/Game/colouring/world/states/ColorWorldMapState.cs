namespace BravikWorld.Colouring;

/// <summary>The island map's state object: the state machine itself works on the name "ColorWorldMap".</summary>
public class ColorWorldMapState : StateBase
{
}
