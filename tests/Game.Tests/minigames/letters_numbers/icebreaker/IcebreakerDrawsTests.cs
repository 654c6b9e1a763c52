using System.Globalization;
using BravikWorld.House;
using BravikWorld.Minigames.Icebreaker;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Icebreaker;

public sealed class IcebreakerDrawsTests
{
    // Recorded from play with each cube's letter built as its wave brought it out: the words in the testers' turn,
    // the generator seeded as each word starts (the level between draws by wall-clock reseeds). A change in how the game holds its objects keeps every row.
    private static readonly string[] Recorded =
    [
        "SUN S: K(-3.056,-0.937,IceFacade1) D(2.035,-1.678,IceFacade1) S(-0.405,-2.364,IceFacade0) 20e1a0cca315086aa0dd3d1d1912cb53",
        "SUN done: 78c4de1a3dcdb8c442330d35a48c193f",
        "CAT C: C(-0.088,-1.772,IceFacade0) W(4.135,-2.628,IceFacade1) R(-3.426,-2.547,IceFacade0) 63a7c5439357cb218c330b5059f2f8e0",
        "CAT done: ed149a12603e3294a0b62a8de367b37b",
        "DOG D: F(3.294,-0.986,IceFacade0) D(0.146,-3.171,IceFacade1) V(4.764,-3.351,IceFacade0) 05c93424f4e72c57eb3abe4fc2a1d4ef",
        "DOG done: 3f2c94f9f31f4506959913e1e651593c",
    ];

    /// <summary>
    /// Every wave of a session, as a child sees it: the cubes' letters, places and ice faces in the order they came,
    /// and the generator's state once the wave is out (every draw made so far, in order).
    /// </summary>
    [Fact]
    public void A_seeded_session_brings_the_same_waves_with_the_same_draws()
    {
        using var scene = new ShippedGameScene();
        MinigameCommands.DebugMinigame(nameof(MinigameType.GameIcebreaker), "0", "0");
        try
        {
            scene.Launch(MinigameType.GameIcebreaker);
            var waves = new List<string>();
            IcebreakerWord? word = null;
            for (int level = 0; level < 3; level++)
            {
                var previous = word;
                // Seeded once the word shows its gaps, a set time before its first wave whatever the loading took.
                Assert.True(scene.StepUntil(() => (word = IcebreakerPlay.Current) != null && !ReferenceEquals(word, previous) && word.EmptyLetters.Count > 0, 15), scene.Tail);
                Random.InitState(20261229 + level);
                while (word!.HasMissingLetter())
                {
                    Assert.True(scene.StepUntil(() => IcebreakerPlay.RightCube(word) != null && IcebreakerPlay.Ready(word).Count() == word.IcecubeNums, 10), scene.Tail);
                    waves.Add(Wave(word));
                    int missing = word.MissingLetters.Count;
                    scene.Tap(IcebreakerPlay.OnIce(IcebreakerPlay.WrongCube(word)!));
                    scene.StepSeconds(0.4);
                    var right = IcebreakerPlay.RightCube(word)!;
                    for (int tap = 0; tap < word.MaxBreakCount; tap++)
                    {
                        scene.Tap(IcebreakerPlay.OnIce(right));
                        scene.StepSeconds(0.4);
                    }
                    Assert.True(scene.StepUntil(() => word.MissingLetters.Count == missing - 1, 3), scene.Tail);
                }
                waves.Add($"{word.Word} done: {State()}");
            }
            Assert.Equal(Recorded, waves);
        }
        finally
        {
            MinigameCommands.DebugMinigame(nameof(MinigameType.Unassigned), "0", "0");
        }
    }

    private static string Wave(IcebreakerWord word)
    {
        var cubes = word.Cubes.Where(static c => c.GameObject.ActiveInHierarchy && !c.IsCorrect)
            .Select(static c => string.Format(CultureInfo.InvariantCulture, "{0}({1:F3},{2:F3},{3})", c.Letter, c.Transform.Position.X, c.Transform.Position.Y, Path.GetFileName(c.IceMaterial?.MainTexture?.Name)));
        return $"{word.Word} {word.MissingLetters[0].Letter}: {string.Join(" ", cubes)} {State()}";
    }

    private static string State()
    {
        var s = Random.State;
        return $"{s.S0:x8}{s.S1:x8}{s.S2:x8}{s.S3:x8}";
    }
}
