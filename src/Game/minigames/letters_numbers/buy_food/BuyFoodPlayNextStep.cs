using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>Lets a level event move the food-buying level on to its next step after a pause.</summary>
public sealed class BuyFoodPlayNextStep : Invokable
{
    [SerializeField] private BuyFoodController? _controller;
    [SerializeField] private float _delay;

    public override void InvokeAction()
    {
        var controller = _controller ?? GetComponentInParent<BuyFoodController>();
        controller?.PlayNextStep(_delay);
    }
}
