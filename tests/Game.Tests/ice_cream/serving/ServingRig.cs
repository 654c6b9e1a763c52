using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.InputSound;
using BravikWorld.Jobs;
using BravikWorld.Shell;
using BravikWorld.Tests.Jobs;

namespace BravikWorld.Tests.IceCream.Serving;

/// <summary>
/// The serving steps' test job opened from a menu tile: the ready step runs while the test builds a made ice cream
/// (a cone with balls of chosen flavours) and the customer, and hands them on by shared id as the making steps do;
/// a tap on the bell then starts the real serving steps. Balls are dragged by the mouse as a child drags them.
/// </summary>
internal sealed class ServingRig : IDisposable
{
    public const string JobPath = "IceCreamFixtures/Serving/ServingJob";
    private const float BallSize = 0.8f;
    private const float BallRadius = 1.28f;

    private readonly JobScene _scene;
    private readonly bool _sfx = SoundPlayer.SfxGameSettingsState;

    public ServingRig(string jobPath = JobPath)
    {
        RecordingIceCreamStep.Journal.Clear();
        RecordingIceCreamStep.RestartAt.Clear();
        _scene = new JobScene(testJob: false);
        // The rewards store outlives an engine; each test starts with nothing earned.
        Wexa2RewardSaveData.DestroySingleton();
        JobScene.PointTileAt(MinigameType.JobBakery, jobPath);
    }

    public JobScene Scene => _scene;

    public Wexa Game => EngineObject.FindFirstObjectByType<Wexa>()!;

    public IceCreamRole? Customer { get; private set; }

    public List<IceCreamBall> Balls { get; } = new();

    /// <summary>Runs with the game's configuration once the game has started, before the ice cream is served.</summary>
    public Action<IceCreamConfiguration>? Opened { get; set; }

    /// <summary>Each reaction the customer showed, as its list of tastes.</summary>
    public List<List<IceCreamTasteType>> Reactions { get; } = new();

    /// <summary>Opens the game from its tile, passes the intro and waits at the ready step.</summary>
    public RecordingIceCreamStep Open()
    {
        _scene.LaunchFromMenu();
        var button = Game._introScreen!._continueButton!;
        Assert.True(_scene.StepUntil(() => button.GameObject.ActiveInHierarchy && !Tween.IsTweening(Camera.Main!.Transform)), _scene.Trace);
        _scene.Step(65);
        _scene.Tap(button.Transform.Position);
        Assert.True(_scene.StepUntil(() => Game.CurrentStep is RecordingIceCreamStep { IsReady: true } && Game.LastStep == null), _scene.Trace);
        return (RecordingIceCreamStep)Game.CurrentStep!;
    }

    /// <summary>Builds the ice cream and the customer, hands them on under their shared ids and taps on to the eating step.</summary>
    public EatingIceCreamStep ServeToEatingStep(params IceCreamBaseLayerConfig[] flavours) => ServeTo<EatingIceCreamStep>(flavours);

    /// <summary>Builds the ice cream and the customer, hands them on and taps on to the first serving step.</summary>
    public T ServeTo<T>(params IceCreamBaseLayerConfig[] flavours) where T : IceCreamStepBase
    {
        var ready = Open();
        if (Wexa.Configuration != null) Opened?.Invoke(Wexa.Configuration);
        var place = ready.Transform.Find("ConePlace")!.Position;
        var cone = MakeCone(place);
        for (int i = 0; i < flavours.Length; i++)
        {
            var ball = MakeBall("Ball" + i, place + new Vector3(0f, 0.9f + i * 1.7f, 0f), flavours[i]);
            cone.AddBallToCone(ball);
            Balls.Add(ball);
        }
        var template = Resources.Load<Template>("IceCream/Customers/CustomerBear");
        Assert.True(template != null, "no customer template\n" + string.Join("\n", _scene.Lines.Where(l => l.Contains("Customer"))));
        var customer = template!.Instantiate();
        Customer = customer.GetComponent<IceCreamRole>()!;
        Customer.Initialize();
        Customer.OnTriggerTasteTypes += tastes => Reactions.Add(tastes.ToList());
        ready.HoldSceneObjectAndKeepPosition(Wexa.ICECREAM_HOLD_CONE_ID, cone.GameObject);
        ItemCollector.Instance.Enqueue(Wexa.ICECREAM_HOLD_ROLE_ID, customer);
        customer.SetActive(false);
        _scene.Step(65);
        _scene.Tap(ready._bell!.Transform.Position);
        Assert.True(_scene.StepUntil(() => Game.CurrentStep is T && Game.LastStep == null), _scene.Trace);
        return (T)Game.CurrentStep!;
    }

    /// <summary>Presses on the ball, drags it over to the customer's mouth and lets go.</summary>
    public void DragBallToCustomer(IceCreamBall ball) => Drag(ball.Transform.Position, Customer!.GetMouthPosition());

    /// <summary>Presses at one point, drags to another and lets go there.</summary>
    public void Drag(Vector3 from, Vector3 to)
    {
        InputSimulator.MoveMouse(Screen(from));
        _scene.Step();
        InputSimulator.SetMouseButton(0, true);
        _scene.Step(2);
        for (int i = 1; i <= 20; i++)
        {
            InputSimulator.MoveMouse(Screen(Vector3.Lerp(from, to, i / 20f)));
            _scene.Step();
        }
        // The dragged thing catches up with the finger before it is let go.
        _scene.Step(20);
        InputSimulator.SetMouseButton(0, false);
        _scene.Step();
    }

    /// <summary>Eats every ball, top first, waiting for each reaction to end.</summary>
    public void EatAll(EatingIceCreamStep step)
    {
        Assert.True(_scene.StepUntil(() => step.Balls.Count == Balls.Count && Customer!.IsCanFeed()), _scene.Trace);
        _scene.Step(60);
        foreach (var ball in Balls.OrderByDescending(b => b.Transform.Position.Y).ToList())
        {
            int reactions = Reactions.Count;
            DragBallToCustomer(ball);
            Assert.True(_scene.StepUntil(() => !EngineObject.IsAlive(ball) && Reactions.Count == reactions + 1 && Customer!.IsCanFeed()), ball.Name + " was not eaten\n" + _scene.Trace);
        }
    }

    private static Vector2 Screen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public static IceCreamBaseLayerConfig Flavour(string name, IceCreamTasteType taste, IceCreamTasteType ingredient, Color particle)
    {
        var flavour = MixtureFixture.Flavour(name, particle);
        flavour.TasteType = taste;
        flavour.IngredientType = ingredient;
        return flavour;
    }

    private static IceCreamBallCone MakeCone(Vector3 position)
    {
        var go = new GameObject("Cone");
        go.SetActive(false);
        go.Transform.Position = position;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Static;
        var rim = go.AddComponent<BoxCollider2D>();
        rim.Size = new Vector2(1.6f, 0.4f);
        rim.Offset = new Vector2(0f, -0.2f);
        var picture = new GameObject("Picture");
        picture.Transform.SetParent(go.Transform, false);
        picture.Transform.LocalPosition = new Vector3(0f, -1.2f, 0f);
        picture.AddComponent<SvgRenderer>().Picture = MixtureFixture.Load("Cones/Waffle");
        var cone = go.AddComponent<IceCreamBallCone>();
        go.SetActive(true);
        cone.Initialize();
        return cone;
    }

    /// <summary>A ball as its template builds it: a body, a shell on the "Wall" layer, a touch receiver, a drag and its look.</summary>
    private static IceCreamBall MakeBall(string name, Vector3 position, IceCreamBaseLayerConfig flavour)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.Position = position;
        go.AddComponent<SortingGroup>();
        var body = go.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.Radius = BallRadius;
        collider.Friction = 0.6f;
        var shell = new GameObject("Shell") { Layer = LayerMask.NameToLayer("Wall") };
        shell.Transform.SetParent(go.Transform, false);
        var shellCollider = shell.AddComponent<CircleCollider2D>();
        shellCollider.Radius = BallRadius;
        shellCollider.IsTrigger = true;
        var receiver = go.AddComponent<KezRaycastReceiver>();
        var drag = go.AddComponent<KezDrag2D>();
        drag.settings = new KezDragSettings { raycastCamera = Camera.Main };
        var look = new MixtureFixture(name + "Look", position);
        look.Root.Transform.SetParent(go.Transform, true);
        look.Root.Transform.LocalScale = Vector3.One * (BallRadius * 2f / 2.4f);
        var ball = go.AddComponent<IceCreamBall>();
        ball._collider = collider;
        ball._rigidbody = body;
        ball._raycastReceiver = receiver;
        ball._mixture = look.Mixture;
        go.SetActive(true);
        ball.SetSize(BallSize);
        ball.ApplyBaseLayerConfig(flavour);
        ball.ResetPatternRepeat();
        ball.SetIsDynamic(true);
        return ball;
    }

    public void Dispose()
    {
        SoundPlayer.SfxGameSettingsState = _sfx;
        RecordingIceCreamStep.RestartAt.Clear();
        InputSimulator.ReleaseAll();
        Wexa2RewardSaveData.DestroySingleton();
        _scene.Dispose();
    }
}
