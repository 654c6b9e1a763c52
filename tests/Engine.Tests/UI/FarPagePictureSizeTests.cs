using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>
/// A page stacked a screen or more below the view and moved up to show it (a menu's sub-menu on its way in or out)
/// draws its full-screen picture at the screen's size wherever the move stands: the rounding of positions far from
/// the screen's middle takes it to no larger raster.
/// </summary>
public class FarPagePictureSizeTests
{
    private const string FullScreen = "<svg xmlns='http://www.w3.org/2000/svg' width='1920' height='1080'><rect width='1920' height='1080' fill='#3a6'/></svg>";

    // How far the page stands below its place on the move (two screens down, moved up part of the way).
    public static TheoryData<bool, float> Places()
    {
        var places = new TheoryData<bool, float>();
        foreach (bool throughCamera in new[] { false, true })
            foreach (float below in new[] { 0f, 311.3f, 517.9f, 649.1f, 777.7f, 1013.4f, 1240.6f, 1531.9f })
                places.Add(throughCamera, below);
        return places;
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void A_full_screen_picture_on_a_page_far_below_is_made_at_the_screens_size(bool throughCamera, float below)
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f), 1f, throughCamera ? SceneKit.Camera() : null);
        var root = (RectTransform)UiBuilder.CreateObject("Pages", canvas.Transform).Transform;
        root.AnchoredPosition = new Vector2(0f, 2160f - below);
        var page = (RectTransform)UiBuilder.CreateObject("Page", root).Transform;
        page.AnchoredPosition = new Vector2(0f, -2160f);
        var image = UiBuilder.CreateObject("Backdrop", page).AddComponent<SvgImage>();
        image.Picture = SvgPicture.FromSvgText(FullScreen, "backdrop");
        image.RectTransform.SizeDelta = new Vector2(1920f, 1080f);
        engine.Step();

        var texture = image.MainTexture;
        Assert.NotNull(texture);
        Assert.Equal((1920, 1080), (texture.Width, texture.Height));
    }
}
