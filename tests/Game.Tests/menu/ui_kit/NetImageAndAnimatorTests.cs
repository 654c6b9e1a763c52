/*
 * Checks the picture slots that load by address and the animators that move or scale a rect.
 * Downloads are replaced by a fetch that parks each request in _pending; a test decides when they
 * finish by calling Arrive, which answers from _pictures. Controller and Animator build their
 * objects inactive, fill in the fields and then activate them. The animators advance as the engine
 * is stepped, so the frame counts in the tests decide how far a movement has come.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Testing;
using BravikWorld.Video;
using BravikWorld.WidgetExtend;

namespace BravikWorld.Tests.Menu;

// The message centre and the picture reader are shared by the whole test run.
[Collection("Engine")]
public sealed class NetImageAndAnimatorTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _fetched = new();
    private readonly Dictionary<string, byte[]> _pictures = new();
    private readonly List<(string Url, Action<byte[]?> Done)> _pending = new();

    public NetImageAndAnimatorTests()
    {
        _pictures["https://pictures.test/wide.png"] = Png(40, 20);
        _pictures["https://pictures.test/tall.png"] = Png(20, 40);
        // Nothing is answered here, so a slot stays in its loading state until Arrive, and
        // _fetched counts the downloads started.
        EpisodeSaveLoader.Fetch = (url, done) =>
        {
            _fetched.Add(url);
            _pending.Add((url, done));
        };
    }

    public void Dispose()
    {
        // The fetch is static and holds this test's lists, so it has to be put back before another
        // test loads a picture.
        EpisodeSaveLoader.ResetFetch();
        _engine.Dispose();
    }

    /// <summary>
    /// The texture is never painted, because the tests look at its width and height alone.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        var texture = new Texture2D(width, height);
        return texture.EncodeToPNG();
    }

    private void Arrive()
    {
        // The list is copied and emptied first: a callback that starts another download adds to
        // _pending, which would break a loop running over it. An address without a picture is
        // answered with null, as a failed download.
        var pending = _pending.ToList();
        _pending.Clear();
        foreach (var (url, done) in pending) done(_pictures.GetValueOrDefault(url));
    }

    private static NetImageController Controller(bool tall = false)
    {
        var go = UiBuilder.CreateObject("Net Image", null);
        // The object stays inactive until the image, orientation and loading node are set, so the
        // controller does not wake with empty fields.
        go.SetActive(false);
        var controller = go.AddComponent<NetImageController>();
        controller.Image = go.AddComponent<RawImage>();
        controller.IsHigherTexture = tall;
        var loading = UiBuilder.CreateObject("Loading", null);
        controller.LoadingNode = loading;
        go.SetActive(true);
        return controller;
    }

    [Fact]
    public void The_same_address_loads_once_and_again_after_dispose()
    {
        var controller = Controller();
        controller.SetImageURL("https://pictures.test/wide.png", false);
        Assert.True(controller.LoadingNode!.ActiveSelf);
        Arrive();
        controller.SetImageURL("https://pictures.test/wide.png", false);
        Assert.Single(_fetched);
        Assert.False(controller.LoadingNode.ActiveSelf);
        Assert.Equal(40, controller.Image!.Texture!.Width);

        controller.Dispose();
        Assert.Null(controller.Image.Texture);
        // Dispose also forgets the address, otherwise this call would count as a repeat and the
        // fetch count would stay at 1.
        controller.SetImageURL("https://pictures.test/wide.png", false);
        Assert.Equal(2, _fetched.Count);
    }

    [Fact]
    public void Two_slots_share_one_address_and_only_the_one_of_the_pictures_orientation_stays()
    {
        var wideSlot = Controller();
        var tallSlot = Controller(tall: true);
        wideSlot.SetImageURL("https://pictures.test/wide.png", true);
        tallSlot.SetImageURL("https://pictures.test/wide.png", true);
        // Each slot starts its own download of the new address; both are served.
        Assert.Equal(2, _fetched.Count);
        Arrive();
        Assert.True(wideSlot.GameObject.ActiveSelf);
        // The picture is 40 by 20, wider than high, so the slot marked for higher textures
        // switches itself off.
        Assert.False(tallSlot.GameObject.ActiveSelf);
        // The rect has taken over the picture's own pixel size.
        Assert.Equal(new Vector2(40, 20), wideSlot.Image!.RectTransform.SizeDelta);
    }

    [Fact]
    public void A_picture_that_cannot_be_read_keeps_the_loading_node()
    {
        var controller = Controller();
        controller.SetImageURL("https://pictures.test/missing.png", false);
        // The address is not in _pictures, so the callback receives null and the loading node is
        // left showing.
        Arrive();
        Assert.True(controller.LoadingNode!.ActiveSelf);
        Assert.Null(controller.CurrentSprite);
    }

    /// <summary>
    /// Builds an animator of the given type with anchors from (0.1, 0.1) to (0.3, 0.2), an area 0.2
    /// wide and 0.1 high. The target is set while the object is inactive, because the anchor
    /// animator works out its upper target corner from it and from the starting anchors.
    /// </summary>
    private static T Animator<T>() where T : RectAnimatorBase, new()
    {
        var go = UiBuilder.CreateObject("Animated", null);
        ((RectTransform)go.Transform).AnchorMin = new Vector2(0.1f, 0.1f);
        ((RectTransform)go.Transform).AnchorMax = new Vector2(0.3f, 0.2f);
        go.SetActive(false);
        var animator = go.AddComponent<T>();
        animator.AnimationSpeed = 0.5f;
        animator.AnimationDelay = 0.5f;
        if (animator is AnchorAnimator anchors) anchors.TargetAnchorMin = new Vector2(0.6f, 0.5f);
        if (animator is ScaleAnimator scale) scale.TargetScale = new Vector2(2f, 2f);
        go.SetActive(true);
        return animator;
    }

    [Fact]
    public void The_anchor_animator_keeps_the_anchor_size_ignores_moves_while_travelling_and_waits_only_on_the_way_back()
    {
        var animator = Animator<AnchorAnimator>();
        var rect = (RectTransform)animator.Transform;
        // The upper corner is the target's lower corner plus the old size: 0.6 + 0.2 = 0.8 and 0.5
        // + 0.1 = 0.6.
        Assert.Equal(0.8f, animator.TargetAnchorMax.X, 3);
        Assert.Equal(0.6f, animator.TargetAnchorMax.Y, 3);

        animator.Move();
        Assert.Equal(RectAnimatorBase.ScaleAnimatorPosition.TRAVELING, animator.Position);
        _engine.Step(6);
        // This call comes in mid-travel and must be dropped; if it were taken, the animator could
        // turn back and miss TARGET below.
        animator.Move();
        _engine.Step(30);
        Assert.Equal(RectAnimatorBase.ScaleAnimatorPosition.TARGET, animator.Position);
        Assert.Equal(0.6f, rect.AnchorMin.X, 3);

        animator.Move();
        _engine.Step(24);
        // Still waiting its delay: nothing has moved yet.
        Assert.Equal(0.6f, rect.AnchorMin.X, 3);
        // With the 24 frames before, 69 frames cover both the delay and the way back.
        _engine.Step(45);
        Assert.Equal(RectAnimatorBase.ScaleAnimatorPosition.ORIGIN, animator.Position);
        Assert.Equal(0.1f, rect.AnchorMin.X, 3);
        Assert.Equal(0.3f, rect.AnchorMax.X, 3);
    }

    [Fact]
    public void An_unavailable_scale_animator_ignores_moves_and_scale_change_sets_its_scale_at_once()
    {
        var animator = Animator<ScaleAnimator>();
        animator.SetUnavailable();
        animator.MoveToTarget();
        // The same 40 frames are enough to reach the target further down, so a scale still at 1
        // means the move was ignored and not merely unfinished.
        _engine.Step(40);
        Assert.Equal(1f, animator.Transform.LocalScale.X, 3);
        animator.SetAvailable();
        animator.MoveToTarget();
        _engine.Step(40);
        Assert.Equal(2f, animator.Transform.LocalScale.X, 3);

        var change = animator.GameObject.AddComponent<ScaleChange>();
        change.TargetScale = new Vector3(0.5f, 0.5f, 1f);
        change.ChangeScale();
        // No frame has run since ChangeScale, so the scale was set within the call.
        Assert.Equal(0.5f, animator.Transform.LocalScale.Y, 3);
    }
}
