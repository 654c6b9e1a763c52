namespace BravikWorld.Engine.Tests;

/// <summary>
/// Pictures with wide clear ground are drawn as the kept cells of their grid: turned, scaled, mirrored, tinted and
/// at fractional places, the window shows what their whole quads show, with no seam at a cell's edge (a gap would
/// leave the ground showing, an edge drawn twice would blend its see-through texels twice).
/// </summary>
public class VisibleCellsWindowTests
{
    private const int Width = 256, Height = 192;

    [SkippableFact]
    public void Pictures_drawn_as_their_cells_show_what_their_whole_quads_show()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-cells-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1280, WindowHeight = 720, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        device.HoldUnchangedFrames = false;
        SceneKit.Camera(background: new Color(0.2f, 0.6f, 0.3f, 1f));
        // A turned picture is drawn as cells where its shape keeps clear of its edges; an upright one also where it reaches them.
        var picture = Picture(margin: 2);
        var edgeToEdge = Picture(margin: 0);
        Place(picture, new Vector3(-2.71f, -3.05f, 0f), 17f, 1.37f, Color.White, flip: false);
        Place(picture, new Vector3(2.13f, -1.91f, 0f), 0f, 0.83f, new Color(1f, 0.8f, 0.6f, 0.7f), flip: false);
        Place(picture, new Vector3(7.3f, 0.4f, 0f), 90f, 1f, Color.White, flip: false);
        Place(picture, new Vector3(0.333f, 2.1f, 0f), 0f, 1f, Color.White, flip: true);
        Place(picture, new Vector3(-7.4f, 3.1f, 0f), -141.5f, 0.61f, new Color(0.5f, 1f, 1f, 1f), flip: false);
        Place(edgeToEdge, new Vector3(-1.117f, -2.71f, 0f), 0f, 1.37f, Color.White, flip: false);
        Place(edgeToEdge, new Vector3(5.03f, -0.41f, 0f), 0f, 0.77f, new Color(1f, 1f, 1f, 0.5f), flip: true);
        Place(edgeToEdge, new Vector3(-3.21f, 0.77f, 0f), 17f, 1.37f, Color.White, flip: false);
        Place(edgeToEdge, new Vector3(4.4f, 2.2f, 0f), 90f, 1f, Color.White, flip: false);
        Place(edgeToEdge, new Vector3(-5.9f, -2.63f, 0f), -141.5f, 0.61f, Color.White, flip: false);
        host.Step(2);

        AssertCellsShowWholeQuads(host, device, "as made");

        // Paint into the clear ground: the cells it reaches are drawn from then on.
        var blob = Enumerable.Repeat(new Color32(250, 40, 200, 160), 20 * 20).ToArray();
        picture.SetPixels32(Width - 40, Height - 40, 20, 20, blob);
        picture.Apply();
        host.Step(1);
        AssertCellsShowWholeQuads(host, device, "painted in part");
        Directory.Delete(dir, recursive: true);
    }

    private static void AssertCellsShowWholeQuads(EngineHost host, RaylibRenderDevice device, string when)
    {
        int before = device.CellDraws;
        var cells = Frame(host, device, cells: true);
        Assert.True(device.CellDraws - before >= 7, $"{when}: {device.CellDraws - before} of the pictures' draws went as cells");
        var quads = Frame(host, device, cells: false);
        var again = Frame(host, device, cells: true);
        AssertClose(cells, again, 0, $"{when}: the window, as cells twice (the scene must hold still)");
        // The renderer rounds texture coordinates interpolated over a cell and over the whole quad apart: a level at most.
        AssertClose(quads, cells, 1, $"{when}: the window");
    }

    private static Texture2D Frame(EngineHost host, RaylibRenderDevice device, bool cells)
    {
        device.DrawsVisibleCells = cells;
        host.Step(2);
        return device.LastWindowFrame!;
    }

    /// <summary>
    /// See-through stripes of colour over an L and a post whose inner edges lie on the grid's lines, the picture's
    /// far corner left clear, and <paramref name="margin"/> clear texels around them.
    /// </summary>
    private static Texture2D Picture(int margin)
    {
        var pixels = new Color32[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                bool inside = x >= margin && y >= margin && x < Width - margin && y < Height - margin;
                bool shape = inside && ((x < 160 && y < 96) || x < 64 || (y < 32 && x < 224) || (x >= 96 && x < 128 && y >= 128));
                byte alpha = shape ? (byte)(255 - (x / 7 + y / 5) % 4 * 85) : (byte)0;
                pixels[y * Width + x] = new Color32((byte)x, (byte)(y * 4 / 3), (byte)((x + y) / 2), alpha);
            }
        var texture = new Texture2D(Width, Height) { Name = "stripes" };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private static void Place(Texture2D picture, Vector3 position, float degrees, float scale, Color tint, bool flip)
    {
        var renderer = new GameObject($"stripes at {position.X}").AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(picture, 100f);
        renderer.Color = tint;
        renderer.FlipX = flip;
        renderer.Transform.Position = position;
        renderer.Transform.LocalRotation = Quaternion.Euler(0f, 0f, degrees);
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static void AssertClose(Texture2D expected, Texture2D actual, int levels, string what)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var a = expected.GetPixels32();
        var b = actual.GetPixels32();
        int differing = 0, worst = 0, at = -1;
        for (int i = 0; i < a.Length; i++)
        {
            int d = Math.Max(Math.Abs(a[i].R - b[i].R), Math.Max(Math.Abs(a[i].G - b[i].G), Math.Abs(a[i].B - b[i].B)));
            if (d > levels) differing++;
            if (d > worst) (worst, at) = (d, i);
        }
        Assert.True(differing == 0, $"{what}: {differing} pixels differ by more than {levels}, up to {worst} at {at % expected.Width},{at / expected.Width} (rows from the bottom): {a[Math.Max(0, at)]} as quads, {b[Math.Max(0, at)]} as cells");
    }
}
