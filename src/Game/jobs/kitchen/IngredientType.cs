/*
 * Identifies an ingredient; IngredientsLibrary.GetDataByName returns the first entry with the
 * given type, or null if none has it.
 */
namespace BravikWorld.Jobs;

/// <summary>The pizzeria's ingredients.</summary>
public enum IngredientType
{
    None = 0,
    Cauliflower = 1,
    Mushroom = 2,
    Spinach = 3,
    Tomato = 4,
    Broccoli = 5,
    Onion = 6,
    Garlic = 7,
    Pineapple = 8,
    Durian = 9,
    Mozzarella = 10,
    Carrot = 11,
    BellPepper = 12,
    Eggplant = 13,
}
