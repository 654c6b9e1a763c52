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
        Assert.True(scene.StepUntil(() => (word = IcebreakerPlay.Current) != null && word.Transform.Find("Spare letters") != null, 15), scene.Tail);
        var spares = word!.Transform.Find("Spare letters")!;
        Assert.False(spares.GameObject.ActiveInHierarchy);
        // One of each letter of the library, made ahead.
        Assert.Equal(26, spares.ChildCount);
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
        Assert.Equal(26 - word.IcecubeNums, spares.ChildCount);
    }
}
