using BravikWorld.Engine;
using BravikWorld.Minigames.Icebreaker;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Minigames.Icebreaker;

/// <summary>What a child looks at in an icebreaker level, and where a finger taps a cube.</summary>
public static class IcebreakerPlay
{
    public static IcebreakerWord? Current => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<IcebreakerWord>();

    /// <summary>A cube of the current wave that can be tapped: its intro is over and it is not melting.</summary>
    public static IEnumerable<IceCube> Ready(IcebreakerWord word)
        => word.Cubes.Where(static c => c.GameObject.ActiveInHierarchy && !c.IsCorrect && !c.IsBreaking && c.Collider is { Enabled: true } && c.Transform.LocalScale.X > 0.99f);

    public static IceCube? RightCube(IcebreakerWord word)
        => word.MissingLetters.Count == 0 ? null : Ready(word).FirstOrDefault(c => c.Letter == word.MissingLetters[0].Letter);

    public static IceCube? WrongCube(IcebreakerWord word) => Ready(word).FirstOrDefault(c => word.HasMatchedMissingLetter(c.Letter) < 0);

    /// <summary>A point on the cube's ice a little off its middle, where the texture has crack room.</summary>
    public static Vector3 OnIce(IceCube cube) => cube.Collider!.Transform.Position + new Vector3(0.3f, 0.2f, 0f);
}
