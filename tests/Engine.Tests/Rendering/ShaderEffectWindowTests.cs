namespace BravikWorld.Engine.Tests;

/// <summary>The window draws the built-in effect shaders with their material properties.</summary>
public class ShaderEffectWindowTests
{
    [SkippableFact]
    public void Ice_cracks_snow_dissolve_and_path_reveal_are_drawn_by_their_shaders_and_follow_edits()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-shaders-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        var camera = SceneKit.Camera(background: new Color(0.16f, 0.2f, 0.36f, 1f));
        camera.OrthographicSize = 3.4f;
        var expected = ShaderPieces.Place(Vector3.Zero);
        host.Step(2);

        var frame = device.CaptureFrame()!;
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "shader-effects.png"), frame.EncodeToPNG());
        // The capture draws the frame again from its recording; the window shows the first drawing.
        AssertShows(camera, frame, expected);
        AssertShows(camera, device.LastWindowFrame!, expected);

        // Edits between frames reach the programs: the cracks go, the whole picture is dissolved.
        var cracked = GameObject.Find("ice cracked")!.GetComponent<SpriteRenderer>()!;
        var crackCentre = expected.First(static e => e.What.StartsWith("crack 1")).World;
        cracked.Material.SetInt("tapCount", 0);
        var clear = GameObject.Find("snow 0")!.GetComponent<SpriteRenderer>()!;
        clear.Material.SetFloat("_DissolveProgress", 1f);
        host.Step(1);

        foreach (var shown in new[] { device.CaptureFrame()!, device.LastWindowFrame! })
        {
            var ice = Pixel(camera, shown, crackCentre);
            Assert.True(ice.R < 200 && ice.B > 200, $"the crack stayed after tapCount 0: {ice}");
            var top = Pixel(camera, shown, GameObject.Find("snow 0")!.Transform.Position + new Vector3(-0.5f, 0.6f, 0f));
            Assert.True(top.R > 215 && top.G > 225, $"the sky did not give way to snow: {top}");
        }
        Directory.Delete(dir, recursive: true);
    }

    private static void AssertShows(Camera camera, Texture2D shown, IReadOnlyList<ShaderPieces.Expectation> expected)
    {
        var failures = new List<string>();
        foreach (var e in expected)
        {
            var pixel = Pixel(camera, shown, e.World);
            if (!e.Holds(pixel)) failures.Add($"{e.What}: {pixel} at {camera.WorldToScreenPoint(e.World)}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static Color32 Pixel(Camera camera, Texture2D shown, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        var c = shown.GetPixel32((int)screen.X, (int)screen.Y);
        return new Color32(c.R, c.G, c.B, 255);
    }
}
