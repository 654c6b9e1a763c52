namespace BravikWorld.Engine.Tests;

/// <summary>An unchanged frame shows the held picture; a change is drawn in its frame, over the held picture where it is small.</summary>
public class HeldFrameWindowTests
{
    [SkippableFact]
    public void An_idle_screen_shows_its_held_picture_and_every_change_is_drawn_in_its_own_frame()
    {
        using var host = OpenWindow(out var device, out string dir);
        var sprite = SceneKit.Sprite("red", Color.Red, size: 2f);
        host.Step(4);
        int held = device.HeldFramesShown;
        Assert.True(held >= 1, "a still screen never showed its held picture");
        host.Step(3);
        Assert.Equal(held + 3, device.HeldFramesShown);
        AssertShows(device, (960, 540, Color.Red), (300, 300, Color.Blue));

        // Each change below shows in the very frame it happens, then the screen settles again.
        // A second sprite far off stays as it was whatever is drawn again around the first.
        SceneKit.Sprite("yellow", Color.Yellow, new Vector3(-6f, 3f, 0f), size: 1f);
        host.Step(4);
        var changes = new (string What, Action Change, bool Part, (int X, int Y, Color Colour)[] Checks)[]
        {
            ("a move", () => sprite.Transform.Position = new Vector3(4f, 0f, 0f), true, new[] { (960 + 432, 540, Color.Red), (960, 540, Color.Blue) }),
            ("new pixels in the same texture", () =>
            {
                var texture = (Texture2D)sprite.Sprite!.Texture;
                texture.SetPixels32(Enumerable.Repeat((Color32)Color.Green, 16).ToArray());
                texture.Apply();
            }, true, new[] { (960 + 432, 540, Color.Green) }),
            ("a tint", () => sprite.Color = Color.Black, true, new[] { (960 + 432, 540, Color.Black) }),
            ("a hidden sprite", () => sprite.Enabled = false, false, new[] { (960 + 432, 540, Color.Blue) }),
            ("a sprite shown again", () => sprite.Enabled = true, false, new[] { (960 + 432, 540, Color.Black) }),
            ("a move back", () => sprite.Transform.Position = new Vector3(0f, 0f, 0f), true, new[] { (960, 540, Color.Black), (960 + 432, 540, Color.Blue) }),
        };
        foreach (var (what, change, part, checks) in changes)
        {
            held = device.HeldFramesShown;
            int parts = device.PartFramesDrawn;
            change();
            host.Step(1);
            Assert.True(device.HeldFramesShown == held, $"{what}: the frame showed the held picture");
            Assert.True(part == (device.PartFramesDrawn == parts + 1), $"{what}: drawn {(part ? "whole" : "in part")}");
            AssertShows(device, checks.Append((960 - 648, 540 - 324, Color.Yellow)).ToArray());
            host.Step(4);
            Assert.True(device.HeldFramesShown > held, $"{what}: the screen did not settle again");
            AssertShows(device, checks);
        }
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void New_pixels_in_a_kept_materials_texture_are_drawn_in_part_and_shown()
    {
        using var host = OpenWindow(out var device, out string dir);
        SceneKit.Sprite("yellow", Color.Yellow, new Vector3(-6f, 3f, 0f), size: 1f);
        var texture = new Texture2D(4, 4);
        texture.SetPixels32(Enumerable.Repeat((Color32)Color.Red, 16).ToArray());
        texture.Apply();
        var sheet = new GameObject("sheet");
        sheet.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var mesh = new Mesh("sheet")
        {
            Vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        sheet.AddComponent<MeshFilter>().SharedMesh = mesh;
        // A material of its own shader: the device is handed its state, textures and all, before the draw.
        sheet.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(Shader.Alpha)!) { MainTexture = texture };
        host.Step(6);
        AssertShows(device, (960, 540, Color.Red), (960 - 648, 540 - 324, Color.Yellow));

        foreach (var colour in new[] { Color.Green, Color.Black })
        {
            int held = device.HeldFramesShown, parts = device.PartFramesDrawn;
            texture.SetPixels32(Enumerable.Repeat((Color32)colour, 16).ToArray());
            texture.Apply();
            host.Step(1);
            Assert.Equal(held, device.HeldFramesShown);
            Assert.Equal(parts + 1, device.PartFramesDrawn);
            AssertShows(device, (960, 540, colour), (300, 900, Color.Blue), (960 - 648, 540 - 324, Color.Yellow));
        }
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>A 1920x1080 window reading back every frame it shows, with a blue camera.</summary>
    private static EngineHost OpenWindow(out RaylibRenderDevice device, out string dir)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        dir = Directory.CreateTempSubdirectory("bw-held-").FullName;
        var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Blue);
        return host;
    }

    private static void AssertShows(RaylibRenderDevice device, params (int X, int Y, Color Colour)[] checks)
    {
        // Rows of both count from the bottom; the window is the logical size here.
        foreach (var shown in new[] { device.LastWindowFrame!, device.CaptureFrame()! })
            foreach (var (x, y, colour) in checks)
            {
                var c = shown.GetPixel32(x, 1080 - 1 - y);
                Assert.Equal(((Color32)colour).ToString(), new Color32(c.R, c.G, c.B, 255).ToString());
            }
    }
}
