namespace BravikWorld.Video.Books;

/// <summary>The half of the screen a page gesture began on.</summary>
public enum BookTouchArea
{
    None = 0,
    Left = 1,
    Right = 2,
}
