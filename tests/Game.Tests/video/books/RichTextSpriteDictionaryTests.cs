/*
 * Checks how a head sprite's name becomes its index in the set, and which dictionary the static
 * Instance refers to as components are added and destroyed. Each test starts its own engine, and
 * adding the component is enough to register it.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Video.Books;

namespace BravikWorld.Tests.Video.Books;

public sealed class RichTextSpriteDictionaryTests
{
    [Theory]
    [InlineData("Bravik", 0)]
    [InlineData("Mobo", 1)]
    [InlineData("mobo", -1)]
    [InlineData("Nobody", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void A_head_sprite_is_found_by_its_exact_name_and_an_unknown_name_gives_minus_one(string? name, int index)
    {
        using var engine = new TestEngine();
        var set = new RichTextSpriteSet();
        set.sprites.Add(new RichTextSprite { Name = "Bravik" });
        set.sprites.Add(new RichTextSprite { Name = "Mobo" });
        // A second sprite of the same name: the expected index 1 shows that the first match wins.
        set.sprites.Add(new RichTextSprite { Name = "Mobo" });
        var dictionary = new GameObject("Texts").AddComponent<RichTextSpriteDictionary>();
        dictionary.HeadSpriteAsset = set;

        Assert.Equal(index, RichTextSpriteDictionary.Instance!.GetHeadSpriteIndexFromName(name));
    }

    [Fact]
    public void The_newest_dictionary_answers_and_its_destruction_clears_it_but_not_a_newer_one()
    {
        using var engine = new TestEngine();
        // Nothing is registered in a new engine, so what follows comes from the components added
        // here.
        Assert.Null(RichTextSpriteDictionary.Instance);
        var first = new GameObject("First").AddComponent<RichTextSpriteDictionary>();
        Assert.Same(first, RichTextSpriteDictionary.Instance);
        Assert.Equal(-1, first.GetHeadSpriteIndexFromName("Bravik")); // no set yet

        var second = new GameObject("Second").AddComponent<RichTextSpriteDictionary>();
        // The older one goes while the newer is registered; clearing without comparing would lose
        // the second.
        EngineObject.DestroyImmediate(first.GameObject);
        Assert.Same(second, RichTextSpriteDictionary.Instance);
        EngineObject.DestroyImmediate(second.GameObject);
        Assert.Null(RichTextSpriteDictionary.Instance);
    }
}
