using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class PreparedRasterTests
{
    private static SvgRenderer Shown(string name)
    {
        var renderer = new GameObject(name).AddComponent<SvgRenderer>();
        renderer.Picture = SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), name);
        return renderer;
    }

    [Fact]
    public void The_first_draw_of_a_prepared_scene_takes_the_prepared_rasters_and_rasterises_nothing_itself()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var left = Shown("left");
        var right = Shown("right");
        right.Transform.Position = new Vector3(3, 0, 0);
        right.Transform.LocalScale = Vector3.One * 2f;
        int made = SvgRasterizer.Count, inDraws = SvgPicture.RastersMadeInDraws;

        Assert.Equal(2, SvgPicture.PrepareRasters());
        Assert.Equal(2, SvgPicture.PicturesWithRastersInFlight);
        Assert.Null(left.LastTexture);
        engine.Step();

        Assert.Equal(inDraws, SvgPicture.RastersMadeInDraws);
        Assert.Equal(made + 2, SvgRasterizer.Count);
        Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);
        Assert.NotNull(left.LastTexture);
        Assert.True(right.LastTexture!.Width > left.LastTexture!.Width);
        Assert.False(SvgPicture.RasterizeAhead);
    }

    [Fact]
    public void Preparing_twice_starts_nothing_new_and_an_unprepared_picture_is_still_drawn_in_its_first_frame()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var prepared = Shown("prepared");
        Assert.Equal(1, SvgPicture.PrepareRasters());
        Assert.Equal(0, SvgPicture.PrepareRasters());
        var late = Shown("late");
        late.Transform.Position = new Vector3(-3, 0, 0);
        int inDraws = SvgPicture.RastersMadeInDraws;

        engine.Step();

        Assert.Equal(inDraws + 1, SvgPicture.RastersMadeInDraws);
        Assert.NotNull(prepared.LastTexture);
        Assert.NotNull(late.LastTexture);
        Assert.Equal(prepared.LastTexture!.GetPixels32(), late.LastTexture!.GetPixels32());
    }

    [Fact]
    public void A_prepared_ui_picture_is_drawn_first_from_its_prepared_raster()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Pictures", new Vector2(1920, 1080), 1f);
        var image = UiBuilder.CreateObject("Picture", canvas.Transform).AddComponent<SvgImage>();
        image.Picture = SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), "halves");
        image.RectTransform.SizeDelta = new Vector2(400f, 200f);
        int inDraws = SvgPicture.RastersMadeInDraws;

        Assert.Equal(1, SvgPicture.PrepareRasters());
        engine.Step();

        Assert.Equal(inDraws, SvgPicture.RastersMadeInDraws);
        Assert.Equal((512, 256), (image.MainTexture!.Width, image.MainTexture.Height));
    }
}
