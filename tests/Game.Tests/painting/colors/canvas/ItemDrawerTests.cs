/*
 * Slides a physics body through a trigger area and checks that paint lands only where the body
 * passed inside that area. No touch is involved: the drawer starts and ends its stroke by the
 * overlap between the sponge and the zone. The brush is assigned before the drawer is initialised,
 * and the region is activated with that drawer before the sponge moves.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>An object sliding over the picture paints where it is, from entering the drawer's area until it leaves.</summary>
public sealed class ItemDrawerTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly CanvasKit _kit;

    public ItemDrawerTests()
    {
        MessageCenter.Instance.ResetForTests();
        _kit = new CanvasKit(_engine);
        _engine.Step();
    }

    public void Dispose()
    {
        MessageCenter.Instance.ResetForTests();
        _engine.Dispose();
    }

    [Fact]
    public void A_sponge_moved_across_the_area_paints_its_path_and_stops_when_it_leaves()
    {
        var canvas = _kit.NewCanvas((0f, ColorId.Red));
        canvas.SetRightColors([new RightColor(ColorId.Red, CanvasKit.Red)]);
        var area = new GameObject("Paint area");
        area.SetActive(false);
        var zone = area.AddComponent<BoxCollider2D>();
        // The zone is centred on the origin and spans -1 to 1 on both axes, so a sponge of radius
        // 0.2 touches it only while its x lies between about -1.2 and 1.2.
        zone.Size = new Vector2(2f, 2f);
        zone.IsTrigger = true;
        var drawer = area.AddComponent<ItemDrawer>();
        drawer.DrawOverlapingPaintings = true;
        area.SetActive(true);
        var brush = area.AddComponent<PaintProperties>();
        brush.StampTexture = BravikWorld.Tests.Painting.PaintingKit.Solid(4, 4, CanvasKit.White, "brush");
        brush.AlphaBlend = false;
        brush.DrawOnEmpty = false;
        drawer.PaintProperties = brush;
        drawer.Initialize();
        brush.SetCustomColor(true, CanvasKit.Red);
        var region = canvas.SubCanvases[0];
        region.Activate(drawer);

        var sponge = new GameObject("Sponge");
        sponge.Transform.Position = new Vector3(-3f, 0.5f, 0f);
        sponge.AddComponent<CircleCollider2D>().Radius = 0.2f;
        // Without gravity the sponge stays at y = 0.5, and only the loop below moves it.
        sponge.AddComponent<Rigidbody2D>().GravityScale = 0f;
        _kit.Step();
        Assert.Equal(0, region.Statistics!.DrawnRightPixelsCount);

        for (int i = 0; i <= 30; i++)
        {
            // Thirty-one positions, 0.2 apart, run from x = -3 to x = 3, so the path begins and
            // ends well outside the zone.
            sponge.Transform.Position = new Vector3(-3f + 0.2f * i, 0.5f, 0f);
            _kit.Step();
        }
        int painted = region.Statistics.DrawnRightPixelsCount;
        Assert.True(painted > 40, $"{painted} pixels");
        Assert.False(drawer.IsDrawing, "the sponge left the area");

        var pixels = region.Painting!.GetCachedTexture();
        // The texture is a flat array of rows with four bytes a pixel, so the pixel index is
        // multiplied by 4.
        Color32 At(int x, int y) { int i = (x + y * CanvasKit.RegionPixels) * 4; return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]); }
        Assert.Equal(new Color32(255, 0, 0, 255), At(10, 12));
        // Columns 1 and 19 are on the sponge's row but outside the zone, and row 3 is inside the
        // zone's columns but off the path; all three must stay white.
        Assert.Equal(CanvasKit.White, At(1, 12));
        Assert.Equal(CanvasKit.White, At(19, 12));
        Assert.Equal(CanvasKit.White, At(10, 3));
    }
}
