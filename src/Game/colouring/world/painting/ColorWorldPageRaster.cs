using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// Renders a page's vector pictures into square pixel buffers, layer over layer: the page's pictures are made once per
/// animal, so they are rasterised directly rather than through a camera that may be waiting for a raster.
/// </summary>
public static class ColorWorldPageRaster
{
    public const int PageSize = 512;

    /// <summary>The pictures drawn in order over a clear page; missing pictures are skipped.</summary>
    public static Color32[] Render(params SvgPicture?[] layers) => Render(PageSize, layers);

    public static Color32[] Render(int size, params SvgPicture?[] layers)
    {
        var result = new Color32[size * size];
        foreach (var picture in layers)
        {
            if (picture == null) continue;
            var texture = picture.Rasterize(size, size);
            var pixels = texture.GetPixels32();
            EngineObject.Destroy(texture);
            for (int i = 0; i < result.Length; i++) result[i] = Over(pixels[i], result[i]);
        }
        return result;
    }

    /// <summary>The animal as a plain white shape under its line drawing: the blank page.</summary>
    public static Color32[] BlankPage(Color32[] final, SvgPicture? detail)
    {
        var page = new Color32[final.Length];
        for (int i = 0; i < page.Length; i++) page[i] = new Color32(255, 255, 255, final[i].A);
        if (detail == null) return page;
        var lines = Render((int)Math.Sqrt(final.Length), detail);
        for (int i = 0; i < page.Length; i++) page[i] = Over(lines[i], page[i]);
        return page;
    }

    /// <summary>The pictures over opaque white: the painter's detail darkens by red, and white leaves colour as it is.</summary>
    public static Color32[] OnWhite(params SvgPicture?[] layers)
    {
        var pixels = Render(layers);
        var white = new Color32(255, 255, 255, 255);
        for (int i = 0; i < pixels.Length; i++) pixels[i] = Over(pixels[i], white);
        return pixels;
    }

    public static Texture2D ToTexture(Color32[] pixels, string name)
    {
        int size = (int)Math.Sqrt(pixels.Length);
        var texture = new Texture2D(size, size) { Name = name };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static Color32 Over(Color32 top, Color32 bottom)
    {
        if (top.A == 255 || bottom.A == 0) return top;
        if (top.A == 0) return bottom;
        float ta = top.A / 255f, ba = bottom.A / 255f;
        float a = ta + ba * (1f - ta);
        byte Mix(byte t, byte b) => (byte)Math.Clamp(MathF.Round((t * ta + b * ba * (1f - ta)) / a), 0f, 255f);
        return new Color32(Mix(top.R, bottom.R), Mix(top.G, bottom.G), Mix(top.B, bottom.B), (byte)Math.Clamp(MathF.Round(a * 255f), 0f, 255f));
    }
}
