using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Text;

/// <summary>
/// The glyph atlas started again once texts spilled past its first page: every kind of text still shown lays
/// itself out again at its next draw, so its glyphs come onto the new page rather than the ones let go of.
/// </summary>
public sealed class GlyphAtlasRestartTests
{
    private const string Board = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static TheoryData<string> Holders => new() { "rich label", "plain label", "text mesh", "screen text" };

    private static void Show(string holder)
    {
        switch (holder)
        {
            case "rich label":
            case "plain label":
                var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1280, 720));
                var label = UiBuilder.CreateText(canvas.Transform, "Well done", 40f);
                label.RectTransform.SizeDelta = new Vector2(600f, 120f);
                label.SupportRichText = holder == "rich label";
                break;
            case "text mesh":
                SceneKit.Camera();
                var mesh = new GameObject("Title").AddComponent<TextMesh>();
                mesh.Text = "Well done";
                mesh.FontSize = 40;
                mesh.CharacterSize = 0.1f;
                break;
            case "screen text":
                new GameObject("Banner").AddComponent<ScreenText>().Text = "Well done";
                break;
        }
    }

    // Laid out, not drawn: the board's glyphs go onto the atlas all the same.
    private static void Spill()
    {
        for (float size = 120f; GlyphAtlas.PageCount < 2; size += 20f)
            TextGenerator.Generate(Board, new TextSettings { FontSize = size, HorizontalOverflow = HorizontalWrapMode.Overflow });
    }

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_text_shown_across_the_restart_draws_its_glyphs_from_the_new_page(string holder)
    {
        using var engine = new TestEngine();
        Show(holder);
        engine.Step(2);
        Assert.Contains(engine.Host.Recorder!.LastFrame, static c => c.Kind == DrawCommandKind.Text && c.Text == "Well done");
        Spill();
        var spilled = GlyphAtlas.Pages.ToList();

        Assert.True(GlyphAtlas.LetGoOfSpilledPages());
        Assert.Equal(0, GlyphAtlas.PageCount);
        Assert.All(spilled, static page => Assert.False(EngineObject.IsAlive(page)));
        Assert.All(spilled, static page => Assert.False(page.HoldsPixels));
        engine.Step();

        // Only the text shown made glyphs since: its letters at the size or two it is measured and drawn at, on one page.
        Assert.Equal(1, GlyphAtlas.PageCount);
        Assert.InRange(GlyphAtlas.GlyphCount, 1, 24);
        Assert.Contains(engine.Host.Recorder!.LastFrame, static c => c.Kind == DrawCommandKind.Text && c.Text == "Well done");
    }

    [Fact]
    public void An_atlas_of_one_page_is_kept_as_it_is()
    {
        using var engine = new TestEngine();
        Show("rich label");
        engine.Step(2);
        var page = GlyphAtlas.Pages.Single();
        int glyphs = GlyphAtlas.GlyphCount;

        Assert.False(GlyphAtlas.LetGoOfSpilledPages());
        engine.Step();

        Assert.Same(page, GlyphAtlas.Pages.Single());
        Assert.True(EngineObject.IsAlive(page));
        Assert.Equal(glyphs, GlyphAtlas.GlyphCount);
    }
}
