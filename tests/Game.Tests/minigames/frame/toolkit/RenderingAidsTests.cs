/*
 * Covers three rendering helpers: controllers that receive shader parameters from a group, screen
 * capturers looked up by name, and a billboard that faces the main camera. A value set on the
 * group goes to the controllers that are enabled at that moment, and each writes it to its own
 * target. The helper methods build an object while it is inactive and activate it last, so that
 * its components are switched on with their fields in place.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class RenderingAidsTests
{
    /// <summary>
    /// Logs each call with the name of its object instead of writing to a material, so a test can
    /// read exactly which values reached which controller.
    /// </summary>
    private sealed class RecordingController : ParameterController
    {
        public readonly List<string> Calls = new();

        public override void SetFloat(string name, float value) => Calls.Add($"{GameObject.Name} {name}={value}");
    }

    private static T Controller<T>(string name, ParameterControllerGroup group) where T : ParameterController, new()
    {
        var holder = new GameObject(name);
        holder.SetActive(false);
        var controller = holder.AddComponent<T>();
        // The group has to be known before the holder is activated, since a controller takes part
        // in its group while it is enabled.
        controller.group = group;
        holder.SetActive(true);
        return controller;
    }

    [Fact]
    public void A_group_pushes_values_to_its_enabled_controllers_in_order_and_an_empty_group_ignores_them()
    {
        using var state = new ShellTestState();
        var group = new GameObject("group").AddComponent<ParameterControllerGroup>();
        // No controller exists yet: the call must not throw, and the value is not kept for later
        // ones, as the first log below starts with 0.5.
        group.SetFloat("_Glow", 1f);

        var first = Controller<RecordingController>("a", group);
        var second = Controller<RecordingController>("b", group);
        group.SetFloat("_Glow", 0.5f);
        // A disabled controller misses later values, while the other one goes on receiving them.
        second.Enabled = false;
        group.SetFloat("_Glow", 0.25f);

        Assert.Equal(new[] { "a _Glow=0.5", "a _Glow=0.25" }, first.Calls);
        Assert.Equal(new[] { "b _Glow=0.5" }, second.Calls);
    }

    [Fact]
    public void A_colour_reaches_the_renderers_own_material_and_the_images_own_copy_never_the_shared_template()
    {
        using var state = new ShellTestState();
        var group = new GameObject("group").AddComponent<ParameterControllerGroup>();
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        // Held from before the push, so the check below still looks at the template even if the
        // renderer has switched to a material of its own.
        var shared = sprite.SharedMaterial;
        var onRenderer = Controller<MaterialParameterController>("renderer", group);
        // Here the target is assigned after the controller has been enabled, whereas the image
        // controller below gets its fields before activation.
        onRenderer.renderer = sprite;
        var template = new Material(Shader.Find(Shader.SpriteDefault)!) { Name = "Glow" };
        var holder = new GameObject("image");
        holder.SetActive(false);
        var onImage = holder.AddComponent<SVGImageMaterialParameterController>();
        onImage.group = group;
        onImage.vectorGraph = holder.AddComponent<SvgImage>();
        onImage.material = template;
        holder.SetActive(true);
        var red = new Color(1, 0, 0, 1);

        group.SetColor("_Tint", red);

        Assert.Equal(red, sprite.Material.GetColor("_Tint"));
        Assert.NotEqual(red, shared.GetColor("_Tint"));
        // The suffix shows that the image draws with a copy of the template. The template itself
        // must stay untouched, because other users of the same material would change colour with
        // it.
        Assert.Equal("Glow Instance", onImage.RenderedMaterial!.Name);
        Assert.Equal(red, onImage.RenderedMaterial.GetColor("_Tint"));
        Assert.NotEqual(red, template.GetColor("_Tint"));
    }

    [Fact]
    public void Capturers_answer_by_name_the_first_enabled_one_and_all_enabled_ones_in_order()
    {
        using var state = new ShellTestState();
        // Both capturers answer to the same name. Their cameras clear to different colours and
        // have nothing to draw, so one pixel tells whose picture was returned.
        ScreenCapturer Capturer(string name, Color clear)
        {
            var holder = new GameObject(name);
            holder.SetActive(false);
            var camera = holder.AddComponent<Camera>();
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = clear;
            var capturer = holder.AddComponent<ScreenCapturer>().With("_capturerName", "photo");
            holder.SetActive(true);
            return capturer;
        }
        var blue = new Color(0, 0, 1, 1);
        var first = Capturer("first", blue);
        var second = Capturer("second", new Color(0, 1, 0, 1));
        var events = new List<string>();
        first.WillCapture.AddListener(() => events.Add("will"));
        first.DidCapture.AddListener(() => events.Add("did"));

        var picture = ScreenCapturer.Capture("photo");

        Assert.NotNull(picture);
        // Each event fires once, the first before the capture is reported done.
        Assert.Equal(new[] { "will", "did" }, events);
        var middle = picture!.GetPixel(picture.Width / 2, picture.Height / 2);
        // Blue is the clear colour of the first capturer; the second would have given green.
        Assert.Equal((0f, 0f, 1f), (middle.R, middle.G, middle.B));
        // An unknown name gives null, not an exception or an empty picture.
        Assert.Null(ScreenCapturer.Capture("nobody"));
        Assert.Equal(2, ScreenCapturer.CaptureAll().Count);
        // Disabling one of the two takes it out of the list, so CaptureAll returns a single
        // picture.
        second.Enabled = false;
        Assert.Single(ScreenCapturer.CaptureAll());
    }

    [Fact]
    public void A_billboard_turns_about_the_vertical_axis_only()
    {
        using var state = new ShellTestState();
        var eye = new GameObject("eye");
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>();
        // The camera is 10 away and 5 up. Facing it fully would tilt the forward direction to
        // about (0.89, 0.45, 0); dropping the height leaves (1, 0, 0).
        eye.Transform.Position = new Vector3(10, 5, 0);
        var sign = new GameObject("sign").AddComponent<Billboarding>();

        // The billboard turns during an engine step, and it finds the camera through the main
        // camera tag set above.
        state.Engine.Step(1);

        var forward = sign.Transform.Forward;
        Assert.Equal(0f, forward.Y, 4);
        Assert.Equal(1f, forward.X, 4);
    }
}
