/*
 * Follows a value from a Material setter to the ShaderState recorded on the draw command. Tests
 * give a sprite, mesh or path a material, step the engine, pick the matching command out of
 * LastFrame and read its state. Which draws an edit reaches depends on the route: a renderer's
 * Material is its own copy, while SharedMaterial assigns the asset that several renderers can draw
 * from. The state object is reused between frames and refreshed in place, so a value needed for
 * comparison must be read out before the next step.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>Materials hand their shader and property values to the device; the headless one records them on each draw.</summary>
public class ShaderPropertyRecordingTests
{
    /// <summary>
    /// Each row pairs a shader with properties it must declare. The same rows supply the names that
    /// the other shaders must not claim, so a new row tightens the check for the existing ones too.
    /// </summary>
    public static TheoryData<string, string[]> EffectShaders => new()
    {
        { Shader.IceCrack, new[] { "tapCount", "uvOffset12", "uvOffset34", "rotAngles" } },
        { Shader.SnowDissolve, new[] { "_SnowTex", "_DissolveFactor", "_DissolveProgress", "_DissolveRim" } },
        { Shader.PathReveal, new[] { "_Color" } },
    };

    [Theory]
    [MemberData(nameof(EffectShaders))]
    public void Each_effect_shader_declares_the_properties_its_materials_set(string name, string[] properties)
    {
        using var engine = new TestEngine();
        var material = new Material(Shader.Find(name)!);

        foreach (var property in properties)
        {
            Assert.True(material.HasProperty(property), $"{name} lacks {property}");
            Assert.True(material.HasProperty(Shader.PropertyToID(property)), $"{name} lacks {property} by id");
        }
        Assert.True(material.HasProperty("_MainTex"));
        // Gathers the names of all rows, less this shader's own; for IceCrack the four snow names
        // remain. _Color is left out because the path row lists it without it being exclusive to
        // that shader.
        var others = EffectShaders.Select(static row => (string[])row[1]).SelectMany(static p => p).Except(properties).Except(new[] { "_Color" });
        foreach (var property in others) Assert.False(material.HasProperty(property), $"{name} claims {property}");
    }

    /// <summary>
    /// One shared instance, so the texture set by an edit and the one expected are the same object.
    /// </summary>
    private static readonly Texture2D Snow = new(2, 2) { Name = "snow" };

    /// <summary>Sets one property by name or by id and reads it back from the recorded state.</summary>
    public static TheoryData<string, Action<Material>, Func<ShaderState, object>, object> Edits => new()
    {
        { "float by name", static m => m.SetFloat("_DissolveProgress", 0.5f), static s => s.GetFloat("_DissolveProgress"), 0.5f },
        { "float by id", static m => m.SetFloat(Shader.PropertyToID("_DissolveRim"), 0.1f), static s => s.GetFloat("_DissolveRim"), 0.1f },
        { "int by name", static m => m.SetInt("tapCount", 3), static s => s.GetInt("tapCount"), 3 },
        { "int by id", static m => m.SetInt(Shader.PropertyToID("tapCount"), 2), static s => s.GetInt("tapCount"), 2 },
        { "vector by name", static m => m.SetVector("uvOffset12", new Vector4(0.2f, 0.3f, 0.4f, 0.5f)), static s => s.GetVector("uvOffset12"), new Vector4(0.2f, 0.3f, 0.4f, 0.5f) },
        { "vector by id", static m => m.SetVector(Shader.PropertyToID("rotAngles"), new Vector4(1f, 2f, 3f, 4f)), static s => s.GetVector("rotAngles"), new Vector4(1f, 2f, 3f, 4f) },
        { "colour by name", static m => m.SetColor("_Color", Color.Red), static s => s.GetColor("_Color"), Color.Red },
        { "colour by id", static m => m.SetColor(Shader.PropertyToID("_EdgeColor"), Color.Blue), static s => s.GetColor("_EdgeColor"), Color.Blue },
        { "texture by name", static m => m.SetTexture("_SnowTex", Snow), static s => s.GetTexture("_SnowTex")!, Snow },
        { "texture by id", static m => m.SetTexture(Shader.PropertyToID("_SnowTex"), Snow), static s => s.GetTexture("_SnowTex")!, Snow },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_property_set_on_a_renderers_material_reaches_the_recorded_draw(string what, Action<Material> edit, Func<ShaderState, object> read, object expected)
    {
        // The text only labels the case in the test's name; the discard counts as a use of the
        // parameter.
        _ = what;
        using var engine = new TestEngine();
        SceneKit.Camera();
        var sprite = SceneKit.Sprite("cube", Color.White);
        // One shader serves all the cases, even for names such as tapCount that a fresh material
        // of it does not report through HasProperty. Values are recorded whether or not the shader
        // declares them.
        sprite.SharedMaterial = new Material(Shader.Find(Shader.SnowDissolve)!);
        engine.Step();
        // Read out now, because the edit refreshes the state in place. The last assertion compares
        // it with the expected value: were tapCount 3 from the start, that case would pass without
        // any edit.
        var before = read(Draw(engine, "cube").Shader!);

        edit(sprite.Material);
        engine.Step();

        var after = Draw(engine, "cube").Shader!;
        Assert.Equal(Shader.SnowDissolve, Draw(engine, "cube").ShaderName);
        Assert.Equal(expected, read(after));
        Assert.NotEqual(expected, before);
    }

    [Fact]
    public void An_own_copy_draws_its_edits_while_renderers_of_the_shared_material_follow_the_asset()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var asset = new Material(Shader.Find(Shader.IceCrack)!) { Name = "Ice" };
        asset.SetInt("tapCount", 1);
        var a = SceneKit.Sprite("a", Color.White, new Vector3(-2f, 0f, 0f));
        var b = SceneKit.Sprite("b", Color.White, new Vector3(2f, 0f, 0f));
        a.SharedMaterial = asset;
        b.SharedMaterial = asset;

        // Asking for Material gives this sprite its own copy, taken with tapCount 1 and then set
        // to 3; the asset and the other sprite stay at 1.
        a.Material.SetInt("tapCount", 3);
        engine.Step();
        Assert.Equal(3, Draw(engine, "a").Shader!.GetInt("tapCount"));
        Assert.Equal(1, Draw(engine, "b").Shader!.GetInt("tapCount"));

        asset.SetVector("rotAngles", new Vector4(0.5f, 0f, 0f, 0f));
        engine.Step();
        Assert.Equal(new Vector4(0.5f, 0f, 0f, 0f), Draw(engine, "b").Shader!.GetVector("rotAngles"));
        // The copy was made before the asset's edit, so its rotAngles is still the zero vector.
        Assert.Equal(default, Draw(engine, "a").Shader!.GetVector("rotAngles"));
        Assert.Equal(3, Draw(engine, "a").Shader!.GetInt("tapCount"));
    }

    [Fact]
    public void Steady_frames_hand_the_device_the_same_state_and_an_edit_refreshes_it_at_a_new_version()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var sprite = SceneKit.Sprite("cube", Color.White);
        sprite.SharedMaterial = new Material(Shader.Find(Shader.IceCrack)!);
        sprite.Material.SetInt("tapCount", 2);
        engine.Step();
        var first = Draw(engine, "cube").Shader!;
        // Kept as a number: the state is the same object later on, so comparing first.Version with
        // itself would show nothing.
        int version = first.Version;

        engine.Step(2);
        Assert.Same(first, Draw(engine, "cube").Shader);
        Assert.Equal(version, first.Version);

        // Writing the value it already has changes nothing either.
        sprite.Material.SetInt("tapCount", 2);
        engine.Step();
        Assert.Same(first, Draw(engine, "cube").Shader);
        Assert.Equal(version, first.Version);

        sprite.Material.SetInt("tapCount", 3);
        sprite.Material.SetTexture("_MainTex", Snow);
        engine.Step();
        // An edit keeps the object and changes its version, so a holder of the state has to
        // compare versions, not references, to notice new values. The test asks for a different
        // number, not for a particular step.
        Assert.Same(first, Draw(engine, "cube").Shader);
        Assert.NotEqual(version, first.Version);
        Assert.Equal(3, first.GetInt("tapCount"));
        Assert.Same(Snow, first.GetTexture("_MainTex"));

        // A value taken away is gone from the state too.
        var copy = new Material(Shader.Find(Shader.IceCrack)!);
        // Copying replaces the whole set of values. The fresh material has none of its own, so the
        // earlier ones are removed and reads fall back to 0 and null.
        sprite.Material.CopyPropertiesFromMaterial(copy);
        engine.Step();
        Assert.Equal(0, first.GetInt("tapCount"));
        Assert.Null(first.GetTexture("_MainTex"));
    }

    [Fact]
    public void A_mesh_drawn_with_its_own_ice_material_records_the_cracks_on_its_draw()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var cube = MeshKit.Renderer(MeshKit.Quad("cube"), texture: MeshKit.Solid("ice", new Color32(150, 220, 245, 255)));
        // As a cube makes its own: from the ice shader, with the template material's values, then its cracks.
        var own = new Material(Shader.Find(Shader.IceCrack)!);
        // Brings over the template's texture, checked at the end as _MainTex. It has to come
        // before the cracks are set, since copying drops values that the source lacks.
        own.CopyPropertiesFromMaterial(cube.SharedMaterial);
        own.SetInt(Shader.PropertyToID("tapCount"), 2);
        own.SetVector("uvOffset12", new Vector4(0.25f, 0.5f, 0.75f, 0.5f));
        cube.Material = own;

        engine.Step();

        // Looked up by mesh name, because the Draw helper only finds textured quads.
        var draw = engine.Host.Recorder!.LastFrame.Single(static c => c.MeshName == "cube");
        Assert.Equal(Shader.IceCrack, draw.ShaderName);
        Assert.Equal(2, draw.Shader!.GetInt("tapCount"));
        Assert.Equal(new Vector4(0.25f, 0.5f, 0.75f, 0.5f), draw.Shader.GetVector("uvOffset12"));
        Assert.Equal("ice", draw.Shader.GetTexture("_MainTex")!.Name);
    }

    [Fact]
    public void Grey_and_light_still_shade_under_an_effect_shader_and_stop_at_the_next_plain_material()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var snowy = SceneKit.Sprite("snowy", Color.White, order: 0);
        snowy.SharedMaterial = new Material(Shader.Find(Shader.SnowDissolve)!);
        snowy.Material.SetFloat("_Gray", 1f);
        snowy.Material.SetFloat("_Light", 0.25f);
        snowy.Material.SetFloat("_DissolveProgress", 0.5f);
        // Drawn after the snowy sprite through its higher order, so shading left over from that
        // draw would show up here.
        SceneKit.Sprite("plain", Color.White, order: 1);

        engine.Step();

        var shaded = Draw(engine, "snowy");
        // Grey and light arrive in the command's Effect, apart from the dissolve value, which is
        // read from the shader state.
        Assert.Equal(new DrawEffect(1f, 0.25f), shaded.Effect);
        Assert.Equal(0.5f, shaded.Shader!.GetFloat("_DissolveProgress"));
        var plain = Draw(engine, "plain");
        Assert.Equal(DrawEffect.None, plain.Effect);
        Assert.Equal(Shader.SpriteDefault, plain.ShaderName);
    }

    [Fact]
    public void An_unknown_property_id_is_ignored_and_the_draw_is_unchanged()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var sprite = SceneKit.Sprite("cube", Color.White);
        sprite.SharedMaterial = new Material(Shader.Find(Shader.IceCrack)!);
        engine.Step();
        var before = Draw(engine, "cube");

        // Neither id belongs to a property: the calls must not throw and must leave no value
        // behind.
        sprite.SharedMaterial.SetFloat(int.MaxValue, 7f);
        sprite.SharedMaterial.SetTexture(-1, Snow);
        engine.Step();

        Assert.Same(before.Shader, Draw(engine, "cube").Shader);
        // The state object is still the one in use, so these look at it after the edits. It holds
        // no texture either: the sprite's own picture is not part of the material's values.
        Assert.Empty(before.Shader!.Floats);
        Assert.Empty(before.Shader.Textures);
    }

    [Fact]
    public void A_path_drawn_with_the_reveal_shader_is_tinted_by_its_materials_colour_and_clipped()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var go = new GameObject("path");
        go.AddComponent<SplinePath>().Spline = new Spline(new[] { new Vector3(-4f, 0f, 0f), new Vector3(4f, 0f, 0f) }, SplineType.Linear);
        var line = go.AddComponent<SplinePathRenderer>();
        // The line's colour is multiplied by the material's: (1, 1, 1, 0.5) times (1, 0.5, 0, 1)
        // gives the expected (1, 0.5, 0, 0.5).
        line.Color = new Color(1f, 1f, 1f, 0.5f);
        line.ClipTo = 0.25f;
        line.SharedMaterial = new Material(Shader.Find(Shader.PathReveal)!);
        line.Material.SetColor("_Color", new Color(1f, 0.5f, 0f, 1f));

        engine.Step();

        var draw = engine.Host.Recorder!.LastFrame.Single(static c => c.Kind == DrawCommandKind.Triangles);
        Assert.Equal(Shader.PathReveal, draw.ShaderName);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), draw.Shader!.GetColor("_Color"));
        Color32 expected = new Color(1f, 0.5f, 0f, 0.5f);
        // Compared as bytes, so small float differences in the product do not matter.
        Assert.Equal(expected, (Color32)draw.Color);
        // A quarter of 8 units, at the camera's 108 pixels a unit.
        Assert.InRange(draw.Bounds.Width, 2f * 108f - 2f, 2f * 108f + 2f);
    }

    /// <summary>
    /// Relies on SceneKit naming each texture after its object. Single throws when the quad is
    /// missing or recorded twice, so a scene needs distinct sprite names and one camera that sees
    /// them.
    /// </summary>
    private static DrawCommand Draw(TestEngine engine, string texture)
        => engine.Host.Recorder!.LastFrame.Single(c => c.Kind == DrawCommandKind.TexturedQuad && c.TextureName == texture);
}
