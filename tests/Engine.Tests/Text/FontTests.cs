/*
 * Checks which characters the default font chain covers, how fonts are looked up, and when glyphs
 * enter the atlas. xUnit builds a new instance of the class for each test, so each one gets its
 * own TestEngine, and Dispose ends it. Most tests generate a layout and then read its vertices or
 * the static GlyphAtlas counters.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.TextEngine;

public class FontTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Thai_text_draws_its_letters_from_the_thai_fallback()
    {
        const string text = "เก่งมาก";
        Assert.All(text, c => Assert.True(Font.Default.HasCharacter(c), $"no glyph for U+{(int)c:X4}"));
        var layout = TextGenerator.Generate(text, new TextSettings { FontSize = 32f });
        Assert.True(layout.VertexCount >= 4 * 4, "fewer than four Thai letters were drawn");
    }

    [Theory]
    [InlineData("你好，世界")]
    [InlineData("學習與遊戲")]
    [InlineData("Bravik 和 Mobo")]
    public void Chinese_text_draws_visible_glyphs_from_the_fallback_fonts(string text)
    {
        var layout = TextGenerator.Generate(text, new TextSettings { FontSize = 32f });

        int expected = text.Count(c => !char.IsWhiteSpace(c));
        Assert.Equal(expected * 4, layout.VertexCount);
        Assert.All(text.Where(c => !char.IsWhiteSpace(c)), c => Assert.True(Font.Default.HasCharacter(c), $"no glyph for {c}"));
        // Real outlines: every quad has an area, and Chinese glyphs are nearly square.
        var chinese = layout.Characters.First(c => c.Character > 0x2E80);
        var v = layout.Vertices;
        // Vertices 0 and 1 of a quad are its top corners and vertex 3 lies below vertex 0. Y grows
        // upwards, so top minus bottom is positive.
        float w = v[chinese.VertexIndex + 1].Position.X - v[chinese.VertexIndex].Position.X;
        float h = v[chinese.VertexIndex].Position.Y - v[chinese.VertexIndex + 3].Position.Y;
        Assert.InRange(w / h, 0.6f, 1.6f);
        Assert.InRange(h, 16f, 40f);
    }

    [Fact]
    public void The_Latin_font_alone_lacks_Chinese_and_the_default_chain_has_it()
    {
        var latin = Font.Load("DejaVu Sans");

        Assert.True(latin.HasCharacter('B'));
        Assert.False(latin.HasCharacter('你'));
        Assert.True(Font.Default.HasCharacter('你'));
        // The name is matched without regard to case, and a second load returns the same Font
        // object.
        Assert.Same(latin, Font.Load("dejavu sans"));
    }

    [Fact]
    public void Unknown_and_missing_fonts_fail_with_a_message_naming_them()
    {
        var unknown = Assert.Throws<ArgumentException>(() => Font.Load("Comic Neue"));
        Assert.Contains("Comic Neue", unknown.Message);
        var missing = Assert.Throws<FileNotFoundException>(() => Font.FromFile("/no/such/font.ttf"));
        Assert.Contains("/no/such/font.ttf", missing.Message);
    }

    [Fact]
    public void Glyphs_are_rasterised_once_per_size_on_demand()
    {
        // The atlas may already hold glyphs, so the test compares differences. Sizes 21 and 22
        // must not have been used for these letters before.
        int before = GlyphAtlas.GlyphCount;
        TextGenerator.Generate("abcabc", new TextSettings { FontSize = 21f });
        int after = GlyphAtlas.GlyphCount;
        TextGenerator.Generate("cab", new TextSettings { FontSize = 21f });

        // Six characters but three distinct letters: "abcabc" adds 3, and "cab" afterwards adds
        // none.
        Assert.Equal(before + 3, after);
        Assert.Equal(after, GlyphAtlas.GlyphCount);
        // Size is part of a glyph's identity, so the same letter at 22 adds one more.
        TextGenerator.Generate("a", new TextSettings { FontSize = 22f });
        Assert.Equal(after + 1, GlyphAtlas.GlyphCount);
    }
}
