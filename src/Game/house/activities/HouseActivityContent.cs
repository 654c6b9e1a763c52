/*
 * Assembles in code the object trees that ActivityManager later clones. Build creates an inactive
 * root, and the three activity builders each hang a tree under it, wire the fields and return the
 * activity, while small helpers make the repeated parts. Nothing under that root is active in the
 * hierarchy, so the components wait there and come alive in a clone. A missing picture stops the
 * build with an exception, whereas a missing sound leaves its field null.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>
/// Builds the house activities' templates (building blocks, balloon pump, balls), kept inactive under one root,
/// from the pictures, sounds and block data under "House/Activities/".
/// </summary>
public static class HouseActivityContent
{
    public const string Folder = "House/Activities/";
    public const string Pictures = Folder + "Pictures/";
    public const string Blocks = Folder + "Blocks/";
    public const string TemplatesRootName = "Activity Templates";
    /// <summary>
    /// Base drawing order that the parts are placed around: pump handle 27, pump body 28, balloon
    /// on the nozzle 29, balls 30, smoke 31, released balloon 32, bursts 35.
    /// </summary>
    public const int PieceOrder = 30;
    /// <summary>
    /// With the balls' spawn offset of -3.6 their centres start at -3.3 from the floor level's
    /// origin. Their radius is 0.5, so they drop 0.5 onto the floor surface at -4.3.
    /// </summary>
    public const float PiecesLift = 0.3f;
    private const float BalloonFrameRate = 10f;

    public static readonly Color[] BalloonColors =
    [
        new(1f, 0.35f, 0.39f, 1f), new(1f, 0.82f, 0.25f, 1f), new(0.23f, 0.53f, 1f, 1f),
        new(0.36f, 0.78f, 0.42f, 1f), new(1f, 0.55f, 0.26f, 1f), new(0.6f, 0.42f, 0.9f, 1f),
    ];

    /// <summary>The three templates, in the order the toy box offers them.</summary>
    public sealed record Templates(GameObject Root, LegoActivity Blocks, BalloonActivity Balloons, BallActivity Balls)
    {
        public IReadOnlyList<BaseActivity> All => [Blocks, Balloons, Balls];
    }

    public static Templates Build()
    {
        var root = new GameObject(TemplatesRootName);
        // Switched off before anything is added, so that no template part wakes up while it is
        // being built.
        root.SetActive(false);
        var blocks = BuildBlocks(root.Transform);
        var balloons = BuildBalloonPump(root.Transform);
        var balls = BuildBalls(root.Transform);
        return new Templates(root, blocks, balloons, balls);
    }

    public static SvgPicture Picture(string name) => Resources.Load<SvgPicture>(Pictures + name)
                                                      ?? throw new InvalidOperationException("The activity picture " + name + " is missing.");

    /// <summary>
    /// Null when the clip is missing; ActivitySounds.Play ignores a null clip, so play goes on in
    /// silence.
    /// </summary>
    public static AudioClip? Sound(string name) => Resources.Load<AudioClip>(ActivitySounds.Folder + name);

    public static LegoActivity BuildBlocks(Transform? parent)
    {
        var go = Child("Building Blocks", parent);
        var activity = go.AddComponent<LegoActivity>();
        // Places the blocks to the right of the camera, while the pump and the balls use negative
        // offsets and appear to its left.
        activity.SpawnOffset = new Vector2(3.5f, 0f);
        var controllerObject = Child("Blocks", go.Transform);
        var controller = controllerObject.AddComponent<LegoController>();
        var table = DataAssets.Load<LegoConfigurationTable>(Blocks + LegoConfigurationTable.LegoConfigurationLibraryName);
        controller._legoConfigsTable = table;
        controller._legoLibrary = DataAssets.Load<LegoTemplateLibrary>(Blocks + LegoTemplateLibrary.TemplateLibraryName);
        // Takes the first entry that is not null; the result is null when the table is missing or
        // holds no such entry.
        controller._callbackConfig = table?.LegoConfigurations.FirstOrDefault(static c => c != null);
        activity._legoController = controller;
        return activity;
    }

    public static BalloonActivity BuildBalloonPump(Transform? parent)
    {
        var go = Child("Balloon Pump", parent);
        var activity = go.AddComponent<BalloonActivity>();
        // The pump's origin is its middle, so it is set 1.5 above the floor surface at -4.3.
        activity.SpawnOffset = new Vector2(-4f, -2.8f);
        var pumpObject = Child("Pump", go.Transform);
        Renderer(pumpObject, "Pump", PieceOrder - 2);
        // Taps count on the body and on the handle above it, where a child pushes.
        var tapArea = pumpObject.AddComponent<BoxCollider2D>();
        // With the offset below, the area reaches from y -1.7 to 2.6, which takes in the handle's
        // centre at 1.95. As a trigger it receives touches without pushing balloons away.
        tapArea.Size = new Vector2(2.4f, 4.3f);
        tapArea.Offset = new Vector2(0f, 0.45f);
        tapArea.IsTrigger = true;
        pumpObject.AddComponent<KezRaycastReceiver>();
        var handle = Child("Handle", pumpObject.Transform, new Vector3(-0.1f, 1.95f, 0f));
        Renderer(handle, "PumpHandle", PieceOrder - 3);

        // The nozzle base puts a normal balloon's holder right on the hose's end.
        var nozzleBase = Child("Nozzle Base", pumpObject.Transform, new Vector3(0.78f, -1.45f, 0f));
        var holder = Child("Holder", nozzleBase.Transform, new Vector3(0f, Pump.NormalHolderY, 0f));
        var port = Child("Nozzle", holder.Transform);
        // The picture sits one unit above the port, so scaling the port makes the balloon swell
        // from its knot. At the starting scale of 0.3 the picture's centre is 0.3 above the
        // nozzle.
        var onNozzle = Child("Balloon", port.Transform, new Vector3(0f, 1f, 0f));
        var nozzleRenderer = Renderer(onNozzle, "Balloon_Round", PieceOrder - 1);
        port.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        // The release point is subtracted here and added again by the child, so the child ends at
        // x 0.78, y 0.66 in the pump's space, whatever the constant holds. Its local position
        // still equals NormalReleasePoint.
        var releaseBase = Child("Release Base", pumpObject.Transform, new Vector3(0.78f - Pump.NormalReleasePoint.X, 0.66f - Pump.NormalReleasePoint.Y, 0f));
        var release = Child("Release Point", releaseBase.Transform, Pump.NormalReleasePoint);
        // Hangs on the holder and not on the port, so the port's small scale does not shrink the
        // burst.
        var burstAnimator = Animated(Child("Burst", holder.Transform, new Vector3(0f, 1f, 0f)), "Burst_0", PieceOrder + 5);

        var pump = pumpObject.AddComponent<Pump>();
        // The pump sorts its touches as it is drawn, so a tap on it wins over the floor behind it.
        pump._baseSortingLayer = SortingExtensions.LayerName.Default;
        pump._baseSortingOrder = PieceOrder - 2;
        pump._balloonColors = BalloonColors;
        pump._normalFacades = [Facade("Balloon_Round", new Vector2(1.5f, 1.7f)), Facade("Balloon_Heart", new Vector2(1.7f, 1.6f))];
        pump._reshapableFacades = [Facade("Balloon_Long", new Vector2(0.8f, 1.8f))];
        // Must be set before BuildBalloon is called below, which hands this same array to the
        // released balloon.
        pump._explodeSvgAssets = [new Balloon.ExplodeAsset { _Assets = [Picture("Burst_0"), Picture("Burst_1"), Picture("Burst_2")] }];
        pump._svgRender = nozzleRenderer;
        pump._animator = burstAnimator;
        pump._pump = handle.Transform;
        pump._port = port.Transform;
        pump._balloon = holder.Transform;
        pump._balloonSpawer = release.Transform;
        // The balloon template is a sibling of the pump, not its child, so the pump's growing and
        // shrinking leaves its scale alone.
        pump._balloonTemplate = BuildBalloon(go.Transform, pump);
        pump._releaseBalloonSound = Sound("House_Balloon_Release");
        pump._breakBalloonSound = Sound("House_Balloon_Burst");
        pump._balloonDeflatSound = Sound("House_Balloon_Deflate");
        pump._balloonInflatSound = Sound("House_Balloon_Inflate");
        // The pump object is the one animated piece; the handle, nozzle and holder are its
        // children and scale along with it.
        activity._activityAssets.Add(new AnimatedActivityAsset { _asset = pumpObject.Transform });
        return activity;
    }

    /// <summary>The released balloon: its knot at the origin, the picture above it, a touch capsule wider than the body.</summary>
    private static GameObject BuildBalloon(Transform parent, Pump pump)
    {
        var go = Child("Balloon Template", parent);
        // The template keeps its own inactive flag when the whole set is cloned and switched on,
        // so it does not show up as a balloon itself.
        go.SetActive(false);
        go.Layer = LayerMask.NameToLayer("Balloon");
        var body = go.AddComponent<Rigidbody2D>();
        // Without gravity the balloon does not sink, and the drag values below make a push or a
        // spin fade out.
        body.GravityScale = 0f;
        body.Mass = 0.02f;
        body.Drag = 1.5f;
        body.AngularDrag = 2f;
        var touch = go.AddComponent<CapsuleCollider2D>();
        touch.IsTrigger = true;
        go.AddComponent<KezRaycastReceiver>();
        // The solid capsule sits on a child because the one on the parent is a trigger: the parent
        // takes the touches, this one bumps into things. It shares the parent's layer so that both
        // follow the same layer rules.
        var physical = Child("Body", go.Transform);
        physical.Layer = go.Layer;
        var capsule = physical.AddComponent<CapsuleCollider2D>();
        var ball = Child("Ball", go.Transform, new Vector3(0f, 1f, 0f));
        var ballRenderer = Renderer(ball, "Balloon_Round", PieceOrder + 2);
        // Ball and flat are two pictures at the same place; the flat one starts hidden because
        // Animated disables its renderer.
        var flat = Child("Flat", go.Transform, new Vector3(0f, 1f, 0f));
        var wave = Animated(flat, "BalloonFlat_0", PieceOrder + 2);
        var flatRenderer = flat.GetComponent<SvgRenderer>()!;
        // The middle frame comes twice, so the wave swings back instead of jumping; one pass of
        // four frames takes 0.4 seconds.
        wave.Sequences.Add(new FrameSequence { Name = "Wave", Frames = [Picture("BalloonFlat_0"), Picture("BalloonFlat_1"), Picture("BalloonFlat_2"), Picture("BalloonFlat_1")], FrameRate = BalloonFrameRate });
        var burstAnimator = Animated(Child("Burst", go.Transform, new Vector3(0f, 1f, 0f)), "Burst_0", PieceOrder + 5);

        // A floating balloon sorts its touches as its picture is drawn, above the floor and the pump.
        go.AddComponent<SortedSvg>()._svgRenderer = ballRenderer;
        physical.AddComponent<SortedSvg>()._svgRenderer = ballRenderer;
        var balloon = go.AddComponent<Balloon>();
        balloon._reshapableFacades = [Facade("Balloon_Dog", new Vector2(1.7f, 1.5f)), Facade("Balloon_Flower", new Vector2(1.5f, 1.6f))];
        balloon._explodeSvgAssets = pump._explodeSvgAssets;
        balloon._explodeAnimator = burstAnimator;
        balloon._waveAnimator = wave;
        balloon._svgRenderBall = ballRenderer;
        balloon._svgRenderFlat = flatRenderer;
        balloon._rigidbody = body;
        // The solid capsule on the body child, not the touch trigger on this object.
        balloon._collider = capsule;
        balloon._breakBalloonSound = Sound("House_Balloon_Burst");
        balloon._balloonTransSound = Sound("House_Balloon_Reshape");
        return go;
    }

    public static BallActivity BuildBalls(Transform? parent)
    {
        var go = Child("Balls", parent);
        var activity = go.AddComponent<BallActivity>();
        activity.SpawnOffset = new Vector2(-3.5f, -3.6f);
        string[] looks = ["Ball_Beach", "Ball_Star", "Ball_Dots"];
        for (int i = 0; i < looks.Length; i++)
        {
            // Puts the centres at x -1.6, 0 and 1.6, which leaves gaps of 0.6 between balls one
            // unit wide.
            var ball = BuildBall(go.Transform, looks[i], new Vector3(-1.6f + i * 1.6f, PiecesLift, 0f));
            activity._activityAssets.Add(new AnimatedActivityAsset { _asset = ball.Transform });
            // The balls in sight keep the set in the house through camera rests.
            activity._activityElements.Add(ball.GetComponent<SvgRenderer>()!);
        }
        return activity;
    }

    private static Ball BuildBall(Transform parent, string look, Vector3 at)
    {
        var go = Child(look, parent, at);
        // Kept off until the end, even when the set is built without an inactive parent.
        // BallSmokeOnSpawn looks for the Ball in its Awake, and the Ball is added after it, so
        // waking early would find none.
        go.SetActive(false);
        go.Layer = LayerMask.NameToLayer("Ball");
        Renderer(go, look, PieceOrder);
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = 0.5f;
        collider.Bounciness = 0.6f;
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 3f;
        body.Mass = 0.5f;
        go.AddComponent<KezRaycastReceiver>();
        go.AddComponent<KezDrag2D>().dragAreaController.dragOnPlane = true;
        var identification = go.AddComponent<ItemIdentification>();
        // One tag entry that combines three flags.
        identification.ObjectTags.Add(DraggableTypes.Small | DraggableTypes.ActivityItems | DraggableTypes.Throwable);
        var smoke = Child("Smoke", go.Transform);
        smoke.SetActive(false);
        var puff = Animated(smoke, "Smoke_0", PieceOrder + 1);
        // Three frames at 8 a second, played once, make a puff of 0.375 seconds.
        puff.Sequences.Add(new FrameSequence { Name = "Puff", Frames = [Picture("Smoke_0"), Picture("Smoke_1"), Picture("Smoke_2")], FrameRate = 8f, PlayMode = FramePlayMode.Once });
        go.AddComponent<BallSmokeOnSpawn>();
        var ball = go.AddComponent<Ball>();
        ball._itemIdentification = identification;
        ball._rigidbody2D = body;
        ball._hitSound = Sound("House_Ball_Bounce");
        ball._svgAnimator = puff;
        // Under the inactive template root this sets just the ball's own flag; its components wake
        // in the clone.
        go.SetActive(true);
        return ball;
    }

    /// <summary>
    /// The collider's centre is one unit up, matching the height at which the balloon pictures hang
    /// above the knot.
    /// </summary>
    private static BalloonFacade Facade(string picture, Vector2 size)
        => new() { _graphic = Picture(picture), _colliderSize = size, _colliderOffset = new Vector2(0f, 1f) };

    /// <summary>A hidden picture that a frame animator shows when it plays.</summary>
    private static FrameAnimator Animated(GameObject go, string firstFrame, int order)
    {
        // SvgFrameTarget enables the renderer again when the animator hands it a picture.
        // Sequences are left to the caller.
        Renderer(go, firstFrame, order).Enabled = false;
        var animator = go.AddComponent<FrameAnimator>();
        animator.PlayOnEnable = false;
        go.AddComponent<SvgFrameTarget>();
        return animator;
    }

    private static SvgRenderer Renderer(GameObject go, string picture, int order)
    {
        var renderer = go.AddComponent<SvgRenderer>();
        renderer.Picture = Picture(picture);
        renderer.SetRendererOrder(SortingExtensions.LayerName.Default, order);
        return renderer;
    }

    /// <summary>
    /// The parent is set before the caller adds components, so an inactive parent already holds
    /// them back. The position is local to that parent and zero when left out.
    /// </summary>
    private static GameObject Child(string name, Transform? parent, Vector3? localPosition = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition ?? Vector3.Zero;
        return go;
    }
}
