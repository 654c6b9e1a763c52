namespace BravikWorld.Video.Books;

/// <summary>How a word mapper receives its taps.</summary>
public enum MapperType
{
    UI = 0,
    _3D = 1,
}
