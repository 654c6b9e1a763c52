namespace BravikWorld.House;

/// <summary>The shapes of the building blocks.</summary>
public enum LegoShape
{
    Cone = 0,
    Cylinder = 1,
    Ellipsoid = 2,
    Irregular = 3,
    Rectangle = 4,
    Sphere = 5,
    Square = 6,
    Triangle = 7,
}
