using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Turns the followed finger's positions (screen pixels) and frame times into a gesture.</summary>
public interface IGestureDetector
{
    void TouchDown(Vector2 touchPosition);

    void Touching(Vector2 touchPosition, float deltaTime);

    void TouchUp(Vector2 touchPosition, float deltaTime);
}
