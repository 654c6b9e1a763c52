using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>
/// The kitchen fridge: each tap hands out the next food of its list on a free spot of the floor in front of it, for
/// the child to drag to a mascot's mouth. A tap while every spot holds food gives nothing more.
/// </summary>
public class Fridge : Behaviour
{
    public const float SpotRadius = 0.8f;
    public const float PopTime = 0.25f;

    public List<string> _foods = new();
    public List<Transform> _servingSpots = new();
    public AudioClip? _openSound;
    private readonly List<DraggableItem> _served = new();
    private int _next;

    public IReadOnlyList<DraggableItem> Served
    {
        get
        {
            _served.RemoveAll(static item => item == null || item.IsDestroyed);
            return _served;
        }
    }

    public DraggableItem? GiveFood()
    {
        if (_foods.Count == 0) return null;
        var spot = FreeSpot();
        if (spot == null) return null;
        var food = HouseItemFactory.Create(_foods[_next % _foods.Count], spot.Position, Camera.Main);
        _next++;
        _served.Add(food);
        food.InitializeSorting();
        food.Transform.LocalScale = Vector3.Zero;
        food.Transform.TweenScale(1f, PopTime).SetEase(Ease.OutBack);
        ItemSound.Play(this, _openSound);
        return food;
    }

    // A spot is free while no served food lies on it; food the child has carried away frees its spot.
    private Transform? FreeSpot()
    {
        var served = Served;
        foreach (var spot in _servingSpots)
        {
            if (spot == null) continue;
            var at = new Vector2(spot.Position.X, spot.Position.Y);
            if (!served.Any(f => Vector2.Distance(new Vector2(f.Transform.Position.X, f.Transform.Position.Y), at) < SpotRadius)) return spot;
        }
        return null;
    }
}
