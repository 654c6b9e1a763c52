namespace BravikWorld.Engine;

/// <summary>Clips its children's drawing and pointer hits to its rectangle.</summary>
public sealed class RectMask2D : UIBehaviour
{
}
