/*
 * Tries four authoring helpers of the colouring content on small objects built in code, and on the
 * shipped template database. xUnit makes a new instance of the class for each test case, so each
 * case gets its own engine and Dispose ends it. Two tests build components, step the engine so
 * that their work can run, and then read the result from the component or from the files written.
 * The card tool and the database are checked by direct calls, with no frame stepped.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Colouring;

/// <summary>The colouring content's authoring aids: a fixed paint setting, the finished pictures' export, a book card's placement, the metas' database.</summary>
[Collection("Engine")]
public sealed class AuthoringAidTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The flag says whether the setter is handed its painter. The last row leaves it out, so the
    /// same test also covers a null reference.
    /// </summary>
    public static TheoryData<ChannelsPaintingType, bool> Settings => new()
    {
        { ChannelsPaintingType.Color, true }, { ChannelsPaintingType.Texture, true }, { ChannelsPaintingType.Scrape, true }, { ChannelsPaintingType.Texture, false },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void The_paint_setter_gives_its_painter_the_setting_when_the_scene_starts(ChannelsPaintingType type, bool withPainter)
    {
        var go = new GameObject("Setter");
        var painter = go.AddComponent<ChannelsPainting>();
        var setter = go.AddComponent<ChannelsPaintingSetter>();
        // The painter component exists on the same object in both cases. With null here, the test
        // shows that the setter does not go looking for it there.
        setter.ChannelsPainting = withPainter ? painter : null;
        setter.TestSettingType = type;
        setter.TestSettingColor = new Color(1f, 0f, 0f, 1f);
        setter.TestSettingTexture = new Texture2D(4, 4);
        // Read before any frame runs, as the baseline that the case without a painter must still
        // match after the steps.
        var before = (painter.PaintType, painter.PaintColor);
        _engine.Step(2);
        if (!withPainter)
        {
            Assert.Equal(before, (painter.PaintType, painter.PaintColor));
            return;
        }
        Assert.Equal(type, painter.PaintType);
        // The setter carries red in all four rows, but only the Color type may pass it on: 1, 0,
        // 0, 1 becomes the bytes 255, 0, 0, 255. Texture and Scrape must leave the painter white.
        Assert.Equal(type == ChannelsPaintingType.Color ? new Color32(255, 0, 0, 255) : new Color32(255, 255, 255, 255), painter.PaintColor);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_texture_maker_saves_every_finished_picture_and_with_compression_both_sizes(bool compress)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var renderer = new GameObject("Picture").AddComponent<SvgRenderer>();
        var maker = new GameObject("Maker").AddComponent<PaintAndPlayTextureMaker>();
        maker.Camera = camera;
        maker.SvgRenderer = renderer;
        maker.OutputPath = "Animals";
        maker.TargetTextureSize = new IntVector2(64, 64);
        maker.CompressionSize = new IntVector2(32, 32);
        maker.NeedCompression = compress;
        maker.FinalSVGs = new[] { "Cow", "Pig" }.Select(n => Resources.Load<SvgPicture>("ColorWorld/Pictures/Animals/" + n)).ToArray();
        maker.GeneratorFinalTexture();
        // The files are looked for only after these frames, so the export may spread its work over
        // up to five of them.
        _engine.Step(5);

        foreach (var name in new[] { "Cow", "Pig" })
        {
            // Without compression a picture lies directly in the output directory. With it, each
            // picture is written twice, into two subfolders.
            if (!compress)
            {
                Assert.True(File.Exists(Path.Combine(maker.OutputDirectory, name + ".png")), name);
                continue;
            }
            // The subfolder names stay the same whatever sizes are asked for: here "1024" holds
            // the 64 x 64 target size and "512" the 32 x 32 compression size.
            Assert.Equal((64, 64), SizeOf(Path.Combine(maker.OutputDirectory, "1024", name + ".png")));
            Assert.Equal((32, 32), SizeOf(Path.Combine(maker.OutputDirectory, "512", name + ".png")));
        }
        // A camera still pointing at the export's texture would go on drawing there instead of to
        // the screen.
        Assert.Null(camera.TargetTexture);
    }

    /// <summary>
    /// Decodes the saved file itself, so the size comes from what was written and not from the
    /// maker's settings. The 1 x 1 start size is replaced by the picture's own when it loads.
    /// </summary>
    private static (int, int) SizeOf(string png)
    {
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(File.ReadAllBytes(png)), png);
        return (texture.Width, texture.Height);
    }

    [Fact]
    public void The_card_item_tool_shows_a_placement_and_reads_a_moved_one_back()
    {
        // No shadow size is given here, yet the shadow is expected at scale one below, not shrunk
        // to nothing.
        var model = new ColorWorldModelConfig { _animalIconOffsetInBook = new Vector3(10f, -20f, 0f), _animalIconSizeInBook = new Vector3(0.8f, 0.8f, 1f) };
        var card = UiBuilder.CreateObject("Card", null);
        var tool = card.AddComponent<AnimalCardItemTool>();
        tool.Icon = UiBuilder.CreateObject("Icon", card.Transform).AddComponent<SvgImage>();
        tool.ShadowIcon = UiBuilder.CreateObject("Shadow", card.Transform).AddComponent<SvgImage>();
        tool.AnimalModel = model;
        tool.Preview();
        Assert.Equal(new Vector3(10f, -20f, 0f), tool.Icon.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), tool.Icon.Transform.LocalScale);
        Assert.Equal(Vector3.One, tool.ShadowIcon.Transform.LocalScale);

        // Only the shadow moves between Preview and Capture. Capture must therefore store the new
        // shadow offset and write the icon's offset back unchanged.
        tool.ShadowIcon.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
        tool.Capture();
        Assert.Equal(new Vector3(5f, 5f, 0f), model.AnimalIconShadowOffsetInBook);
        Assert.Equal(new Vector3(10f, -20f, 0f), model.AnimalIconOffsetInBook);
    }

    [Fact]
    public void The_template_holder_database_lists_the_metas_of_the_shipped_views_and_answers_its_own_type_only()
    {
        var database = TemplateHolderDatabase.Instance;
        Assert.NotNull(database);
        Assert.Equal(TemplateHolderDatabase.ResourceName, database!.ObjectName());
        Assert.Contains("ColorWorldAnimalCard", database.ListEntryNames());
        Assert.Contains(database.Database, m => m.Elements.Any(e => e.ShownName == "VoiceButton"));
        Assert.Same(database, TemplateHolderDatabase.GetDatabase(typeof(TemplateHolderDatabase)));
        // Asking for another database's type must give null, not this database under the wrong
        // type.
        Assert.Null(TemplateHolderDatabase.GetDatabase(typeof(ColorWorldDatabase)));
    }
}
