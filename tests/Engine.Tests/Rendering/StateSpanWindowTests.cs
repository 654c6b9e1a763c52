namespace BravikWorld.Engine.Tests;

/// <summary>
/// Pictures with a material of their own coming in, changing and going, among plain ones: each frame is drawn only
/// where they are, and the window shows, pixel for pixel, what drawing the same frame whole shows.
/// </summary>
public class StateSpanWindowTests
{
    [SkippableFact]
    public void A_picture_with_its_own_material_put_in_changed_or_left_out_is_drawn_in_part_as_the_frame_drawn_whole()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-state-spans-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1280, WindowHeight = 720, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Blue);
        SceneKit.Sprite("ground", Color.Green, new Vector3(0f, -3f, 0f), order: -1, size: 3f);
        // Two cubes drawn with the ice program between plain pictures, as the ice game's cubes come in one by one.
        var first = Cube("first cube", new Vector3(-3f, 1f, 0f));
        SceneKit.Sprite("sun", Color.Yellow, new Vector3(5f, 3f, 0f), order: 2, size: 1f);
        host.Step(4);
        SpriteRenderer? second = null;

        var changes = new (string What, Action Change)[]
        {
            ("a cube with its own material put in", () => second = Cube("second cube", new Vector3(2f, 1f, 0f))),
            ("its material changed in place", () => second!.Material.SetInt("tapCount", 3)),
            ("its material taken back", () => second!.Material.SetInt("tapCount", 0)),
            ("the first cube turned grey", () => first.Material.SetFloat("_Gray", 1f)),
            ("the cube left out", () => second!.Enabled = false),
            ("the cube shown again", () => second!.Enabled = true),
            ("the cube destroyed", () => EngineObject.Destroy(second!.GameObject)),
        };
        foreach (var (what, change) in changes)
        {
            int parts = device.PartFramesDrawn;
            change();
            host.Step(1);
            Assert.True(device.PartFramesDrawn == parts + 1, $"{what}: drawn whole");
            Assert.True(device.LastPartPixels < 1920L * 1080 / 2, $"{what}: drawn over {device.LastPartPixels} pixels");
            Assert.Equal(0, BravikWorld.Testing.WindowFrames.PixelsDifferingFromFrameDrawnWhole(host));
            // The comparison drew a frame whole: the screen settles again before the next change.
            host.Step(3);
        }
        Directory.Delete(dir, recursive: true);
    }

    private static SpriteRenderer Cube(string name, Vector3 at)
    {
        var cube = SceneKit.Sprite(name, new Color(0.62f, 0.86f, 0.96f, 1f), at, order: 1, size: 1.5f);
        cube.SharedMaterial = new Material(Shader.Find(Shader.IceCrack)!);
        cube.Material.SetInt("tapCount", 0);
        return cube;
    }
}
