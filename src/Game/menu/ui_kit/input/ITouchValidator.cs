using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Menu;

/// <summary>Decides which touches a <see cref="UserInput"/> adopts and which movements it reports.</summary>
public interface ITouchValidator
{
    bool TouchDownIsValid(KezTouch touch);

    bool TouchingIsValid(KezTouch touch, Vector2 delta);
}
