namespace BravikWorld.Jobs;

/// <summary>Names a paint entry, so that other data (the pizzeria's ingredients) can find its set.</summary>
public enum PaintCategory
{
    None = 0,
    Category01 = 1,
    Category02 = 2,
    Category03 = 3,
    Category04 = 4,
    Category05 = 5,
    Category06 = 6,
    Category07 = 7,
    Category08 = 8,
    Category09 = 9,
    Category10 = 10,
    Category11 = 11,
    Category12 = 12,
}
