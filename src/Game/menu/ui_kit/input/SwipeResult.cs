/*
 * Carries GetSwipeResult's verdict; the direction counts only when Swiped is true, as failures
 * fill it too.
 */
namespace BravikWorld.Menu;

public readonly struct SwipeResult
{
    public SwipeResult(bool swiped, SwipeDirection swipeDirection)
    {
        Swiped = swiped;
        SwipeDirection = swipeDirection;
    }

    public bool Swiped { get; }

    public SwipeDirection SwipeDirection { get; }
}
