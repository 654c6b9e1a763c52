/*
 * Checks TextureUtility on small textures whose expected bytes can be worked out by hand. Numbered
 * builds most of the sources, and the tests send them through PNG files, a render target,
 * downsampling and colour mixing, or check the state that a rendering mode leaves on a material.
 * xUnit creates the class anew for each test case, so each one gets its own engine, which Dispose
 * shuts down. The round trips compare whole pixel arrays, so a change in pixel order or rounding
 * shows up there.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

[Collection("Engine")]
public sealed class TextureUtilityTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Gives neighbouring pixels different colours so that swapped or shifted ones show up: pixel 3
    /// is (30, 170, 40). Green falls to 0 at pixel 20 and its byte cast wraps after that, so larger
    /// sources no longer follow the simple formula.
    /// </summary>
    private static Texture2D Numbered(int width, int height, byte alpha = 200)
    {
        var texture = new Texture2D(width, height);
        var pixels = new Color32[width * height];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)(i * 10), (byte)(200 - i * 10), 40, alpha);
        texture.SetPixels32(pixels);
        return texture;
    }

    [Fact]
    public void A_texture_saved_as_png_into_a_new_folder_loads_back_pixel_for_pixel()
    {
        var original = Numbered(3, 2);
        // Neither "pictures" nor "new" has been created by the test, so saving has to make the
        // missing folders itself.
        string folder = _engine.DataDirectory + "/pictures/new";

        Assert.True(TextureUtility.SaveTextureToPNG(original, folder + "/drawing"));
        var back = TextureUtility.GetTextureFromPath(folder, "drawing")!;

        Assert.Equal((3, 2), (back.Width, back.Height));
        Assert.Equal(original.GetPixels32(), back.GetPixels32());
        Assert.Equal("GetTextureFromPathdrawing", back.Name);
        Assert.Equal(new[] { "drawing.png" }, Directory.GetFiles(folder).Select(Path.GetFileName));
        // This call takes the full file name with its extension, unlike the save and load calls
        // above, which add ".png" themselves.
        Assert.NotNull(TextureUtility.GetBytesFromPngFile(folder + "/drawing.png"));
        Assert.Null(TextureUtility.GetBytesFromPngFile(folder + "/other.png"));
    }

    /// <summary>
    /// Null stands for a file that is not written at all; the other two cases write an empty file
    /// and three bytes that form no PNG. Each must end in null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3 })]
    public void Missing_empty_or_broken_png_files_give_no_texture(byte[]? content)
    {
        string folder = _engine.DataDirectory;
        if (content != null) File.WriteAllBytes(folder + "/pic.png", content);
        Assert.Null(TextureUtility.GetTextureFromPath(folder, "pic"));
    }

    [Fact]
    public void A_render_target_drawn_through_a_shader_is_saved_and_read_back()
    {
        // Full alpha keeps the colours unchanged when they are blended by alpha, which the exact
        // comparison after the shader pass relies on.
        var source = Numbered(2, 2, alpha: 255);
        string folder = _engine.DataDirectory + "/rt";

        Assert.True(TextureUtility.SaveTextureToPNG(source, Shader.Find(Shader.SpriteDefault)!, folder, "copy"));
        var back = TextureUtility.GetTextureFromPath(folder, "copy")!;

        Assert.Equal(source.GetPixels32(), back.GetPixels32());

        var rt = new RenderTexture(2, 2);
        // A different target is made active first, so the last assertion can tell whether the
        // read-back restores it.
        var previous = new RenderTexture(1, 1);
        RenderTexture.Active = previous;
        // The 5x5 size differs from the 2x2 target on purpose: the call must resize the texture it
        // fills.
        var into = new Texture2D(5, 5);
        TextureUtility.GetTextureByRenderTexture(into, rt);
        Assert.Equal((2, 2, "GetTextureByRenderTexture"), (into.Width, into.Height, into.Name));
        Assert.Same(previous, RenderTexture.Active);
    }

    [Fact]
    public void Downsampling_4x4_to_2x2_averages_each_2x2_box()
    {
        var from = Numbered(4, 4);
        var to = new Texture2D(2, 2);
        TextureUtility.CopyPixels(from, to);

        var source = from.GetPixels32();
        // Red is ten times the pixel index, so the first box holds 0, 10, 40 and 50 and averages
        // 25.
        var expected = (source[0].R + source[1].R + source[4].R + source[5].R) / 4f;
        Assert.Equal(expected, to.GetPixels32()[0].R, 0);
    }

    [Fact]
    public void Samples_past_the_end_of_the_source_count_as_transparent_black()
    {
        var from = new Texture2D(2, 2);
        from.SetPixels32(Enumerable.Repeat(new Color32(200, 100, 40, 255), 4).ToArray());
        var to = new Texture2D(2, 2);

        TextureUtility.CopyPixels(from, to);

        // Target (1, 1) is source pixel 3 with three samples off the end; (0, 1) takes 2, 3 and two missing.
        Assert.Equal(new Color32(50, 25, 10, 64), to.GetPixels32()[3]);
        // Two of four samples exist, so each channel is halved: 200 gives 100, and alpha 127.5
        // rounds to 128.
        Assert.Equal(new Color32(100, 50, 20, 128), to.GetPixels32()[2]);
        // A null on either side must be accepted without an exception.
        TextureUtility.CopyPixels(null, to);
        TextureUtility.CopyPixels(from, null);
    }

    /// <summary>
    /// 0.5 scales to 127.5 and goes to 128, its even neighbour, where truncation would give 127.
    /// Values outside 0 to 1 are clamped first, so 1.5 does not overflow the byte.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(1.5f, 255)]
    [InlineData(-0.1f, 0)]
    [InlineData(0.2f, 51)]
    public void Float_channels_clamp_scale_and_round_half_to_even(float channel, byte expected)
        => Assert.Equal(expected, TextureUtility.ToColor32(new Color(channel, channel, channel, channel)).R);

    [Fact]
    public void Byte_colours_convert_to_floats_by_dividing_by_255()
        => Assert.Equal(new Color(1f, 0f, 51 / 255f, 0.5019608f), TextureUtility.ToColor(new Color32(255, 0, 51, 128)));

    [Fact]
    public void Mixing_blends_rgb_by_the_other_alpha_and_keeps_the_own_alpha()
    {
        // The weight is 128 / 255, about 0.502: red goes from 0 to 128, green from 100 to 49.8 and
        // so 50, blue from 200 to 149.8 and so 150.
        var self = new Color32(0, 100, 200, 77);
        var result = TextureUtility.MixColor32(ref self, new Color32(255, 0, 100, 128));
        Assert.Equal(new Color32(128, 50, 150, 77), self);
        Assert.Equal(self, result);

        var clamped = new Color32(0, 0, 0, 9);
        // The explicit alpha replaces the colour's own 0 and is clamped from 400 to 255, so white
        // covers black completely.
        TextureUtility.MixColor32(ref clamped, new Color32(255, 255, 255, 0), 400);
        Assert.Equal(new Color32(255, 255, 255, 9), clamped);
    }

    /// <summary>
    /// The cases pin exact bytes. With a next alpha of 0, an old alpha of 100 comes out as 99 and 1
    /// as 0, while 255 stays, so a change in rounding shows here.
    /// </summary>
    [Theory]
    [InlineData(255, 1, 255)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 255, 255)]
    [InlineData(0, 100, 99)]
    [InlineData(128, 0, 128)]
    public void Mixing_with_alpha_lays_the_new_coverage_over_the_old(int nextAlpha, byte oldAlpha, byte newAlpha)
    {
        var self = new Color32(10, 20, 30, oldAlpha);
        TextureUtility.MixColor32AndAlpha(ref self, new Color32(250, 240, 230, 0), nextAlpha);
        Assert.Equal(newAlpha, self.A);
        if (nextAlpha == 255) Assert.Equal((250, 240, 230), (self.R, self.G, self.B));
        if (nextAlpha == 0) Assert.Equal((10, 20, 30), (self.R, self.G, self.B));
    }

    [Theory]
    [InlineData(TextureUtility.RenderingMode.Opaque, 1, 0, 1, "")]
    [InlineData(TextureUtility.RenderingMode.Cutout, 1, 0, 1, "_ALPHATEST_ON")]
    [InlineData(TextureUtility.RenderingMode.Fade, 5, 10, 0, "_ALPHABLEND_ON")]
    [InlineData(TextureUtility.RenderingMode.Transparent, 1, 10, 0, "_ALPHAPREMULTIPLY_ON")]
    public void Rendering_modes_set_blend_factors_depth_writes_and_one_keyword(TextureUtility.RenderingMode mode, int src, int dst, int zWrite, string keyword)
    {
        var material = new Material(Shader.Find(Shader.SpriteDefault)!);
        // With three keywords switched on beforehand, a mode passes only if it also switches off
        // those it does not use.
        material.EnableKeyword("_ALPHATEST_ON");
        material.EnableKeyword("_ALPHABLEND_ON");
        material.EnableKeyword("_ALPHAPREMULTIPLY_ON");

        TextureUtility.SetMaterialRenderingMode(material, mode);

        Assert.Equal((src, dst, zWrite), (material.GetInt("_SrcBlend"), material.GetInt("_DstBlend"), material.GetInt("_ZWrite")));
        Assert.Equal(keyword == "" ? Array.Empty<string>() : new[] { keyword }, material.ShaderKeywords.Where(k => k.StartsWith("_ALPHA")));
    }

    [Fact]
    public void An_unknown_rendering_mode_changes_nothing()
    {
        var material = new Material(Shader.Find(Shader.SpriteDefault)!);
        TextureUtility.SetMaterialRenderingMode(material, (TextureUtility.RenderingMode)7);
        // A missing property and one still at 0 both count as unchanged.
        Assert.False(material.HasProperty("_SrcBlend") && material.GetInt("_SrcBlend") != 0);
    }
}
