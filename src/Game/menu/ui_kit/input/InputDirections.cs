namespace BravikWorld.Menu;

/// <summary>The four directions a swipe detector reports to its listener.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}

/// <summary>The swipe detector's own direction; value n names the same direction as <see cref="Direction"/> n.</summary>
public enum SwipeDirection
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}

/// <summary>Move requests as a mask.</summary>
[Flags]
public enum Directions
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
    UP = 4,
    DOWN = 8,
    HORIZONTAL = LEFT | RIGHT,
    VERTICAL = UP | DOWN,
    UP_RIGHT = UP | RIGHT,
    RIGHT_DOWN = RIGHT | DOWN,
    DOWN_LEFT = DOWN | LEFT,
    LEFT_UP = LEFT | UP,
    ALL = HORIZONTAL | VERTICAL,
}
