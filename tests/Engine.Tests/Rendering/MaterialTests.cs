/*
 * Checks material ownership, property storage and the way material values reach a draw. Most tests
 * read values straight back from the material, and only the tint test needs a camera and a step,
 * because it looks at the recorded command. The engine is started first in each test, before any
 * shader is looked up.
 */
using BravikWorld.Engine.Tests.MathTypes;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class MaterialTests
{
    [Fact]
    public void Reading_a_renderers_material_copies_the_shared_one_once_and_leaves_the_asset_alone()
    {
        using var engine = new TestEngine();
        var asset = new Material(Shader.Find(Shader.Alpha)!) { Name = "Fade" };
        var a = SceneKit.Sprite("a", Color.White);
        var b = SceneKit.Sprite("b", Color.White);
        a.SharedMaterial = asset;
        b.SharedMaterial = asset;

        // The first read of Material makes the copy and puts it in the renderer's SharedMaterial
        // slot too. Writes after it therefore miss the asset, which b still uses.
        var own = a.Material;
        own.SetFloat("_Alpha", 0.25f);

        Assert.NotSame(asset, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal("Fade (Instance)", own.Name);
        Assert.Same(asset, b.SharedMaterial);
        Assert.Equal(1f, asset.GetFloat("_Alpha"));
    }

    [Fact]
    public void Color_and_alpha_of_the_material_tint_the_draw_and_grey_is_recorded_as_shading()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var sprite = SceneKit.Sprite("s", Color.White);
        sprite.Color = new Color(1f, 1f, 1f, 0.8f);
        sprite.Material.Color = new Color(1f, 0.5f, 0f, 1f);
        sprite.Material.SetFloat("_Alpha", 0.5f);
        sprite.Material.SetFloat("_Gray", 1f);

        engine.Step();

        var draw = engine.Host.Recorder!.LastFrame.Single(static c => c.Kind == DrawCommandKind.TexturedQuad);
        MathAssert.Near(new Vector3(1f, 0.5f, 0f), new Vector3(draw.Color.R, draw.Color.G, draw.Color.B));
        // Alphas multiply: 0.8 from the sprite, 1 from the material's colour and 0.5 from _Alpha
        // give 0.4. Grey leaves the tint as it is and travels in the draw's Effect.
        MathAssert.Near(0.4f, draw.Color.A);
        Assert.Equal(new DrawEffect(1f, 0f), draw.Effect);
    }

    [Fact]
    public void Properties_never_set_give_defaults_and_unknown_ones_are_kept_without_effect()
    {
        using var engine = new TestEngine();
        var material = new Material(Shader.Find(Shader.SpriteDefault)!);
        Assert.Equal(Color.White, material.Color);
        Assert.Equal(1f, material.GetFloat("_Alpha"));
        Assert.Equal(0f, material.GetFloat("_DissolveFactor"));
        Assert.Null(material.GetTexture("_SnowTex"));
        // Reading a default does not create the property: GetFloat gave 0 just above, yet
        // HasProperty stays false.
        Assert.False(material.HasProperty("_DissolveFactor"));

        material.SetFloat("_DissolveFactor", 0.7f);
        // Written by id and read back by name, so both must lead to the same stored value.
        material.SetVector(Shader.PropertyToID("uvOffset12"), new Vector4(1, 2, 3, 4));
        Assert.Equal(0.7f, material.GetFloat("_DissolveFactor"));
        Assert.Equal(new Vector4(1, 2, 3, 4), material.GetVector("uvOffset12"));
        Assert.Equal(Shader.PropertyToID("uvOffset12"), Shader.PropertyToID("uvOffset12"));
        Assert.True(material.HasProperty("_Color"));

        // The copy takes its own values, so 0.1 written to it must leave 0.7 in the source.
        var copy = new Material(material);
        copy.SetFloat("_DissolveFactor", 0.1f);
        Assert.Equal(0.7f, material.GetFloat("_DissolveFactor"));
    }

    [Fact]
    public void An_unknown_shader_name_is_not_found()
    {
        using var engine = new TestEngine();
        Assert.Null(Shader.Find("Custom/NoSuchShader"));
        // A failed lookup returns null instead of throwing, and the log entry must carry the name
        // that was asked for.
        Assert.Contains(engine.Log.Entries, static e => e.Text.Contains("Custom/NoSuchShader"));
    }
}
