using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>The client of a <see cref="UserInput"/>: the followed finger's down, movement and release.</summary>
public interface IUserInputListener
{
    void DoTouchDown(Vector2 position);

    void DoTouching(Vector2 delta);

    void DoTouchUp();
}
