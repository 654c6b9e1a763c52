using BravikWorld.Engine;
using BravikWorld.Mascots;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Mascots.Decision;

/// <summary>
/// A mascot readies its face pictures in its first frames: its first moves with a new mouth (happy, sad, surprised,
/// eating), their squash and stretch, and its first blink all draw rasters made before them, none made on the way.
/// </summary>
public sealed class MascotWarmUpTests
{
    [Theory]
    [InlineData(MascotKind.Bravik)]
    [InlineData(MascotKind.Mobo)]
    public void After_its_warm_up_a_mascots_first_moves_and_blink_draw_only_rasters_made_before(MascotKind kind)
    {
        using var engine = new TestEngine();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Transform.Position = new Vector3(0, 2, -10);
        var model = MascotFactory.CreateModel(kind, new GameObject(kind.ToString()).Transform, null);
        var warmUp = model.GetComponent<MascotWarmUp>()!;
        Assert.True(engine.Host.StepUntil(() => warmUp.IsReady, 120), "the warm-up never finished");
        engine.Step(30);
        var renderers = model.GetComponentsInChildren<SvgRenderer>(true).Where(static r => r.Picture != null).ToArray();
        var mouth = renderers.Single(static r => r.GameObject.Name == "Mouth");
        // Objects are numbered as they are made: a raster made from here on has a higher number.
        int madeBefore = new GameObject("marker").InstanceId;
        var late = new List<string>();
        var mouths = new HashSet<Texture2D>();

        void Step()
        {
            engine.Step();
            foreach (var renderer in renderers)
                if (renderer.IsVisible && renderer.LastTexture is { } texture && texture.InstanceId > madeBefore) late.Add(renderer.GameObject.Name + " " + texture.Name);
            if (mouth.LastTexture != null) mouths.Add(mouth.LastTexture);
        }

        foreach (string move in new[] { "Happy", "Sad", "Surprised", "Eat", "Wave" })
        {
            model.Animator!.Play(move, 0);
            for (int i = 0; i < 100; i++) Step();
        }
        var lids = renderers.Where(static r => r.GameObject.Name == "Lid").ToArray();
        foreach (var lid in lids) lid.GameObject.SetActive(true);
        Step();

        Assert.Empty(late);
        Assert.True(mouths.Count >= 4, $"only {mouths.Count} mouths were drawn");
        Assert.All(lids, static lid => Assert.NotNull(lid.LastTexture));
    }
}
