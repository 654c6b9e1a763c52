using System.Diagnostics;
using Raylib_cs;

namespace BravikWorld.Bench;

/// <summary>
/// The window yardstick: a plain raylib program, no engine code, drawing the sprites of the window benchmark
/// (same picture, size, places, draw order and spin) straight into a window of the same size.
/// </summary>
public static class RaylibYardstick
{
    public const int TextureSize = 64;
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    // The benchmark's camera shows 10 world units over the window's height; a sprite is 0.64 units wide.
    private const float PixelsPerUnit = WindowHeight / 10f;
    private const float SpriteSize = TextureSize / 100f * PixelsPerUnit;

    public static (byte R, byte G, byte B) Texel(int x, int y)
    {
        // The engine's hue-saturation-value picture: hue along x, value along y, saturation 0.8.
        float h = x / (float)TextureSize * 6f, s = 0.8f, v = 0.5f + y / 128f;
        int sector = (int)h % 6;
        float f = h - MathF.Floor(h), p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        var (r, g, b) = sector switch
        {
            0 => (v, t, p),
            1 => (q, v, p),
            2 => (p, v, t),
            3 => (p, q, v),
            4 => (t, p, v),
            _ => (v, p, q),
        };
        return (ToByte(r), ToByte(g), ToByte(b));
    }

    private static byte ToByte(float c) => (byte)Math.Clamp((int)MathF.Round(c * 255f), 0, 255);

    /// <param name="turns">Times a block of frames at each line its input gives, as the parent's turns ask.</param>
    public static double Run(int sprites, int frames, bool turns = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(WindowWidth, WindowHeight, "raylib yardstick");
        Raylib.SetTargetFPS(0);
        double ms;
        using (var plain = new Sprites(sprites))
        {
            if (turns)
            {
                Program.ServeTurns(frames, plain.Frame);
                ms = 0;
            }
            else ms = Program.TimeFrames($"plain raylib (uncapped), {sprites} rotating sprites", frames, plain.Frame);
        }
        Raylib.CloseWindow();
        return ms;
    }

    /// <summary>The yardstick's picture, places and spin in the open window; each <see cref="Frame"/> draws one frame of them.</summary>
    public sealed class Sprites : IDisposable
    {
        private readonly int _count;
        private readonly Texture2D _texture;
        private readonly (float X, float Y, int Order, int Index)[] _places;
        private readonly float[] _angles;

        public Sprites(int sprites)
        {
            _count = sprites;
            var image = Raylib.GenImageColor(TextureSize, TextureSize, Color.White);
            for (int y = 0; y < TextureSize; y++)
                for (int x = 0; x < TextureSize; x++)
                {
                    var (r, g, b) = Texel(x, y);
                    // Row y of the picture counts from the bottom, as in the engine.
                    Raylib.ImageDrawPixel(ref image, x, TextureSize - 1 - y, new Color(r, g, b, (byte)255));
                }
            _texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);

            var random = new System.Random(1);
            _places = new (float X, float Y, int Order, int Index)[sprites];
            for (int i = 0; i < sprites; i++)
            {
                float worldX = (float)random.NextDouble() * 16f - 8f, worldY = (float)random.NextDouble() * 9f - 4.5f;
                _places[i] = (WindowWidth * 0.5f + worldX * PixelsPerUnit, WindowHeight * 0.5f - worldY * PixelsPerUnit, i % 100, i);
            }
            Array.Sort(_places, static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
            _angles = new float[sprites];
        }

        public void Frame()
        {
            var source = new Rectangle(0, 0, TextureSize, TextureSize);
            var origin = new System.Numerics.Vector2(SpriteSize * 0.5f, SpriteSize * 0.5f);
            for (int i = 0; i < _count; i++) _angles[i] += 90f / 60f;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            for (int i = 0; i < _count; i++)
            {
                var dest = new Rectangle(_places[i].X, _places[i].Y, SpriteSize, SpriteSize);
                Raylib.DrawTexturePro(_texture, source, dest, origin, -_angles[i], Color.White);
            }
            Raylib.EndDrawing();
        }

        public void Dispose() => Raylib.UnloadTexture(_texture);
    }
}
