/*
 * Checks how clip curves find and write their targets: a path leads to a child object, a type name
 * to its component and a dotted property to the member. Many tests call SampleAnimation directly,
 * which writes one pose at a given time without playback. Those about lost targets, cross-fades
 * and garbage go through Animation or Animator and engine steps instead. Sampling the same clip
 * again after changing the object tree shows whether bindings are renewed. The engine log is the
 * second result, telling quiet recovery from a warning or an error.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class CurveBindingTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    // The fields are written by the curve bindings, through reflection.
#pragma warning disable CS0649
    private struct Tint
    {
        public float Strength;
    }

    /// <summary>
    /// Offers one member for each kind of write: float, int and bool as fields and as properties, a
    /// double, a nested struct and a property with a private setter. Curve rows name these members
    /// as text, so a rename must be carried into Members and Read.
    /// </summary>
    private sealed class Gauge : Behaviour
    {
        public float Level;
        public int Count;
        public bool Lit;
        public Tint Tint;
        public float Power { get; set; }
        public int Rounds { get; set; }
        public bool Shown { get; private set; }
        public double Reach { get; set; }
    }
#pragma warning restore CS0649

    private static (GameObject Root, GameObject Child) Pair()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform, false);
        return (root, child);
    }

    /// <summary>
    /// Each row is a component type, a property and the value expected at 0.25 s of a line from 0
    /// to 10. The curve gives 2.5 there: float and double members take it as it is, whole numbers
    /// become 2, and flags become true, read back as 1.
    /// </summary>
    public static TheoryData<string, string, float> Members => new()
    {
        { "Transform", "LocalPosition.X", 2.5f },
        { "Transform", "LocalScale.Y", 2.5f },
        { "Transform", "LocalEulerAngles.Z", 2.5f },
        { "SpriteRenderer", "Color.A", 2.5f },
        { "SvgRenderer", "Color.G", 2.5f },
        { "Gauge", "Level", 2.5f },
        { "Gauge", "Power", 2.5f },
        { "Gauge", "Tint.Strength", 2.5f },
        { "Gauge", "Count", 2f }, // rounded to even
        { "Gauge", "Lit", 1f },
        { "Gauge", "Rounds", 2f }, // rounded to even
        { "Gauge", "Shown", 1f },
        { "Gauge", "Reach", 2.5f },
        { "GameObject", "Active", 1f },
    };

    /// <summary>
    /// Reads the member by ordinary code, so the check does not lean on the binding under test.
    /// Flags come back as 1 or 0. A new row in Members needs an arm here, or reading it throws.
    /// </summary>
    private static float Read(GameObject child, string componentType, string property) => (componentType, property) switch
    {
        ("Transform", "LocalPosition.X") => child.Transform.LocalPosition.X,
        ("Transform", "LocalScale.Y") => child.Transform.LocalScale.Y,
        ("Transform", "LocalEulerAngles.Z") => child.Transform.LocalEulerAngles.Z,
        ("SpriteRenderer", "Color.A") => child.GetComponent<SpriteRenderer>()!.Color.A,
        ("SvgRenderer", "Color.G") => child.GetComponent<SvgRenderer>()!.Color.G,
        ("Gauge", "Level") => child.GetComponent<Gauge>()!.Level,
        ("Gauge", "Power") => child.GetComponent<Gauge>()!.Power,
        ("Gauge", "Tint.Strength") => child.GetComponent<Gauge>()!.Tint.Strength,
        ("Gauge", "Count") => child.GetComponent<Gauge>()!.Count,
        ("Gauge", "Lit") => child.GetComponent<Gauge>()!.Lit ? 1f : 0f,
        ("Gauge", "Rounds") => child.GetComponent<Gauge>()!.Rounds,
        ("Gauge", "Shown") => child.GetComponent<Gauge>()!.Shown ? 1f : 0f,
        ("Gauge", "Reach") => (float)child.GetComponent<Gauge>()!.Reach,
        ("GameObject", "Active") => child.ActiveSelf ? 1f : 0f,
        _ => throw new ArgumentException(property),
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void A_curve_writes_its_member_on_every_sample_and_leaves_the_rest_alone(string componentType, string property, float expected)
    {
        var (root, child) = Pair();
        child.AddComponent<SpriteRenderer>();
        child.AddComponent<SvgRenderer>();
        child.AddComponent<Gauge>();
        // The child starts switched off so that the row for "Active" has a change to show.
        // Sampling must therefore also write to components on an inactive object.
        child.SetActive(false);
        var clip = new AnimationClip { Length = 1f };
        clip.SetCurve("child", componentType, property, AnimationCurve.Linear(0f, 0f, 1f, 10f));

        clip.SampleAnimation(root, 0.25f);
        Assert.Equal(expected, Read(child, componentType, property), 3);
        clip.SampleAnimation(root, 0.01f); // the bound writer runs again with a new value
        // At 0.01 s the line gives 0.1. Whole numbers round that to 0 and flags turn false, while
        // the others keep the fraction.
        Assert.Equal(property is "Count" or "Lit" or "Rounds" or "Shown" or "Active" ? 0f : 0.1f, Read(child, componentType, property), 3);
        // Looks at the other members for stray writes by expecting 0. The two colour channels, the
        // scale and the active flag are left out of this check.
        foreach (var (otherType, otherProperty, _) in Members.Select(static row => ((string)row[0], (string)row[1], 0f)))
            if ((otherType, otherProperty) != (componentType, property) && otherProperty != "Color.A" && otherProperty != "Color.G"
                && otherProperty != "LocalScale.Y" && otherProperty != "Active")
                Assert.Equal(0f, Read(child, otherType, otherProperty), 3);
        Assert.Empty(_engine.Log.Errors);
    }

    [Theory]
    [InlineData("LocalPosition", 0, false)]
    [InlineData("LocalPosition", 1, true)]
    [InlineData("LocalPosition", 2, false)]
    [InlineData("LocalScale", 0, true)]
    [InlineData("LocalScale", 1, false)]
    [InlineData("LocalScale", 2, true)]
    [InlineData("LocalEulerAngles", 0, false)]
    [InlineData("LocalEulerAngles", 1, true)]
    [InlineData("LocalEulerAngles", 2, false)]
    public void A_transform_curve_writes_one_component_of_its_vector_on_a_plain_and_a_rect_transform(string vector, int component, bool rect)
    {
        var root = new GameObject("root");
        var child = rect ? new GameObject("child", typeof(RectTransform)) : new GameObject("child");
        child.Transform.SetParent(root.Transform, false);
        // Three different numbers, none of them equal to the written 20, so a write to the wrong
        // axis or a cleared neighbour shows up.
        var start = new Vector3(3f, 4f, 5f);
        // Reads the vector anew on each call, so it has to be called after the sample.
        Vector3 Get() => vector switch
        {
            "LocalPosition" => child.Transform.LocalPosition,
            "LocalScale" => child.Transform.LocalScale,
            _ => child.Transform.LocalEulerAngles,
        };
        switch (vector)
        {
            case "LocalPosition": child.Transform.LocalPosition = start; break;
            case "LocalScale": child.Transform.LocalScale = start; break;
            default: child.Transform.LocalEulerAngles = start; break;
        }
        var clip = new AnimationClip { Length = 1f };
        // The type name follows the kind of transform the child has. Indexing "XYZ" turns
        // component 1 into "LocalPosition.Y", for example.
        clip.SetCurve("child", rect ? "RectTransform" : "Transform", vector + "." + "XYZ"[component], AnimationCurve.Linear(0f, 0f, 1f, 40f));

        clip.SampleAnimation(root, 0.5f);
        var expected = start;
        // The line from 0 to 40 gives 20 at half a second. With component 1 the expected vector is
        // (3, 20, 5).
        expected[component] = 20f;
        var written = Get();
        for (int i = 0; i < 3; i++) Assert.Equal(expected[i], written[i], 3);
        Assert.Empty(_engine.Log.Errors);
        Assert.DoesNotContain(_engine.Log.Entries, static e => e.Type == LogType.Warning);
    }

    [Fact]
    public void A_picture_curve_switches_the_sprite_and_a_wrong_value_only_warns()
    {
        var (root, child) = Pair();
        var renderer = child.AddComponent<SpriteRenderer>();
        var a = Sprite.Create(new Texture2D(2, 2) { Name = "a" });
        var b = Sprite.Create(new Texture2D(2, 2) { Name = "b" });
        var clip = new AnimationClip { Length = 1f };
        // With no component type or property given, the binding drives the sprite of the
        // SpriteRenderer. A picture holds from its key until the next one, so 0.25 s still shows
        // the first.
        clip.ObjectCurves.Add(new ObjectCurveBinding { Path = "child", Keys = { new(0f, a), new(0.5f, b) } });
        // Aims a texture at the same sprite member. It must neither replace the sprite nor stop
        // the valid binding from being applied.
        clip.ObjectCurves.Add(new ObjectCurveBinding { Path = "child", Keys = { new(0f, new Texture2D(1, 1)) } });

        clip.SampleAnimation(root, 0.75f);
        Assert.Same(b, renderer.Sprite);
        clip.SampleAnimation(root, 0.25f);
        Assert.Same(a, renderer.Sprite);
        Assert.Empty(_engine.Log.Errors);
        // Both samples meet the wrong value, yet only one warning may appear, so a clip that plays
        // on does not fill the log.
        Assert.Single(_engine.Log.Entries, static e => e.Type == LogType.Warning && e.Text.Contains("cannot take Texture2D"));
    }

    [Fact]
    public void A_vector_picture_curve_switches_the_picture_and_a_wrong_value_only_warns()
    {
        var (root, child) = Pair();
        var renderer = child.AddComponent<SvgRenderer>();
        var open = SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), "open");
        var shut = SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), "shut");
        var clip = new AnimationClip { Length = 1f };
        // The component type and property must be named here, as the defaults lead to a sprite.
        clip.ObjectCurves.Add(new ObjectCurveBinding { Path = "child", ComponentType = "SvgRenderer", Property = "Picture", Keys = { new(0f, open), new(0.5f, shut) } });
        clip.ObjectCurves.Add(new ObjectCurveBinding { Path = "child", ComponentType = "SvgRenderer", Property = "Picture", Keys = { new(0f, new Texture2D(1, 1)) } });

        clip.SampleAnimation(root, 0.75f);
        Assert.Same(shut, renderer.Picture);
        clip.SampleAnimation(root, 0.25f);
        Assert.Same(open, renderer.Picture);
        Assert.Empty(_engine.Log.Errors);
        Assert.Single(_engine.Log.Entries, static e => e.Type == LogType.Warning && e.Text.Contains("cannot take Texture2D"));
    }

    [Fact]
    public void A_destroyed_target_is_dropped_quietly_and_a_new_one_is_bound_on_the_next_step()
    {
        var (root, child) = Pair();
        var first = child.AddComponent<SpriteRenderer>();
        var clip = new AnimationClip { Name = "fade", Length = 1f, WrapMode = WrapMode.Loop };
        clip.SetCurve("child", "SpriteRenderer", "Color.A", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        var player = root.AddComponent<Animation>();
        player.AddClip(clip);
        player.Play("fade");
        _engine.Step(1, 0.25);
        Assert.Equal(0.25f, first.Color.A, 3);

        EngineObject.DestroyImmediate(first);
        // The clip plays on for two steps without a target, to 0.75 s. The new renderer thus joins
        // the running time and does not restart the clip.
        _engine.Step(2, 0.25);
        var second = child.AddComponent<SpriteRenderer>();
        _engine.Step(1, 0.25);
        Assert.Equal(0f, second.Color.A, 3); // the fourth step wraps to the start of the lap
        _engine.Step(1, 0.25);
        Assert.Equal(0.25f, second.Color.A, 3);

        EngineObject.DestroyImmediate(child);
        _engine.Step(2, 0.25);
        Assert.Empty(_engine.Log.Errors);
        // Two steps ran without the renderer and two more without the child, but the missing
        // component is reported once.
        Assert.Single(_engine.Log.Entries, static e => e.Type == LogType.Warning && e.Text.Contains("no SpriteRenderer"));
    }

    [Fact]
    public void A_renamed_or_moved_child_is_looked_up_again_by_its_path()
    {
        var root = new GameObject("root");
        var arm = new GameObject("arm");
        arm.Transform.SetParent(root.Transform, false);
        var hand = new GameObject("hand");
        hand.Transform.SetParent(arm.Transform, false);
        var clip = new AnimationClip { Length = 1f };
        clip.SetCurve("arm/hand", "Transform", "LocalPosition.Y", AnimationCurve.Linear(0f, 0f, 1f, 1f));

        clip.SampleAnimation(root, 0.5f);
        Assert.Equal(0.5f, hand.Transform.LocalPosition.Y, 3);

        // After the rename the old object no longer answers to "arm/hand", though the binding from
        // the first sample pointed at it. It must keep 0.5 while the new object at that path
        // receives 0.25.
        hand.Name = "paw";
        var newHand = new GameObject("hand");
        newHand.Transform.SetParent(arm.Transform, false);
        clip.SampleAnimation(root, 0.25f);
        Assert.Equal((0.5f, 0.25f), (hand.Transform.LocalPosition.Y, newHand.Transform.LocalPosition.Y));

        // Moving the object breaks the path as a rename does. Nothing stands at "arm/hand" for
        // this sample, which must pass without an error.
        newHand.Transform.SetParent(root.Transform, false);
        clip.SampleAnimation(root, 0.75f);
        Assert.Equal(0.25f, newHand.Transform.LocalPosition.Y, 3); // no longer at the path
        hand.Name = "hand";
        clip.SampleAnimation(root, 0.75f);
        Assert.Equal(0.75f, hand.Transform.LocalPosition.Y, 3);
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void A_replaced_transform_takes_the_curves_of_the_old_one()
    {
        var (root, child) = Pair();
        var clip = new AnimationClip { Length = 1f };
        clip.SetCurve("child", "Transform", "LocalScale.X", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        clip.SampleAnimation(root, 0.5f);

        // Adding a RectTransform replaces the transform the clip was bound to. The curve still
        // says "Transform", and its next value must land in the new one.
        var rect = child.AddComponent<RectTransform>();
        clip.SampleAnimation(root, 0.25f);
        Assert.Same(rect, child.Transform);
        Assert.Equal(0.25f, rect.LocalScale.X, 3);
    }

    [Fact]
    public void One_clip_shared_by_two_objects_writes_each_its_own_children()
    {
        var (rootA, childA) = Pair();
        var (rootB, childB) = Pair();
        var clip = new AnimationClip { Length = 1f };
        clip.SetCurve("child", "Transform", "LocalPosition.X", AnimationCurve.Linear(0f, 0f, 1f, 1f));

        // The second sample must not redirect or reuse the first root's binding, so bindings have
        // to be kept apart by root and not stored once per clip.
        clip.SampleAnimation(rootA, 0.25f);
        clip.SampleAnimation(rootB, 0.75f);
        Assert.Equal((0.25f, 0.75f), (childA.Transform.LocalPosition.X, childB.Transform.LocalPosition.X));
    }

    [Fact]
    public void A_cross_fade_blends_shared_members_writes_the_new_clips_own_and_switches_pictures_at_half_way()
    {
        var (root, child) = Pair();
        var renderer = child.AddComponent<SpriteRenderer>();
        var a = Sprite.Create(new Texture2D(2, 2) { Name = "a" });
        var b = Sprite.Create(new Texture2D(2, 2) { Name = "b" });
        var stand = new AnimationClip { Name = "stand", Length = 1f, WrapMode = WrapMode.Loop };
        // Both clips hold constant values, 0 here and 10 in the other, so the blended X shows the
        // fade weight directly: 2.5 means a quarter.
        stand.SetCurve("child", "Transform", "LocalPosition.X", AnimationCurve.Linear(0f, 0f, 1f, 0f));
        stand.ObjectCurves.Add(new ObjectCurveBinding { Path = "child", Keys = { new(0f, a) } });
        var wave = new AnimationClip { Name = "wave", Length = 1f, WrapMode = WrapMode.Loop };
        wave.SetCurve("child", "Transform", "LocalPosition.X", AnimationCurve.Linear(0f, 10f, 1f, 10f));
        // Only the new clip has a Y curve. With nothing to blend against, its 4 is written in full
        // from the first step of the fade.
        wave.SetCurve("child", "Transform", "LocalPosition.Y", AnimationCurve.Linear(0f, 4f, 1f, 4f));
        wave.ObjectCurves.Add(new ObjectCurveBinding { Path = "child", Keys = { new(0f, b) } });
        var animator = root.AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            Layers = { new AnimatorControllerLayer { DefaultState = "Stand", States = { new AnimatorState { Name = "Stand", Clip = stand }, new AnimatorState { Name = "Wave", Clip = wave } } } },
        };
        _engine.Step(1, 0.25);
        Assert.Same(a, renderer.Sprite);

        animator.CrossFadeInFixedTime("Wave", 1f);
        _engine.Step(1, 0.25);
        // The fade is one second long, so one step gives weight 0.25: X is 0 + 0.25 * 10, and the
        // old picture still shows. Two steps later the weight is 0.75, X is 7.5 and the picture
        // has changed.
        Assert.Equal((2.5f, 4f), (child.Transform.LocalPosition.X, child.Transform.LocalPosition.Y));
        Assert.Same(a, renderer.Sprite);
        _engine.Step(2, 0.25);
        Assert.Equal(7.5f, child.Transform.LocalPosition.X, 3);
        Assert.Same(b, renderer.Sprite);
        _engine.Step(2, 0.25);
        Assert.Equal(10f, child.Transform.LocalPosition.X, 3);
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void Clips_started_again_by_name_turn_a_card_forth_and_back_without_garbage()
    {
        var card = new GameObject("card");
        var face = new GameObject("face");
        face.Transform.SetParent(card.Transform, false);
        var flip = new AnimationClip { Name = "flip", Length = 0.5f, WrapMode = WrapMode.Once };
        flip.SetCurve("face", "Transform", "LocalScale.X", AnimationCurve.Linear(0f, 1f, 0.5f, -1f));
        var shake = new AnimationClip { Name = "shake", Length = 0.5f, WrapMode = WrapMode.Once };
        shake.SetCurve("face", "Transform", "LocalPosition.X", AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        var player = card.AddComponent<Animation>();
        // Keeps the player from starting a clip by itself, so the turns begin only where the test
        // asks for them.
        player.PlayAutomatically = false;
        player.AddClip(flip);
        player.AddClip(shake);
        // One turn each way and one run of the other clip take place before counting, so first-use
        // costs such as binding are already paid.
        Turn(1f);
        Turn(-1f);
        player.Play("shake");
        _engine.Step(3, 0.25);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++)
        {
            Turn(1f);
            Turn(-1f);
        }
        // Turn runs inside the measured span. It is called directly, and passing it as a delegate
        // would add garbage of its own.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The last turn ran backwards from the end of the clip, so the scale has gone from -1 back
        // to 1.
        Assert.Equal(1f, face.Transform.LocalScale.X, 3);
        Assert.Equal(0, allocated);

        // Back (speed -1) from the end, as a card turns back, or forth from the start.
        void Turn(float speed)
        {
            var state = player["flip"]!;
            state.Speed = speed;
            // A backward turn has to begin at the clip's end, since at time 0 it would have
            // nothing left to play.
            state.Time = speed < 0f ? state.Length : 0f;
            Assert.True(player.Play("flip"));
            Assert.True(player.IsPlayingClip("flip"));
            // Three steps make 0.75 s, more than the 0.5 s of the clip, so a run in either
            // direction has ended by the check below.
            _engine.Step(3, 0.25);
            Assert.False(player.IsPlayingClip("flip"));
        }
    }
}
