namespace BravikWorld.Engine;

/// <summary>One pointer this frame: id (-1 the mouse, else a finger), screen position (origin bottom-left), pressed, wheel.</summary>
public readonly record struct PointerSample(int PointerId, Vector2 Position, bool Pressed, Vector2 ScrollDelta = default);
