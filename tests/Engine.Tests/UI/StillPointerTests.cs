/*
 * Checks that the event system notices UI changes under a pointer that stays put. The tests build
 * a small UI inside a TestEngine, place the mouse with InputSimulator, step until the first hits
 * have settled, then change the UI, step again and compare the recorded events exactly. Build,
 * Changes and Apply serve the theory over eleven kinds of change; the other tests mostly lay out
 * their own scene and change it in place. Recorder notes what an object hears, and CountingGraphic
 * counts how often hits are worked out.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>
/// A pointer that does not move: its hits are worked out again only when the UI under it changed, and then the
/// enter, exit and click events are the same as for a moving pointer.
/// </summary>
public class StillPointerTests
{
    /// <summary>
    /// Middle of a 1920 by 1080 screen, the size the canvases are made for, so one canvas unit is
    /// one pixel: a centred panel 200 wide spans x 860 to 1060.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>
    /// Writes the five kinds of event into a single list, so that a comparison covers their order
    /// and number as well as their kind.
    /// </summary>
    private sealed class Recorder : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }

    /// <summary>A graphic that counts the hit tests made on it.</summary>
    private sealed class CountingGraphic : Graphic
    {
        public int Tests { get; private set; }

        /// <summary>
        /// Accepts any point, so the count rises by one for each question asked and does not depend
        /// on where the pointer is within the shape.
        /// </summary>
        public override bool Raycast(Vector2 screenPoint, Camera? eventCamera)
        {
            Tests++;
            return true;
        }
    }

    private sealed class Scene
    {
        public required Canvas Canvas { get; init; }
        public required GameObject Holder { get; init; }
        public required Image Target { get; init; }
        public required Image Cover { get; init; }
        public required CanvasGroup Group { get; init; }
        public required Canvas Upper { get; init; }
        public required Image UpperCover { get; init; }
    }

    // The target sits in the middle under a holder that clips it; the covers that may come over it are behind or elsewhere.
    private static Scene Build()
    {
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var holder = UiBuilder.CreateObject("Holder", canvas.Transform);
        ((RectTransform)holder.Transform).SizeDelta = new Vector2(400, 400);
        // The mask limits hits as well as drawing, which is what lets a smaller holder take the
        // pointer off a target whose own rectangle stays the same.
        holder.AddComponent<RectMask2D>();
        // The group sits on the holder, so its setting reaches the target as a child while the
        // target's own RaycastTarget stays true.
        var group = holder.AddComponent<CanvasGroup>();
        var target = UiBuilder.CreatePanel(holder.Transform, "Target", Color.White);
        target.RectTransform.SizeDelta = new Vector2(200, 200);
        var cover = UiBuilder.CreatePanel(canvas.Transform, "Cover", Color.Black);
        cover.RectTransform.SizeDelta = new Vector2(400, 400);
        // Earlier siblings lie behind later ones, so the target wins the first hit. The cover is
        // 400 square about the same centre and still lies under the pointer when the target has
        // gone.
        cover.RectTransform.SetAsFirstSibling();
        var upper = UiBuilder.CreateCanvas("Upper", new Vector2(1920f, 1080f));
        // Starts beneath the main canvas; raising the order to 10 brings UpperCover in front of
        // the target without touching anything on the target's own canvas.
        upper.SortingOrder = -1;
        var upperCover = UiBuilder.CreatePanel(upper.Transform, "UpperCover", Color.Black);
        upperCover.RectTransform.SizeDelta = new Vector2(400, 400);
        return new Scene { Canvas = canvas, Holder = holder, Target = target, Cover = cover, Group = group, Upper = upper, UpperCover = upperCover };
    }

    /// <summary>
    /// Each text selects a case in Apply and must match it exactly. The theory also compares three
    /// of them by text, for the cover that is switched on and for the targets that are switched off
    /// or destroyed, so a renamed entry has to be renamed there too.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "the target moves away", "the target shrinks in place", "its parent moves away", "the target is switched off",
        "the target stops taking hits", "its canvas group stops blocking", "a cover is drawn over it", "a cover is switched on over it",
        "a canvas above it is raised", "the target is destroyed", "its clip shrinks",
    };

    private static void Apply(Scene s, string change)
    {
        switch (change)
        {
            // The target then spans x 1460 to 1660, while the pointer stays at x 1000.
            case "the target moves away": s.Target.RectTransform.AnchoredPosition = new Vector2(600, 0); break;
            // Shrunk about its centre: its placement stays, only its rectangle changes.
            case "the target shrinks in place": s.Target.RectTransform.SizeDelta = new Vector2(4, 4); break;
            // The target is carried along with its own fields unchanged: it then spans y 840 to
            // 1040, above the pointer at y 580.
            case "its parent moves away": ((RectTransform)s.Holder.Transform).AnchoredPosition = new Vector2(0, 400); break;
            case "the target is switched off": s.Target.GameObject.SetActive(false); break;
            case "the target stops taking hits": s.Target.RaycastTarget = false; break;
            case "its canvas group stops blocking": s.Group.BlocksRaycasts = false; break;
            case "a cover is drawn over it": s.Cover.RectTransform.SetAsLastSibling(); break;
            case "a cover is switched on over it": s.Cover.GameObject.SetActive(true); break;
            case "a canvas above it is raised": s.Upper.SortingOrder = 10; break;
            case "the target is destroyed": EngineObject.Destroy(s.Target.GameObject); break;
            // The holder clips its children; shrunk about its centre, it hides the target without moving it.
            case "its clip shrinks": ((RectTransform)s.Holder.Transform).SizeDelta = new Vector2(10, 10); break;
            // A text without a case fails loudly; otherwise the test would step an unchanged scene
            // and blame the event system for the missing exit.
            default: throw new ArgumentOutOfRangeException(nameof(change), change);
        }
    }

    /// <summary>
    /// Runs once per entry in Changes. Each run first proves that the target was entered, so that a
    /// later exit can only come from the change.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_pointer_leaves_the_target_when_the_UI_changes_under_it(string change)
    {
        using var engine = new TestEngine();
        var scene = Build();
        // The holder has no graphic of its own. It hears enter and exit because its child is hit,
        // which shows that events reach the ancestors too.
        var holderRecorder = scene.Holder.AddComponent<Recorder>();
        var recorder = scene.Target.GameObject.AddComponent<Recorder>();
        if (change == "a cover is switched on over it")
        {
            // Hidden and already last in order before the first step, so the target is hit at
            // first and switching the cover on is the one change under test.
            scene.Cover.GameObject.SetActive(false);
            scene.Cover.RectTransform.SetAsLastSibling();
        }
        // The pointer is off centre so that the shrunk target leaves it.
        InputSimulator.MoveMouse(Centre + new Vector2(40, 40));
        engine.Step(3);
        Assert.Equal(new[] { "enter" }, recorder.Events);

        Apply(scene, change);
        engine.Step(2);

        // An object switched off or destroyed hears nothing more; everything around it still gets its exit.
        bool gone = change is "the target is destroyed" or "the target is switched off";
        // The expected lists are complete, so a second enter or a repeated exit would fail here as
        // well.
        Assert.Equal(gone ? new[] { "enter" } : new[] { "enter", "exit" }, recorder.Events);
        // The holder stays active in each case, so it must get its exit even when the child that
        // was hit is destroyed.
        Assert.Equal(new[] { "enter", "exit" }, holderRecorder.Events);
        // Leaving the target must not leave the pointer over nothing: one of the covers lies under
        // it after each change and has to be found as the new hit.
        Assert.True(EventSystem.Current!.IsPointerOverGameObject());
    }

    [Fact]
    public void A_still_pointer_enters_a_target_that_comes_under_it_and_leaves_it_when_it_goes()
    {
        using var engine = new TestEngine();
        var scene = Build();
        var recorder = scene.Target.GameObject.AddComponent<Recorder>();
        // Moved aside before the first step, so the pointer starts over the cover and the target's
        // list stays empty until it comes back.
        scene.Target.RectTransform.AnchoredPosition = new Vector2(600, 0);
        InputSimulator.MoveMouse(Centre + new Vector2(40, 40));
        engine.Step(3);
        Assert.Empty(recorder.Events);

        scene.Target.RectTransform.AnchoredPosition = Vector2.Zero;
        engine.Step(2);
        Assert.Equal(new[] { "enter" }, recorder.Events);

        // Its parent shrinks about the middle, taking the target out from under the pointer.
        ((RectTransform)scene.Holder.Transform).LocalScale = new Vector3(0.1f, 0.1f, 1f);
        engine.Step(2);
        Assert.Equal(new[] { "enter", "exit" }, recorder.Events);
    }

    [Fact]
    public void A_still_pointer_follows_a_stretched_target_as_its_parent_alone_grows_and_shrinks()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var holder = (RectTransform)UiBuilder.CreateObject("Holder", canvas.Transform).Transform;
        holder.SizeDelta = new Vector2(100, 100);
        // The target only fills its parent: neither its own fields nor its placement change below.
        var target = UiBuilder.CreatePanel(holder, "Target", Color.White);
        target.RectTransform.Stretch();
        var recorder = target.GameObject.AddComponent<Recorder>();
        // The pointer is 150 right of the centre. Half the holder's width is 50, then 200, then
        // 100, so the stretched target is beside it, under it and beside it again.
        InputSimulator.MoveMouse(Centre + new Vector2(150, 0));
        engine.Step(3);
        Assert.Empty(recorder.Events);

        holder.SizeDelta = new Vector2(400, 100);
        engine.Step(2);
        Assert.Equal(new[] { "enter" }, recorder.Events);

        holder.SizeDelta = new Vector2(200, 100);
        engine.Step(2);
        Assert.Equal(new[] { "enter", "exit" }, recorder.Events);
    }

    [Fact]
    public void A_tap_lands_on_what_moved_under_a_still_pointer_and_not_on_what_was_there()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var first = UiBuilder.CreatePanel(canvas.Transform, "First", Color.White);
        first.RectTransform.SizeDelta = new Vector2(200, 200);
        var second = UiBuilder.CreatePanel(canvas.Transform, "Second", Color.White);
        second.RectTransform.SizeDelta = new Vector2(200, 200);
        second.RectTransform.AnchoredPosition = new Vector2(600, 0);
        var firstRecorder = first.GameObject.AddComponent<Recorder>();
        var secondRecorder = second.GameObject.AddComponent<Recorder>();
        InputSimulator.MoveMouse(Centre);
        engine.Step(3);

        // The two swap places while the finger rests, then it taps without moving.
        first.RectTransform.AnchoredPosition = new Vector2(600, 0);
        second.RectTransform.AnchoredPosition = Vector2.Zero;
        // One step between the swap and the press lets the exit and enter come first, so the press
        // goes to the second panel.
        engine.Step();
        InputSimulator.SetMouseButton(0, true);
        engine.Step();
        InputSimulator.SetMouseButton(0, false);
        engine.Step();

        // No "down" here: the press did not use the hit found before the swap.
        Assert.Equal(new[] { "enter", "exit" }, firstRecorder.Events);
        Assert.Equal(new[] { "enter", "down", "up", "click" }, secondRecorder.Events);
    }

    [Fact]
    public void Hits_under_a_still_pointer_are_tested_again_only_when_it_moves_presses_or_the_UI_changes()
    {
        using var engine = new TestEngine();
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var target = UiBuilder.CreateObject("Target", canvas.Transform).AddComponent<CountingGraphic>();
        target.RectTransform.SizeDelta = new Vector2(200, 200);
        InputSimulator.MoveMouse(Centre);
        engine.Step(3);
        int settled = target.Tests;
        // Without a first test the count could stay at zero, and the comparison with the idle
        // frames below would prove nothing.
        Assert.True(settled > 0);

        engine.Step(10);
        Assert.Equal(settled, target.Tests);

        InputSimulator.SetMouseButton(0, true);
        // The button is not let go again, so the next move is made with it held; each of the two
        // costs exactly one test.
        engine.Step();
        Assert.Equal(settled + 1, target.Tests);
        InputSimulator.MoveMouse(Centre + new Vector2(5, 0));
        engine.Step();
        Assert.Equal(settled + 2, target.Tests);
        target.RectTransform.AnchoredPosition = new Vector2(3, 0);
        // Five frames but one more test: the change is dealt with once, and the frames after it
        // are idle again. A shift of 3 keeps the target under the pointer.
        engine.Step(5);
        Assert.Equal(settled + 3, target.Tests);
        Assert.True(EventSystem.Current!.IsPointerOverGameObject());
    }
}
