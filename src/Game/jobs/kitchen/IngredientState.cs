namespace BravikWorld.Jobs;

/// <summary>Which pizzeria step an ingredient is in: being chosen for the bowl, or being cut.</summary>
public enum IngredientState
{
    Choose = 0,
    Cut = 1,
}
