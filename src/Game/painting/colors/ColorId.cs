namespace BravikWorld.Painting;

/// <summary>
/// The colours of every colouring activity: light, plain and dark shades in that order inside each hue, 0 to 27
/// without gaps. 0 is a real colour; <see cref="All"/> is a marker and <see cref="Unassigned"/> means no colour.
/// </summary>
public enum ColorId
{
    LightRed = 0,
    Red = 1,
    DarkRed = 2,
    LightOrange = 3,
    Orange = 4,
    DarkOrange = 5,
    LightYellow = 6,
    Yellow = 7,
    DarkYellow = 8,
    LightGreen = 9,
    Green = 10,
    DarkGreen = 11,
    LightBlue = 12,
    Blue = 13,
    DarkBlue = 14,
    LightPurple = 15,
    Purple = 16,
    DarkPurple = 17,
    LightPink = 18,
    Pink = 19,
    DarkPink = 20,
    LightGrey = 21,
    Grey = 22,
    DarkGrey = 23,
    White = 24,
    Black = 25,
    Cyan = 26,
    Brown = 27,
    All = 28,
    Unassigned = int.MaxValue,
}
