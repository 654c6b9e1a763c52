/*
 * Checks how masks number themselves for the stencil test and how they own the materials that
 * carry the number. A MixtureFixture supplies a mask with its base, front and tiles, and each test
 * runs on a new TestEngine. The numbering must begin at 11 again for each engine, since two tests
 * expect that value for their first mask.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream.Serving;

[Collection("Engine")]
public sealed class SvgStencilMaskTests
{
    [Fact]
    public void Masks_without_a_defined_id_count_up_from_eleven_and_wrap_after_254_to_10()
    {
        using var engine = new TestEngine();
        // 246 masks are just enough to see the wrap: index 243 holds 11 + 243 = 254, index 244
        // drops to 10 and index 245 is back at 11.
        var values = Enumerable.Range(1, 246).Select(i => new MixtureFixture("Ball" + i, Vector3.Zero).Mask.StencilValue).ToList();
        Assert.Equal(11f, values[0]);
        Assert.Equal(12f, values[1]);
        Assert.Equal(254f, values[243]);
        Assert.Equal(10f, values[244]);
        Assert.Equal(11f, values[245]);
    }

    [Fact]
    public void Each_mask_holds_its_value_on_its_own_copies_of_the_materials_and_destroys_them_with_itself()
    {
        using var engine = new TestEngine();
        var first = new MixtureFixture("First", Vector3.Zero);
        var second = new MixtureFixture("Second", Vector3.Zero);
        // Flag and number are set before SetStencilID, which puts 77 on this mask's copies in
        // place of a counted value.
        second.Mask._defineStencilID = true;
        second.Mask._stencilID = 77f;
        second.Mask.SetStencilID();

        // Mask, base, front and nine tiles, the mask last; the shared materials keep no value.
        Assert.Equal(12, first.Mask.CloneMaterials.Count);
        Assert.Same(first.MaskRenderer.SharedMaterial, first.Mask.CloneMaterials[^1]);
        Assert.All(first.Mask.CloneMaterials, m => Assert.Equal(11f, m.GetFloat(StencilState.Property)));
        Assert.All(second.Mask.CloneMaterials, m => Assert.Equal(77f, m.GetFloat(StencilState.Property)));
        Assert.NotSame(first.Base.SharedMaterial, second.Base.SharedMaterial);
        // The mask writes its number and the tiles draw where the stencil equals it, so both sides
        // must carry the same value.
        Assert.Equal(StencilState.TestEqual(11), StencilState.Of(first.Tiles[4].SharedMaterial));
        Assert.Equal(StencilState.WriteValue(77, hideColor: true), StencilState.Of(second.MaskRenderer.SharedMaterial));

        // The list is copied first because the mask empties its own on destruction, and Assert.All
        // passes on an empty list.
        var copies = first.Mask.CloneMaterials.ToList();
        EngineObject.Destroy(first.Root);
        engine.Step();
        Assert.All(copies, m => Assert.False(EngineObject.IsAlive(m)));
        Assert.Empty(first.Mask.CloneMaterials);
    }

    [Fact]
    public void A_new_mask_picture_changes_the_clipped_shape_and_its_size()
    {
        using var engine = new TestEngine();
        var ball = new MixtureFixture("Ball", Vector3.Zero);
        Assert.Equal(2.4f, ball.Mask.GetMaskSize().X, 2);
        Assert.Equal(2.0f, ball.Mask.GetMaskSize().Y, 2);
        ball.Mixture.ChangeMaskTexture(MixtureFixture.Load("Buckets/RoundTub"));
        // Comparing by reference works because Load returns the same picture object for the same
        // name.
        Assert.Same(MixtureFixture.Load("Buckets/RoundTub"), ball.MaskRenderer.Picture);
        Assert.Equal(2.2f, ball.Mask.GetMaskSize().Y, 2);
    }
}
