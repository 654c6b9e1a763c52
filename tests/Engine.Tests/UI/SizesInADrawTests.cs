using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>
/// A canvas draw works each rectangle's size out once: a rectangle changed by a graphic drawn earlier in the same
/// draw, or by anything between two draws, is drawn at its new size, as if the frame were drawn afresh.
/// </summary>
public class SizesInADrawTests
{
    /// <summary>A plain graphic that makes one change the first time it builds its triangles, as a fitting label may.</summary>
    private sealed class ChangingGraphic : Graphic
    {
        public Action? Change { get; set; }

        protected override void OnPopulateMesh(UiMesh mesh)
        {
            var change = Change;
            Change = null;
            change?.Invoke();
            base.OnPopulateMesh(mesh);
        }
    }

    private sealed class Scene
    {
        public required RectTransform Holder { get; init; }
        public required RectTransform Other { get; init; }
        public required RectTransform Filling { get; init; }
        public required ChangingGraphic Changer { get; init; }
    }

    // The changer is drawn first; then the filling stretched over its holder; then another holder to move it to.
    private static Scene Build()
    {
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var changer = UiBuilder.CreateObject("Changer", canvas.Transform).AddComponent<ChangingGraphic>();
        changer.RectTransform.SizeDelta = new Vector2(20, 20);
        changer.RectTransform.AnchoredPosition = new Vector2(-800, 400);
        var holder = (RectTransform)UiBuilder.CreateObject("Holder", canvas.Transform).Transform;
        holder.SizeDelta = new Vector2(400, 300);
        var filling = Picture(holder, "filling");
        filling.Stretch();
        var other = (RectTransform)UiBuilder.CreateObject("Other", canvas.Transform).Transform;
        other.SizeDelta = new Vector2(120, 80);
        other.AnchoredPosition = new Vector2(500, 0);
        return new Scene { Holder = holder, Other = other, Filling = filling, Changer = changer };
    }

    private static RectTransform Picture(Transform parent, string name)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<RawImage>();
        var texture = new Texture2D(2, 2) { Name = name };
        texture.Apply();
        image.Texture = texture;
        return image.RectTransform;
    }

    public static TheoryData<string> Changes => new()
    {
        "the holder is resized", "the holder's anchors spread", "the holder is stretched", "the holder is set from an edge",
        "the holder's corner moves", "the filling moves to another holder",
    };

    private static void Apply(Scene s, string change)
    {
        switch (change)
        {
            case "the holder is resized": s.Holder.SizeDelta = new Vector2(200, 100); break;
            case "the holder's anchors spread": s.Holder.AnchorMax = new Vector2(0.75f, 0.5f); break;
            case "the holder is stretched": s.Holder.Stretch(); break;
            case "the holder is set from an edge": s.Holder.SetInsetAndSizeFromParentEdge(RectEdge.Left, 10f, 250f); break;
            case "the holder's corner moves": s.Holder.OffsetMax += new Vector2(60, 30); break;
            case "the filling moves to another holder": s.Filling.SetParent(s.Other, false); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change);
        }
    }

    private static Rect FillingDrawn(TestEngine engine)
        => engine.Host.Recorder!.LastFrame.Single(static c => c.Kind == DrawCommandKind.Triangles && c.TextureName == "filling").Bounds;

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_rectangle_changed_earlier_in_the_draw_is_drawn_at_its_new_size(string change)
    {
        using var engine = new TestEngine();
        var scene = Build();
        engine.Step(2);
        var before = FillingDrawn(engine);

        // The sizes are read in the draw before they change, as a graphic placing itself by its parent does.
        scene.Changer.Change = () =>
        {
            _ = scene.Filling.Rect;
            Apply(scene, change);
        };
        engine.Step();
        var changed = FillingDrawn(engine);
        engine.Step();
        var afresh = FillingDrawn(engine);

        Assert.Null(scene.Changer.Change);
        Assert.NotEqual(before.Size, afresh.Size);
        Assert.Equal(afresh, changed);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_rectangle_changed_between_draws_is_drawn_at_its_new_size(string change)
    {
        using var engine = new TestEngine();
        var scene = Build();
        engine.Step(2);
        var before = FillingDrawn(engine);

        Apply(scene, change);
        var expected = scene.Filling.Rect.Size;
        engine.Step();
        var drawn = FillingDrawn(engine);

        Assert.NotEqual(before.Size, drawn.Size);
        Assert.Equal(expected.X, drawn.Width, 2);
        Assert.Equal(expected.Y, drawn.Height, 2);
    }
}
