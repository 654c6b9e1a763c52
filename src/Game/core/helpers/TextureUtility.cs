using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// Pictures the game keeps or edits: PNG files from textures and render targets and back, render-target
/// read-back, box resampling, per-channel colour conversion and blending, and material blend modes.
/// PNG files are written to a temporary file first and then moved over the target.
/// </summary>
public static class TextureUtility
{
    public enum RenderingMode
    {
        Opaque = 0,
        Cutout = 1,
        Fade = 2,
        Transparent = 3,
    }

    public const float Color32ToColorFactor = 1f / 255f;

    public static readonly int SrcBlend = Shader.PropertyToID("_SrcBlend");
    public static readonly int DstBlend = Shader.PropertyToID("_DstBlend");
    public static readonly int ZWrite = Shader.PropertyToID("_ZWrite");

    private const string AlphaTestKeyword = "_ALPHATEST_ON";
    private const string AlphaBlendKeyword = "_ALPHABLEND_ON";
    private const string AlphaPremultiplyKeyword = "_ALPHAPREMULTIPLY_ON";

    /// <summary>Draws the texture through a material of <paramref name="outputShader"/> and saves the result as folder/name.png.</summary>
    public static bool SaveTextureToPNG(Texture2D inputTex, Shader outputShader, string contents, string pngName)
    {
        var target = RenderTexture.GetTemporary(inputTex.Width, inputTex.Height, 0, RenderTextureFormat.ARGB32);
        var material = new Material(outputShader);
        try
        {
            DrawInto(target, inputTex, material);
            return SaveRenderTextureToPNG(target, contents, pngName);
        }
        finally
        {
            EngineObject.DestroyImmediate(material);
            RenderTexture.ReleaseTemporary(target);
        }
    }

    public static bool SaveRenderTextureToPNG(RenderTexture rt, string contents, string pngName)
    {
        if (!Directory.Exists(contents)) Directory.CreateDirectory(contents);
        return SaveRenderTextureToPNG(rt, contents + "/" + pngName);
    }

    /// <summary>Saves the render target as path.png.</summary>
    public static bool SaveRenderTextureToPNG(RenderTexture rt, string path)
    {
        var texture = GetPNGByRenderTexture(rt);
        try
        {
            AtomicFile.WriteAllBytes(path + ".png", texture.EncodeToPNG());
        }
        finally
        {
            EngineObject.DestroyImmediate(texture);
        }
        return true;
    }

    /// <summary>Saves the texture as path.png, creating the folder part first.</summary>
    public static bool SaveTextureToPNG(Texture2D png, string path)
    {
        FileHelper.TryCreateFolder(path);
        AtomicFile.WriteAllBytes(path + ".png", png.EncodeToPNG());
        return true;
    }

    public static Texture2D GetPNGByRenderTexture(RenderTexture rt)
    {
        var texture = new Texture2D(rt.Width, rt.Height, TextureFormat.RGBA32, false);
        ReadBack(rt, texture);
        texture.Name = "GetPNGByRenderTexture";
        return texture;
    }

    /// <summary>Re-creates <paramref name="texture"/> at the target's size and fills it from the target.</summary>
    public static void GetTextureByRenderTexture(Texture2D texture, RenderTexture rt)
    {
        texture.Reinitialize(rt.Width, rt.Height, TextureFormat.RGBA32);
        ReadBack(rt, texture);
        texture.Name = "GetTextureByRenderTexture";
    }

    /// <summary>The target's pixels, bottom row first.</summary>
    public static Color32[] GetColor32sByRenderTexture(RenderTexture rt)
    {
        var texture = GetPNGByRenderTexture(rt);
        var pixels = texture.GetPixels32();
        EngineObject.DestroyImmediate(texture);
        return pixels;
    }

    /// <summary>folder/name.png as a texture; nothing for a missing, empty or undecodable file.</summary>
    public static Texture2D? GetTextureFromPath(string contents, string pngName)
    {
        if (!FileHelper.LoadFile(contents + "/" + pngName + ".png", out byte[]? data) || data!.Length == 0) return null;
        var texture = new Texture2D(1, 1, TextureFormat.RGBA32, false);
        if (!texture.LoadImage(data))
        {
            EngineLog.Warning($"'{contents}/{pngName}.png' is not a readable picture.");
            EngineObject.DestroyImmediate(texture);
            return null;
        }
        texture.Name = "GetTextureFromPath" + pngName;
        return texture;
    }

    public static byte[]? GetBytesFromPngFile(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>
    /// Resamples <paramref name="from"/> into <paramref name="to"/>: each target pixel averages a 2 x 2 box of
    /// source pixels; samples past the end of the source count as transparent black.
    /// </summary>
    public static void CopyPixels(Texture2D? from, Texture2D? to)
    {
        if (from == null || to == null) return;
        int fw = from.Width, fh = from.Height, tw = to.Width, th = to.Height;
        Color[] source = from.GetPixels();
        var target = new Color[tw * th];
        for (int i = 0; i < th; i++)
        {
            int y = (int)(1f / th * fh * i);
            for (int j = 0; j < tw; j++)
            {
                int x = (int)(1f / tw * fw * j);
                int k = fw * y + x;
                Color sum = Sample(source, k) + Sample(source, k + 1) + Sample(source, k + fw) + Sample(source, k + fw + 1);
                target[i * tw + j] = sum * 0.25f;
            }
        }
        to.SetPixels(target);
        to.Apply();
    }

    public static Color ToColor(Color32 color32)
        => new(color32.R / 255f, color32.G / 255f, color32.B / 255f, color32.A / 255f);

    public static Color32 ToColor32(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>Blends <paramref name="other"/> over <paramref name="self"/> by other's alpha; self's alpha stays.</summary>
    public static Color32 MixColor32(ref Color32 self, Color32 other) => MixRgb(ref self, other, other.A / 255f);

    public static Color32 MixColor32(ref Color32 self, Color32 other, int nextAlpha)
        => MixRgb(ref self, other, Math.Clamp(nextAlpha, 0, 255) / 255f);

    /// <summary>Blends by <paramref name="nextAlpha"/> and lays its coverage over self's alpha.</summary>
    public static Color32 MixColor32AndAlpha(ref Color32 self, Color32 other, int nextAlpha)
    {
        float a = nextAlpha / 255f;
        float oldAlpha = self.A / 255f;
        MixRgb(ref self, other, a);
        self.A = (byte)(int)(Math.Clamp(1f - (1f - a) * (1f - oldAlpha), 0f, 1f) * 255f);
        return self;
    }

    public static void SetMaterialRenderingMode(Material material, RenderingMode renderingMode)
    {
        var (src, dst, zWrite, alphaTest, alphaBlend, premultiply) = renderingMode switch
        {
            RenderingMode.Opaque => (1, 0, 1, false, false, false),
            RenderingMode.Cutout => (1, 0, 1, true, false, false),
            RenderingMode.Fade => (5, 10, 0, false, true, false),
            RenderingMode.Transparent => (1, 10, 0, false, false, true),
            _ => (-1, -1, -1, false, false, false),
        };
        if (src < 0) return;
        material.SetInt(SrcBlend, src);
        material.SetInt(DstBlend, dst);
        material.SetInt(ZWrite, zWrite);
        SetKeyword(material, AlphaTestKeyword, alphaTest);
        SetKeyword(material, AlphaBlendKeyword, alphaBlend);
        SetKeyword(material, AlphaPremultiplyKeyword, premultiply);
    }

    private static void SetKeyword(Material material, string keyword, bool on)
    {
        if (on) material.EnableKeyword(keyword);
        else material.DisableKeyword(keyword);
    }

    private static Color32 MixRgb(ref Color32 self, Color32 other, float a)
    {
        self.R = MixChannel(self.R, other.R, a);
        self.G = MixChannel(self.G, other.G, a);
        self.B = MixChannel(self.B, other.B, a);
        return self;
    }

    private static byte MixChannel(byte self, byte other, float a)
        => (byte)Math.Clamp(MathF.Round(a * other + (1f - a) * self), 0f, 255f);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private static Color Sample(Color[] pixels, int index) => index < pixels.Length ? pixels[index] : default;

    private static void ReadBack(RenderTexture rt, Texture2D texture)
    {
        var previous = RenderTexture.Active;
        RenderTexture.Active = rt;
        try
        {
            texture.ReadPixels(new Rect(0, 0, rt.Width, rt.Height), 0, 0);
            texture.Apply();
        }
        finally
        {
            RenderTexture.Active = previous;
        }
    }

    // Draws the whole texture over the whole target, tinted by the material's colour.
    private static void DrawInto(RenderTexture target, Texture2D texture, Material material)
    {
        var device = RenderSystem.Device ?? throw new InvalidOperationException("No render device is running to draw into a render texture.");
        Span<Vector2> corners = stackalloc Vector2[]
        {
            new(0, target.Height), new(target.Width, target.Height), new(target.Width, 0), new(0, 0),
        };
        device.SetRenderTarget(target);
        try
        {
            device.Clear(new Color(0, 0, 0, 0));
            device.DrawTexturedQuad(texture, new Rect(0, 0, 1, 1), corners, material.Color);
        }
        finally
        {
            device.SetRenderTarget(null);
        }
    }
}
