/*
 * Draws one animal template at random, creates it under the chosen root and keeps the drawn index,
 * which also selects the matching hand picture. Initialize has to run before the node or the hand
 * says anything about the customer, and Dispose destroys the node if it is still alive.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>Picks the level's customer and makes it at the counter.</summary>
public sealed class BuyFoodSelectAnimal : Behaviour
{
    [SerializeField] private Template?[] _animals = Array.Empty<Template?>();
    [SerializeField] private SvgPicture?[] _animalHands = Array.Empty<SvgPicture?>();
    [SerializeField] private Transform? _animalRoot;
    private GameObject? _animalNode;
    private int _animalIndex;

    public GameObject? AnimalNode => _animalNode;

    public int AnimalIndex => _animalIndex;

    public void Initialize()
    {
        if (_animals.Length == 0) throw new InvalidOperationException($"'{GameObject.Name}' has no animals.");
        _animalIndex = Engine.Random.Range(0, _animals.Length);
        var template = _animals[_animalIndex] ?? throw new InvalidOperationException($"'{GameObject.Name}' animal {_animalIndex} is missing.");
        _animalNode = template.Instantiate(_animalRoot ?? Transform);
    }

    /// <summary>
    /// Hands pair with animals by index, so a shorter hand array gives null: with 4 animals and 3
    /// hands, index 3 has none.
    /// </summary>
    public SvgPicture? GetAnimalHand() => _animalIndex < _animalHands.Length ? _animalHands[_animalIndex] : null;

    public void Dispose()
    {
        if (_animalNode != null && EngineObject.IsAlive(_animalNode)) Destroy(_animalNode);
        _animalNode = null;
    }
}
