/*
 * Copies the pictures drawn by BuyFoodHoldBasket onto its own renderers, so both baskets show the
 * same foods; the hold basket must be initialized first.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>The basket on the counter: shows the foods the customer brings.</summary>
public sealed class BuyFoodBasket : Behaviour
{
    [SerializeField] private BuyFoodHoldBasket? _holdBasket;
    [SerializeField] private SvgRenderer?[] _foodRenderer = Array.Empty<SvgRenderer?>();

    public IReadOnlyList<SvgRenderer?> FoodRenderer => _foodRenderer;

    public void Initialize()
    {
        if (_holdBasket == null) return;
        var foods = _holdBasket.SelectFoodAssets;
        // The shorter array sets the limit, so surplus renderers keep their picture.
        for (int i = 0; i < _foodRenderer.Length && i < foods.Length; i++)
            if (_foodRenderer[i] is { } renderer) renderer.Picture = foods[i];
    }
}
