/*
 * Checks an outfit's life on a customer: it is attached at a named node, switches variants by
 * taste and is removed again. The test builds a small wearer by hand, then calls Initialize,
 * several TriggerTasteType and Uninitialize in that order, watching the hat's Index and the plain
 * hair that the outfit replaces.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream.Serving;

[Collection("Engine")]
public sealed class OutfitTests
{
    [Fact]
    public void A_taste_shows_its_linked_variant_and_an_unlinked_taste_keeps_the_one_shown()
    {
        using var engine = new TestEngine();
        var wearer = new GameObject("Customer");
        var head = new GameObject("Head");
        head.Transform.SetParent(wearer.Transform, false);
        var plain = new GameObject("PlainHair");
        var outfit = new IceCreamOutfit
        {
            _attachPath = "Head",
            _template = Resources.Load<Template>("IceCreamFixtures/Serving/OutfitHat"),
            _exclusiveNode = plain,
            _tasteConfigs = new[]
            {
                new IceCreamOutfit.ReactionLinkConfig { TasteType = IceCreamTasteType.Spicy, Index = 0 },
                new IceCreamOutfit.ReactionLinkConfig { TasteType = IceCreamTasteType.Sour, Index = 2 },
            },
        };

        outfit.Initialize(wearer.Transform);
        var hat = outfit.Instance!;
        Assert.Same(head.Transform, hat.Transform.Parent);
        // Before any taste no variant is chosen, so Index is -1 and the plain hair stays visible.
        Assert.Equal(-1, hat.Index);
        Assert.True(plain.ActiveSelf);

        outfit.TriggerTasteType(IceCreamTasteType.Sour);
        Assert.Equal(2, hat.Index);
        Assert.False(plain.ActiveSelf);
        // Bitter has no link, so the Sour variant, 2, remains.
        outfit.TriggerTasteType(IceCreamTasteType.Bitter);
        Assert.Equal(2, hat.Index);
        outfit.TriggerTasteType(IceCreamTasteType.Spicy);
        Assert.Equal(0, hat.Index);

        outfit.Uninitialize();
        // The hat is checked for removal only after a frame has run.
        engine.Step();
        Assert.False(EngineObject.IsAlive(hat));
        Assert.True(plain.ActiveSelf);
    }
}
