/*
 * Draws one food picture per renderer, keeps the draw in SelectFoodAssets for the counter basket,
 * then hangs the basket on the animal's bind point. The animal has to be under _animalParent by
 * then; if no bind point is found, the basket keeps its place.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>The basket the customer carries: filled with foods drawn at random and put in the animal's hand.</summary>
public sealed class BuyFoodHoldBasket : Behaviour
{
    [SerializeField] private SvgRenderer?[] _foodRenderer = Array.Empty<SvgRenderer?>();
    [SerializeField] private SvgPicture?[] _foodAsset = Array.Empty<SvgPicture?>();
    [SerializeField] private Transform? _animalParent;
    private BuyFoodHandBindPoint? _bindPoint;

    public SvgPicture?[] SelectFoodAssets { get; private set; } = Array.Empty<SvgPicture?>();

    public BuyFoodHandBindPoint? BindPoint => _bindPoint;

    public void Initialize()
    {
        SelectFoodAssets = new SvgPicture?[_foodRenderer.Length];
        for (int i = 0; i < _foodRenderer.Length; i++)
        {
            // With no pictures to draw from, the array keeps its full length but holds only nulls.
            if (_foodAsset.Length == 0) break;
            // Each draw is independent, so a food can appear twice.
            SelectFoodAssets[i] = _foodAsset[Engine.Random.Range(0, _foodAsset.Length)];
            if (_foodRenderer[i] is { } renderer) renderer.Picture = SelectFoodAssets[i];
        }
        _bindPoint = _animalParent?.GetComponentInChildren<BuyFoodHandBindPoint>(true);
        if (_bindPoint == null) return;
        Transform.SetParent(_bindPoint.Transform, true);
        Transform.LocalPosition = Vector3.Zero;
    }
}
