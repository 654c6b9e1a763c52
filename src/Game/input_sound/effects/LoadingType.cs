namespace BravikWorld.Core.Animation;

/// <summary>The theme of a mini-game's loading screen.</summary>
public enum LoadingType
{
    None = -1,
    City = 0,
    Beach = 1,
    Mountain = 2,
    Pond = 3,
    Bakery = 4,
    Doctor = 5,
    Farm = 6,
    Pizzeria = 7,
    Bathroom = 8,
    Sky = 9,
    Garage = 10,
}
