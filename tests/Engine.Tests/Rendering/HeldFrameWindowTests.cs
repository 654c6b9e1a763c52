namespace BravikWorld.Engine.Tests;

/// <summary>An unchanged frame shows the held picture; a change is drawn in its frame, over the held picture where it is small.</summary>
public class HeldFrameWindowTests
{
    [SkippableFact]
    public void An_idle_screen_shows_its_held_picture_and_every_change_is_drawn_in_its_own_frame()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-held-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Blue);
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
            // A draw left out or put in leaves the draws after it matched: only its own area is drawn again.
            ("a hidden sprite", () => sprite.Enabled = false, true, new[] { (960 + 432, 540, Color.Blue) }),
            ("a sprite shown again", () => sprite.Enabled = true, true, new[] { (960 + 432, 540, Color.Black) }),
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
