/*
 * Checks small scene components: self-translating texts, the loading circle, the scroll tile pool,
 * debug log lines, a message-driven visibility switch and the lip-sync toggle. Tests whose
 * components act on activation assemble an inactive object first and then switch it on.
 * Time-driven behaviour is advanced with explicit engine steps, so results do not depend on the
 * real clock. The lip-sync tests share a small face mesh, and the last of them follows its blend
 * shape weights through to the recorded draw calls.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

public sealed class SmallSceneComponentTests : IDisposable
{
    private readonly TestEngine _engine = new();

    /// <summary>
    /// Translate is static and replaced for each test. Only one key has a translation, which holds
    /// the literal characters "-n"; other keys come back unchanged.
    /// </summary>
    public SmallSceneComponentTests() => LocalizeMe.Translate = static key => key == "KEY_TWO_LINES" ? "Good-nmorning" : key;

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("ui", "Good\nmorning")]
    [InlineData("world", "Good\nmorning")]
    [InlineData("styled", "Good-nmorning")]
    [InlineData("styledui", "Good-nmorning")]
    public void A_self_translating_text_shows_its_translation_and_only_the_plain_kinds_break_lines_at_dash_n(string kind, string expected)
    {
        var go = UiBuilder.CreateObject("Label", null);
        // The object stays inactive while it is put together, so the translating component does
        // its work only at SetActive(true), when the key and the styling component are in place.
        go.SetActive(false);
        // Read through a delegate after activation, because each kind keeps its displayed text in
        // a different component.
        Func<string> shown;
        switch (kind)
        {
            case "ui":
                var ui = go.AddComponent<UiText>();
                ui.Text = "KEY_TWO_LINES";
                go.AddComponent<LocalizeMe_UIText>();
                shown = () => ui.Text;
                break;
            case "world":
                var mesh = go.AddComponent<TextMesh>();
                mesh.Text = "KEY_TWO_LINES";
                go.AddComponent<LocalizeMe_WorldText>();
                shown = () => mesh.Text;
                break;
            case "styled":
                var styledMesh = go.AddComponent<TextMesh>();
                styledMesh.Text = "KEY_TWO_LINES";
                go.AddComponent<StyledText>();
                go.AddComponent<LocalizeMe_StyledText>();
                shown = () => styledMesh.Text;
                break;
            // The last case, "styledui", lands here. Like "styled", it keeps "-n" as it stands.
            default:
                var styledUi = go.AddComponent<UiText>();
                styledUi.Text = "KEY_TWO_LINES";
                go.AddComponent<StyledTextUI>();
                go.AddComponent<LocalizeMe_StyledTextUI>();
                shown = () => styledUi.Text;
                break;
        }
        go.SetActive(true);

        Assert.Equal(expected, shown());
    }

    [Theory]
    [InlineData(typeof(LocalizeMe_UIText), "A Text is missing to able to localize the text on Bare")]
    [InlineData(typeof(LocalizeMe_StyledTextUI), "A StyledTextUI is missing to able to localize the text on Bare")]
    public void A_self_translating_component_without_its_text_logs_the_object_name_and_leaves_it_alone(Type kind, string error)
    {
        var go = new GameObject("Bare");
        go.AddComponent(kind);

        // The object is active from the start, so the missing text is reported as soon as the
        // component is added, with no engine step.
        Assert.Contains(error, _engine.Log.Errors);
        Assert.True(go.ActiveSelf);
    }

    /// <summary>
    /// Builds a circle with one image per alpha value. The images start with a different colour
    /// from the circle's own, so tinting can be seen, and AutoPlay is switched off before
    /// activation so that the pattern moves only when a test asks for it.
    /// </summary>
    private static (LoadingCircle Circle, Image[] Images) Circle(params float[] alphas)
    {
        var go = UiBuilder.CreateObject("Loading", null);
        go.SetActive(false);
        var images = alphas.Select((a, i) =>
        {
            var image = UiBuilder.CreateObject("Dot" + i, go.Transform).AddComponent<Image>();
            image.Color = new Color(0.1f, 0.2f, 0.3f, a);
            return image;
        }).ToArray();
        var circle = go.AddComponent<LoadingCircle>();
        circle.SetImages(images);
        circle.Color = new Color(0.5f, 0.6f, 0.7f, 1f);
        circle.AutoPlay = false;
        go.SetActive(true);
        return (circle, images);
    }

    [Fact]
    public void One_ring_step_moves_the_alpha_pattern_one_place_and_tints_every_image()
    {
        var (circle, images) = Circle(1f, 0.5f, 0.25f);

        circle.Step();

        // Each alpha passes to the next image and the last wraps to the front: 1, 0.5, 0.25
        // becomes 0.25, 1, 0.5.
        Assert.Equal(new[] { 0.25f, 1f, 0.5f }, images.Select(static i => i.Color.A));
        Assert.All(images, i => Assert.Equal((0.5f, 0.6f, 0.7f), (i.Color.R, i.Color.G, i.Color.B)));
    }

    [Fact]
    public void Play_twice_runs_one_ring_and_stop_on_a_stopped_circle_changes_nothing()
    {
        var (circle, images) = Circle(1f, 0f, 0f, 0f);
        // Stopping a playing circle deactivates its object, as the end of this test shows; here
        // nothing is playing, so the object must stay active.
        circle.Stop();
        Assert.True(circle.GameObject.ActiveSelf);

        circle.Play();
        circle.Play();
        // A short first step gets the routine going. The pattern is recorded after it, so the test
        // does not depend on whether starting already moves the ring.
        _engine.Step(1, 0.01);
        float[] afterFirst = images.Select(static i => i.Color.A).ToArray();
        // One routine moves the pattern once per 0.1 s; a second one would move it twice.
        _engine.Step(1, 0.1);
        // Skipping three of the four values and appending those three rotates the pattern right by
        // exactly one place.
        Assert.Equal(afterFirst.Skip(3).Concat(afterFirst.Take(3)), images.Select(static i => i.Color.A));

        circle.Stop();
        Assert.False(circle.GameObject.ActiveSelf);
        Assert.False(circle.IsPlaying);
    }

    [Fact]
    public void The_tile_pool_makes_an_item_when_empty_and_hands_a_released_item_out_after_older_idle_ones()
    {
        var node = new GameObject("Node").Transform;
        var template = new GameObject("Tile");
        var view = new GameObject("View").AddComponent<ScrollTileView2D>();
        view.ScrollNode = node;
        view.ItemTemplate = template;
        var made = new List<GameObject>();
        // The callback runs for each newly made item, so the list made records creations and their
        // order. Two items are prepared in advance.
        view.Initialize(made.Add, 2);

        var a = view.GetItem();
        var b = view.GetItem();
        var c = view.GetItem(); // pool empty: a new one
        Assert.Equal(3, made.Count);
        // The items come out in the order they were made, the new one last.
        Assert.Equal(made, new[] { a, b, c });
        Assert.All(made, item => Assert.Same(node, item.Transform.Parent));

        view.ReleaseItem(a);
        view.ReleaseItem(c);
        Assert.False(a.ActiveSelf);
        // The pool works first in, first out: a was released before c, so it is handed out first.
        Assert.Same(a, view.GetItem());
        Assert.Same(c, view.GetItem());
        Assert.True(c.ActiveSelf);

        view.Uninitialize();
        // Destruction may wait for the end of the frame, so a step runs before the items are
        // tested for being gone.
        _engine.Step();
        Assert.Empty(view.Pool);
        Assert.Empty(view.Used);
        Assert.True(made.All(static m => !m));
    }

    [Fact]
    public void The_level_tuning_line_shows_the_difficulty_from_one()
    {
        GameDebugSkill.DebugLevel(0, 7);
        GameDebugSkill.DebugGame("CountingLevelGenerator");

        // The difficulty is passed in from zero and shown from one, so 0 prints as 1, while the
        // skill points are printed unchanged.
        Assert.Contains((LogType.Warning, "[Difficulty:] 1 [Skillpoints:] 7"), _engine.Log.Entries);
        Assert.Contains((LogType.Warning, " [generator name:] CountingLevelGenerator"), _engine.Log.Entries);
    }

    [Fact]
    public void The_level_running_message_shows_and_hides_the_object_until_the_component_is_destroyed()
    {
        var shown = new GameObject("Hud");
        var watcher = new GameObject("Watcher").AddComponent<ActiveOnlyIfMinigameIsOnGoing>();
        watcher.ToActivate = shown;

        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_MinigameLevelOnGoing, false);
        Assert.False(shown.ActiveSelf);
        // Sent with an explicit receiver ID this time, unlike the first message; the component
        // must respond to both forms.
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_MinigameLevelOnGoing, true, MessageReceiverID.UNLINKED);
        Assert.True(shown.ActiveSelf);

        // Destroying the component must also end its subscription. DestroyImmediate acts without
        // an engine step, so the next message already finds no listener and the object stays
        // visible.
        EngineObject.DestroyImmediate(watcher.GameObject);
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_MinigameLevelOnGoing, false);
        Assert.True(shown.ActiveSelf);
    }

    /// <summary>A face mesh with three mouth shapes, each moving one corner of a quad.</summary>
    private static SkinnedMeshRenderer Face()
    {
        var mesh = new Mesh("face")
        {
            Vertices = [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)],
        };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < 3; i++)
        {
            var deltas = new Vector3[4];
            // Shape i lifts corner i + 1 by one unit at full weight 100. So mouth1 raises the top
            // right corner from y = 1 to y = 2.
            deltas[i + 1] = new Vector3(0f, 1f, 0f);
            mesh.AddBlendShapeFrame("mouth" + i, 100f, deltas);
        }
        var face = new GameObject("Face").AddComponent<SkinnedMeshRenderer>();
        face.SharedMesh = mesh;
        return face;
    }

    [Fact]
    public void Switching_lip_sync_off_closes_every_blend_shape_first()
    {
        var face = Face();
        // Gives the shapes different non-zero weights, so a shape that was not closed would show
        // up.
        for (int i = 0; i < 3; i++) face.SetBlendShapeWeight(i, 40f + i);
        var lipSync = face.GameObject.AddComponent<LipSync>();
        lipSync.Face = face;
        // Starts switched off so that EnableLipSync has something to change.
        lipSync.Enabled = false;
        var toggle = face.GameObject.AddComponent<LipSyncToggle>();
        toggle.LipSync = lipSync;
        toggle.SkinMeshRender = face;

        toggle.EnableLipSync();
        Assert.True(lipSync.Enabled);
        toggle.DisableLipSync();

        Assert.False(lipSync.Enabled);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(0f, face.GetBlendShapeWeight(i)));
    }

    [Fact]
    public void A_timeline_that_moves_the_mouth_and_then_switches_lip_sync_off_leaves_the_face_drawn_closed()
    {
        // The test reads draw calls, so the scene needs a camera that has the face in view.
        var camera = new GameObject("camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var face = Face();
        var lipSync = face.GameObject.AddComponent<LipSync>();
        lipSync.Face = face;
        // Speech opens the second mouth shape; the scene's timeline switches lip-sync off a little later.
        var talk = new AnimationClip { Name = "talk", Length = 0.5f };
        // The weight climbs evenly from 0 to 100 over half a second, which makes it 50 at 0.25 s.
        talk.SetCurve("", "SkinnedMeshRenderer", "blendShape.mouth1", AnimationCurve.Linear(0f, 0f, 0.5f, 100f));
        var speech = face.GameObject.AddComponent<Animation>();
        speech.AddClip(talk);
        speech.Play("talk");
        var timeline = new AnimationClip { Name = "scene", Length = 1f };
        // The event names its method as text, and the toggle sits on the same object as the player
        // so that the call can reach it.
        timeline.Events.Add(new AnimationEvent { Time = 0.8f, FunctionName = nameof(LipSyncToggle.DisableLipSync) });
        var director = new GameObject("Director");
        var toggle = director.AddComponent<LipSyncToggle>();
        toggle.LipSync = lipSync;
        toggle.SkinMeshRender = face;
        var player = director.AddComponent<Animation>();
        player.AddClip(timeline);
        player.Play("scene");

        _engine.Step(1, 0.25);
        // Single also demands that the face is drawn exactly once in the frame.
        var talking = _engine.Host.Recorder!.LastFrame.Single(static c => c.MeshName == "face");
        _engine.Step(1, 0.25);
        var open = _engine.Host.Recorder!.LastFrame.Single(static c => c.MeshName == "face");
        Assert.Equal(new[] { 0f, 50f, 0f }, talking.BlendShapeWeights);
        Assert.Equal(new[] { 0f, 100f, 0f }, open.BlendShapeWeights);
        Assert.True(lipSync.Enabled);
        // Three more steps bring the time to 1.25 s, past the event at 0.8 s and well after the
        // speech clip's end at 0.5 s.
        _engine.Step(3, 0.25);

        Assert.False(lipSync.Enabled);
        var closed = _engine.Host.Recorder!.LastFrame.Single(static c => c.MeshName == "face");
        Assert.Equal(new[] { 0f, 0f, 0f }, closed.BlendShapeWeights);
        // With mouth1 fully open the raised corner makes the quad 3 units high instead of 2, so
        // smaller bounds show that the drawn shape closed and not just the weights.
        Assert.True(closed.Bounds.Height < open.Bounds.Height);
    }
}
