/*
 * Assembles a mascot as a tree of game objects, with placement numbers picked by kind. Create
 * makes the inactive root, has CreateModel build the body, then links state machine, bridge and
 * model; the caller must activate the root afterwards. CreateModel adds the parts through Child
 * and Svg and stores its components in ModelInfo, where the bridge finds them. Sorting orders from
 * -2 for the shadow to 7 for the hat decide what covers what, and Dress finds its slots by object
 * name.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>
/// Builds a mascot as a layered 2D character from its SVG parts: body, arms, eyes (white, pupil, lid), brows,
/// mouth and the hat and clothes slots, with its animator, eyes, voice, mouth drop area and timeline player,
/// under a root that carries the state machine and the bridge. Positions are in world units from the feet.
/// </summary>
public static class MascotFactory
{
    /// <summary>The mouth pictures from closed to wide open, as the voice opens them.</summary>
    public static readonly string[] TalkingMouths = ["Smile", "Small", "Open", "Wide"];

    /// <summary>
    /// EyeX and ArmX are distances from the middle line, used once negative and once positive: an
    /// EyeX of 0.35 puts the eyes at -0.35 and 0.35. ShadowWidth is a scale factor along x, not a
    /// length.
    /// </summary>
    private sealed record Layout(float EyeX, float EyeY, float EyeScale, float BrowY, float MouthY, float ArmX, float ArmY, float HatY, float ClothesY, float ShadowWidth);

    /// <summary>
    /// Any kind other than Mobo, None included, takes the second layout.
    /// </summary>
    private static Layout LayoutOf(MascotKind kind) => kind == MascotKind.Mobo
        ? new Layout(0.28f, 2.2f, 0.85f, 2.52f, 1.72f, 0.66f, 1.55f, 3.1f, 1.28f, 0.8f)
        : new Layout(0.35f, 1.42f, 1f, 1.76f, 0.94f, 1.0f, 1.0f, 2.42f, 0.42f, 1f);

    /// <summary>
    /// A missing picture throws here with its path, so the build stops instead of going on with an
    /// empty part.
    /// </summary>
    public static SvgPicture Picture(string name) =>
        Resources.Load<SvgPicture>("Mascots/" + name) ?? throw new InvalidOperationException("Mascot picture Mascots/" + name + " is missing.");

    /// <summary>A whole mascot, inactive so the caller can wire its states before it starts.</summary>
    public static ActorDecision Create(MascotKind kind, int actorId, Vector3 position)
    {
        var root = new GameObject(kind.ToString());
        // Switched off before the components are added, since the bridge's Awake reads the model,
        // which is linked only further down.
        root.SetActive(false);
        root.Transform.Position = position;
        var decision = root.AddComponent<ActorDecision>();
        var model = CreateModel(kind, root.Transform, decision);
        var bridge = root.AddComponent<ActorBridge>();
        bridge._actorId = actorId;
        bridge._actor = decision;
        bridge._modelInfo = model;
        decision._bridge = bridge;
        return decision;
    }

    /// <summary>
    /// The decision may be null, for a model without a state machine; it is only passed on to
    /// ActorReference.
    /// </summary>
    public static ModelInfo CreateModel(MascotKind kind, Transform parent, ActorDecision? decision)
    {
        var layout = LayoutOf(kind);
        string own = kind.ToString() + "/";
        var modelObject = new GameObject("Model");
        modelObject.Transform.SetParent(parent, false);
        var model = modelObject.AddComponent<ModelInfo>();

        Svg(modelObject, "Shadow", Picture("Common/Shadow"), new Vector3(0, 0.02f, 0), -2).Transform.LocalScale = new Vector3(layout.ShadowWidth, 1, 1);
        var body = Child(modelObject.Transform, "Body", Vector3.Zero);
        var bodyPicture = Picture(own + "Body");
        // With the pivot at the bottom middle the body stands on y 0, the level of the feet from
        // which the layout's heights are measured.
        bodyPicture.Pivot = new Vector2(0.5f, 0f);
        model._renderer = Svg(body, "BodyPicture", bodyPicture, Vector3.Zero, 0);

        var armPicture = Picture(own + "Arm");
        // A pivot near the top edge makes the arm hang from the layout's arm point and turn about
        // it.
        armPicture.Pivot = new Vector2(0.5f, 0.88f);
        // Order -1 puts this arm behind the body at 0, while the other, at 6, lies over the
        // clothes at 5.
        Svg(Child(body.Transform, "ArmLeft", new Vector3(-layout.ArmX, layout.ArmY, 0)), "Picture", armPicture, Vector3.Zero, -1);
        Svg(Child(body.Transform, "ArmRight", new Vector3(layout.ArmX, layout.ArmY, 0)), "Picture", armPicture, Vector3.Zero, 6);

        var face = Child(body.Transform, "Face", Vector3.Zero);
        var eyes = face.AddComponent<EyesController>();
        // Scaled with the eye, so the pupil's reach fits the smaller globe: 0.06 × 0.85 = 0.051
        // for Mobo.
        eyes._maxDistanceFromCenter = 0.06f * layout.EyeScale;
        eyes._eyeLerpSpeed = 1.5f;
        eyes.RangeOfMotion = 60f;
        var lid = Picture(own + "Lid");
        // Side -1 is the left eye and comes first. The lid at order 4 covers globe and pupil at 2
        // and 3. ToArray builds the objects once; a lazy query would create new eyes whenever it
        // was read.
        eyes._eyes = new[] { -1, 1 }.Select(side =>
        {
            var eye = Child(face.Transform, side < 0 ? "EyeLeft" : "EyeRight", new Vector3(side * layout.EyeX, layout.EyeY, 0));
            eye.Transform.LocalScale = new Vector3(layout.EyeScale, layout.EyeScale, 1);
            var globe = Svg(eye, "Globe", Picture("Common/EyeGlobe"), Vector3.Zero, 2).GameObject;
            var pupil = Svg(globe, "Pupil", Picture("Common/Pupil"), Vector3.Zero, 3).GameObject;
            var closed = Svg(eye, "Lid", lid, Vector3.Zero, 4).GameObject;
            return new EyesController.EyeStructure { Globe = globe, Pupil = pupil, ClosedEye = closed };
        }).ToArray();
        foreach (var side in new[] { -1, 1 })
        {
            var brow = Svg(face, side < 0 ? "BrowLeft" : "BrowRight", Picture("Common/Brow"), new Vector3(side * layout.EyeX, layout.BrowY, 0), 4);
            brow.Transform.LocalScale = new Vector3(layout.EyeScale, layout.EyeScale, 1);
        }
        var mouth = Svg(face, "Mouth", Picture("Common/Mouth_Smile"), new Vector3(0, layout.MouthY, 0), 4);
        // The drop area sits on the mouth's own object and so moves with it; as a trigger it
        // detects contact without pushing anything away.
        var mouthArea = mouth.GameObject.AddComponent<BoxCollider2D>();
        mouthArea.Size = new Vector2(0.9f, 0.7f);
        mouthArea.IsTrigger = true;

        // Both slots start without a picture. Their names and nesting must match the paths in
        // Dress, which otherwise finds no renderer and does nothing.
        var clothes = Child(body.Transform, "Clothes", new Vector3(0, layout.ClothesY, 0));
        clothes.AddComponent<SvgRenderer>().SortingOrder = 5;
        var hatSlot = Child(body.Transform, "HatSlot", new Vector3(0, layout.HatY, 0));
        var hat = Child(hatSlot.Transform, "Hat", Vector3.Zero);
        hat.AddComponent<SvgRenderer>().SortingOrder = 7;

        var tracker = modelObject.AddComponent<EyesTracker>();
        tracker._randomEyes3D = eyes;
        var sound = modelObject.AddComponent<AudioSource>();
        var voiceObject = Child(modelObject.Transform, "Voice", Vector3.Zero);
        var voice = voiceObject.AddComponent<LipSyncVoice>();
        voice._source = voiceObject.AddComponent<AudioSource>();
        voice._mouth = mouth;
        // Keeps the order of TalkingMouths, closed to wide open; reordering that array would
        // change which picture goes with which opening.
        voice._mouthShapes = TalkingMouths.Select(m => Picture("Common/Mouth_" + m)).ToArray();
        var director = modelObject.AddComponent<PlayableDirector>();
        var animator = modelObject.AddComponent<Animator>();
        animator.Controller = MascotAnimations.CreateController();
        var reference = modelObject.AddComponent<ActorReference>();
        reference._actorDecision = decision;

        model._animator = animator;
        model._randomEyes3D = eyes;
        model._soundSource = sound;
        model._voiceSource = voice;
        model._mouthCollider = mouthArea;
        model._eyes = tracker;
        model._director = director;
        var rasters = modelObject.AddComponent<MascotWarmUp>();
        rasters._mouth = mouth;
        rasters._lids = eyes._eyes.Select(static e => e.ClosedEye?.GetComponent<SvgRenderer>()).ToArray();
        rasters._animator = animator;
        rasters._voice = voice;
        return model;
    }

    /// <summary>
    /// Sorts the model's parts as one unit where two mascots walk about together: the one behind is then wholly
    /// behind, its eyes and arms too, rather than each part sorting against the other mascot's parts.
    /// </summary>
    public static SortingGroup SortAsOneUnit(ModelInfo model) => model.GameObject.GetComponent<SortingGroup>() ?? model.GameObject.AddComponent<SortingGroup>();

    /// <summary>Puts a picture on the head (hat true) or the body, or empties that slot.</summary>
    public static void Dress(ModelInfo model, bool hat, SvgPicture? picture)
    {
        // A null picture empties the slot, as it is assigned like any other.
        var renderer = model.Transform.Find(hat ? "Body/HatSlot/Hat" : "Body/Clothes")?.GetComponent<SvgRenderer>();
        if (renderer != null) renderer.Picture = picture;
    }

    /// <summary>
    /// Attached without keeping the world position, so the offset is in the parent's space and the
    /// parent's scale applies: a pupil shrinks with its eye.
    /// </summary>
    private static GameObject Child(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>
    /// Gives the picture an object of its own and returns the renderer, through which callers reach
    /// that object to scale it or hang more on it.
    /// </summary>
    private static SvgRenderer Svg(GameObject parent, string name, SvgPicture picture, Vector3 localPosition, int order)
    {
        var renderer = Child(parent.Transform, name, localPosition).AddComponent<SvgRenderer>();
        renderer.Picture = picture;
        renderer.SortingOrder = order;
        return renderer;
    }
}
