/*
 * Draws the effect shaders in a real window and judges the pixels by tolerant colour rules.
 * ShaderPieces.Place builds the scene and returns points to check, each with a predicate and a
 * description. After two frames all points are checked; then materials are edited through objects
 * found by name, and one more frame must show the edits. Both readings are checked each time:
 * CaptureFrame and LastWindowFrame. Without a display the test is skipped.
 */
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
        // Switched on before the first step, so that LastWindowFrame is there to read after it.
        device.ReadWindowAtFrameEnd = true;
        var camera = SceneKit.Camera(background: new Color(0.16f, 0.2f, 0.36f, 1f));
        camera.OrthographicSize = 3.4f;
        var expected = ShaderPieces.Place(camera, Vector3.Zero);
        host.Step(2);

        var frame = device.CaptureFrame()!;
        // Written ahead of the assertions, so the picture can be looked at when they fail.
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "shader-effects.png"), frame.EncodeToPNG());
        // The capture draws the frame again from its recording; the window shows the first drawing.
        AssertShows(frame, expected);
        AssertShows(device.LastWindowFrame!, expected);

        // Edits between frames reach the programs: the cracks go, the whole picture is dissolved, grey still works.
        var cracked = GameObject.Find("ice cracked")!.GetComponent<SpriteRenderer>()!;
        // The description doubles as the key: First throws if no text from ShaderPieces starts
        // this way, so the wording there and here must agree.
        var crack = expected.First(static e => e.What.StartsWith("crack 1"));
        cracked.Material.SetInt("tapCount", 0);
        var clear = GameObject.Find("snow 0")!.GetComponent<SpriteRenderer>()!;
        clear.Material.SetFloat("_DissolveProgress", 1f);
        var plain = expected.First(static e => e.What.StartsWith("an ice cube without"));
        GameObject.Find("ice whole")!.GetComponent<SpriteRenderer>()!.Material.SetFloat("_Gray", 1f);
        host.Step(1);

        foreach (var shown in new[] { device.CaptureFrame()!, device.LastWindowFrame! })
        {
            var ice = Opaque(shown.GetPixel32(crack.X, crack.Y));
            Assert.True(ice.R < 200 && ice.B > 200, $"the crack stayed after tapCount 0: {ice}");
            // A point off the piece's centre: at 1080 / 6.8, about 159 pixels a unit, it lies some
            // 79 pixels left and 95 up.
            var top = camera.WorldToScreenPoint(clear.Transform.Position + new Vector3(-0.5f, 0.6f, 0f));
            var snow = Opaque(shown.GetPixel32((int)top.X, (int)top.Y));
            Assert.True(snow.R > 215 && snow.G > 225, $"the sky did not give way to snow: {snow}");
            var grey = Opaque(shown.GetPixel32(plain.X, plain.Y));
            // Grey means channels less than 6 apart; the floor on red keeps a black pixel from
            // passing.
            Assert.True(Math.Abs(grey.R - grey.G) < 6 && Math.Abs(grey.G - grey.B) < 6 && grey.R > 120, $"the ice did not turn grey: {grey}");
        }
        Directory.Delete(dir, recursive: true);
    }

    private static void AssertShows(Texture2D shown, List<(int X, int Y, Func<Color32, bool> Holds, string What)> expected)
    {
        // Failures are gathered first, so one run names each wrong point and not just the first.
        var failures = new List<string>();
        foreach (var (x, y, holds, what) in expected)
        {
            var pixel = Opaque(shown.GetPixel32(x, y));
            if (!holds(pixel)) failures.Add($"{what}: {pixel} at {x},{y}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Drops the alpha read back, so the rules and messages deal with colour alone.
    /// </summary>
    private static Color32 Opaque(Color32 c) => new(c.R, c.G, c.B, 255);
}
