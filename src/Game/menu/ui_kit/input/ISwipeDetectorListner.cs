/*
 * Hears from SwipeDetector's TouchUp, only when the stroke was a swipe.
 */
namespace BravikWorld.Menu;

public interface ISwipeDetectorListner
{
    void DoSwipe(Direction direction);
}
