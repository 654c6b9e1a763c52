/*
 * Checks that an icebreaker wave uses objects prepared when the word started, so that bringing it
 * out costs little. One test remembers the spare letters before the wave and then finds the same
 * objects inside the ready cubes. The other steps the scene frame by frame and measures the memory
 * allocated in the frames where a cube starts taking taps. Both have to catch the word early,
 * before its wave is ready.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Icebreaker;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Icebreaker;

public sealed class IcebreakerGarbageTests
{
    [Fact]
    public void A_word_s_first_wave_shows_letters_made_when_the_word_started()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameIcebreaker);
        IcebreakerWord? word = null;
        // The spares are looked for as soon as the word exists, because the wave later takes
        // letters out from under this node.
        Assert.True(scene.StepUntil(() => (word = IcebreakerPlay.Current) != null && word.Transform.Find("Spare letters") != null, 15), scene.Tail);
        var spares = word!.Transform.Find("Spare letters")!;
        Assert.False(spares.GameObject.ActiveInHierarchy);
        // One of each letter of the library, made ahead.
        Assert.Equal(26, spares.ChildCount);
        // Keeps the objects themselves, not their names, so a letter newly made for the wave would
        // fail the lookup below even with the right name.
        var made = spares.Children.Select(static c => c.GameObject).ToHashSet();

        Assert.True(scene.StepUntil(() => IcebreakerPlay.Ready(word).Count() == word.IcecubeNums, 10), scene.Tail);

        foreach (var cube in IcebreakerPlay.Ready(word))
        {
            var letter = cube.GetIcebreakerLetter();
            Assert.NotNull(letter);
            Assert.Contains(letter!.GameObject, made);
            Assert.Equal("Letter_" + cube.Letter + "(Clone)", letter.GameObject.Name);
            Assert.True(letter.GameObject.ActiveInHierarchy);
            Assert.Equal(new Vector3(IceCube.LetterScale, IceCube.LetterScale, IceCube.LetterScale), letter.Transform.LocalScale);
        }
        // The letters in use were moved out, not copied: with three cubes, 23 of the 26 remain.
        Assert.Equal(26 - word.IcecubeNums, spares.ChildCount);
    }

    /// <summary>
    /// The frames in which a wave's cubes end their intros (the splash, the ripple shown from its first frame, the ice
    /// taking taps) make nothing: the ripples were woken with the spare cubes.
    /// </summary>
    [Fact]
    public void A_cube_s_intro_ends_with_no_garbage()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameIcebreaker);
        IcebreakerWord? word = null;
        // Waits until the whole wave is active but does not ask for it to be tappable, so the
        // intros can still be watched ending.
        Assert.True(scene.StepUntil(() => (word = IcebreakerPlay.Current) != null && Cubes(word).Count == word.IcecubeNums, 15), scene.Tail);
        var cubes = Cubes(word!);
        var ended = new List<string>();
        // Stops once all the cubes have ended their intros, or after 300 frames.
        for (int frame = 0; frame < 60 * 5 && ended.Count < cubes.Count; frame++)
        {
            int taking = Taking(cubes);
            // Only the step lies between the two readings. The message string is made after the
            // second one, so the test's own allocations stay out of the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Taking(cubes) > taking) ended.Add($"frame {frame}: {made} bytes");
        }

        // A frame adds one entry however many cubes end in it, so this also requires the intros to
        // end in different frames.
        Assert.Equal(cubes.Count, ended.Count);
        Assert.All(ended, static e => Assert.EndsWith(": 0 bytes", e, StringComparison.Ordinal));
    }

    private static List<IceCube> Cubes(IcebreakerWord word) => word.Cubes.Where(static c => c.GameObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// Counts the cubes whose ice collider is enabled; a rise from one frame to the next marks the
    /// end of an intro.
    /// </summary>
    private static int Taking(List<IceCube> cubes)
    {
        int count = 0;
        foreach (var cube in cubes)
            if (cube.Collider is { Enabled: true }) count++;
        return count;
    }
}
