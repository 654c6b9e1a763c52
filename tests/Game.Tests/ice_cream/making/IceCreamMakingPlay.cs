using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Shell;
using BravikWorld.Tests.Jobs;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.IceCream.Making;

/// <summary>
/// The ice-cream game's making steps opened from its own menu tile (the catalogue names the game's job) and played by a finger on
/// the headless mouse: the intro, the cone choice, digging balls, stacking them on the cone, and the garnish bottles.
/// With <c>window</c> the same script plays in a window (under the virtual screen), its pointer driven the same way.
/// </summary>
public sealed class IceCreamMakingPlay : IDisposable
{
    private readonly MenuWindowSession? _window;
    private readonly JobScene? _scene;
    private Vector2 _mouse;

    public IceCreamMakingPlay(bool window = false)
    {
        if (window)
        {
            _window = new MenuWindowSession();
            BravikWorld.Jobs.JobsSceneBuilder.Register();
        }
        else _scene = new JobScene(testJob: false);
        Scene = new Stepper(this);
    }

    /// <summary>Frames and waits, the same for the headless engine and the window.</summary>
    public Stepper Scene { get; }

    public MenuWindowSession? Window => _window;

    public Wexa Game => EngineObject.FindFirstObjectByType<Wexa>()!;

    public IceCreamStepBase? Step => Game.CurrentStep;

    public string Trace => _scene?.Trace ?? "";

    /// <summary>What the game logged (headless only).</summary>
    public IEnumerable<string> Lines => _scene?.Lines ?? Enumerable.Empty<string>();

    /// <summary>The errors and exceptions the game logged (headless only).</summary>
    public IEnumerable<string> Errors => _scene?.State.Engine.Log.Errors ?? Enumerable.Empty<string>();

    /// <summary>The home button, tapped (headless), and the way back: see <see cref="JobScene.BackToTheMenuAndAfterARestart"/>.</summary>
    public int HomeToTheMenuAndAfterARestart()
    {
        _scene!.TapHomeButton();
        return _scene.BackToTheMenuAndAfterARestart();
    }

    public void Dispose()
    {
        _scene?.Dispose();
        _window?.Dispose();
    }

    public sealed class Stepper(IceCreamMakingPlay play)
    {
        public void Step(int frames = 1)
        {
            if (play._window != null) play._window.Step(frames);
            else play._scene!.Step(frames);
        }

        public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * 60));

        public bool StepUntil(Func<bool> condition, double seconds = 20)
        {
            for (int i = 0; i < seconds * 60; i++)
            {
                if (condition()) return true;
                Step();
            }
            return condition();
        }

        public void Tap(Vector3 world)
        {
            play.Press(world);
            play.Lift();
        }
    }

    private void Pointer(Vector2 screen, bool down)
    {
        if (_window != null) _window.Backend.SimulatedPointer = (MenuWindowSession.WindowPoint(screen), down);
        else
        {
            InputSimulator.MoveMouse(screen);
            InputSimulator.SetMouseButton(0, down);
        }
    }

    private bool _down;

    /// <summary>Opens the game from its tile; its intro is playing.</summary>
    public IceCreamIntroScreen OpenFromTile()
    {
        if (_scene != null) _scene.LaunchFromMenu(MinigameType.JobWexa);
        else
        {
            MenuSession.Open(Scene.Step);
            MenuSession.TapTile(Scene.Step, MinigameType.JobWexa);
            Assert.True(Scene.StepUntil(() => EngineObject.FindFirstObjectByType<Wexa>() != null && !LwLoader.IsLoading, 30), "the tile did not open the ice-cream game");
        }
        return Game._introScreen!;
    }

    /// <summary>Opens the game from its tile and taps through the intro until the make step stands ready.</summary>
    public MakeIceCreamStep Open()
    {
        OpenFromTile();
        var button = Game._introScreen!._continueButton!;
        Assert.True(Scene.StepUntil(() => button.GameObject.ActiveInHierarchy && !Tween.IsTweening(Camera.Main!.Transform)), Trace);
        Scene.Step(65);
        Scene.Tap(button.Transform.Position);
        return WaitForStep<MakeIceCreamStep>();
    }

    /// <summary>The menu is the active scene and no switch is running.</summary>
    public bool InMenu => SceneManager.GetActiveScene().Name == nameof(SceneID.Menu) && !SceneSwitcher.IsLoading && !LwLoader.IsLoading;

    /// <summary>Taps the scene's on-screen home button.</summary>
    public void TapHomeButton()
    {
        var button = EngineObject.FindObjectsByType<BravikWorld.Menu.UiButton>().Single(static b => b.GameObject.Name == "Exit Button");
        MenuSession.Tap(Scene.Step, button);
    }

    /// <summary>Presses and releases the back key (headless only).</summary>
    public void PressBackKey()
    {
        InputSimulator.PressKey(KeyCode.Escape);
        Scene.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        Scene.Step();
    }

    /// <summary>Waits until the step of that kind runs and the camera has arrived on it.</summary>
    public T WaitForStep<T>() where T : IceCreamStepBase
    {
        Assert.True(Scene.StepUntil(() => Step is T step && Game.LastStep == null && !Tween.IsTweening(Camera.Main!.Transform)
                && step._cameraPosition != null && Vector3.Distance(Camera.Main.Transform.Position, step._cameraPosition.Position) < 0.01f),
            "the game never reached a " + typeof(T).Name + "; it is at " + Step?.GameObject.Name + "\n" + Trace);
        Scene.StepSeconds(1.0);
        return (T)Step!;
    }

    public void Press(Vector3 world)
    {
        _mouse = ScreenOf(world);
        Pointer(_mouse, false);
        Scene.Step();
        _down = true;
        Pointer(_mouse, true);
        Scene.Step(2);
    }

    public void MoveTo(Vector3 world, int steps = 12)
    {
        var from = _mouse;
        var to = ScreenOf(world);
        for (int i = 1; i <= steps; i++)
        {
            Pointer(Vector2.Lerp(from, to, i / (float)steps), _down);
            Scene.Step();
        }
        _mouse = to;
    }

    public void Lift()
    {
        _down = false;
        Pointer(_mouse, false);
        Scene.Step(2);
    }

    public void Tap(Vector3 world)
    {
        Press(world);
        Lift();
    }

    public void Drag(Vector3 from, Vector3 to, int steps = 12)
    {
        Press(from);
        MoveTo(to, steps);
        Lift();
    }

    private static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Taps the first cone on offer and waits until the work table stands in view, ready for digging.</summary>
    public void ChooseConeAndWaitForTable(MakeIceCreamStep step)
    {
        var view = step._chooseConeView!;
        Assert.True(Scene.StepUntil(() => view.ConeOptions.Count > 0 && view.ConeOptions[0].GameObject.ActiveInHierarchy), "no cone was offered: " + view.ConeOptions.Count + " options, view active " + view.GameObject.ActiveInHierarchy
            + ", cones " + Wexa.Configuration?.ConeConfigs.Count + ", unlocked " + Wexa.Configuration?.ConeConfigsInTurnList.Count + ", step ready " + step.IsFinished + "\n" + Trace);
        Scene.Step(65);
        Tap(view.ConeOptions[0].Transform.Position);
        Assert.True(Scene.StepUntil(() => step._workTable!._canMakeBall), "the work table never came down\n" + Trace);
    }

    /// <summary>Fills the bucket with the offered flavour through its pour button when it is empty, and puts a finger on its left side.</summary>
    public IceCreamBall StartDigging(MakeIceCreamStep step)
    {
        var table = step._workTable!;
        var bucket = table._ingredientBucket!;
        Assert.True(Scene.StepUntil(() => !bucket.IsInApplyFlow && table.CurrentDragBall == null || table.HasInitializeBucket), Trace);
        if (!table.HasInitializeBucket)
        {
            Scene.Step(65);
            Tap(bucket._baseLayerApplyButton!.Transform.Position);
            Assert.True(table.HasInitializeBucket, "the pour button did not fill the bucket\n" + Trace);
        }
        var area = table._dragBallPlaneCollider!.Bounds;
        Press(new Vector3(area.Min.X + 0.6f, area.Center.Y - 0.5f, 0f));
        var ball = table.CurrentDragBall;
        Assert.True(ball != null, "the touch on the bucket started no ball\n" + Trace);
        return ball!;
    }

    /// <summary>Fills the bucket when it is empty, then digs one ball by scrubbing across it.</summary>
    public IceCreamBall DigBall(MakeIceCreamStep step)
    {
        var ball = StartDigging(step);
        var area = step._workTable!._dragBallPlaneCollider!.Bounds;
        var left = new Vector3(area.Min.X + 0.6f, area.Center.Y - 0.5f, 0f);
        var right = new Vector3(area.Max.X - 0.6f, area.Center.Y - 0.5f, 0f);
        for (int pass = 0; pass < 8 && ball.GetSize() < Wexa.Configuration!.BallConfig.IceCreamBallDefaultSize; pass++)
        {
            MoveTo(pass % 2 == 0 ? right : left, 10);
            MoveTo((pass % 2 == 0 ? right : left) + new Vector3(0f, pass % 4 < 2 ? 0.35f : -0.35f, 0f), 3);
        }
        Lift();
        return ball;
    }

    /// <summary>Digs balls until every slot is full, then waits for the dress step.</summary>
    public DressIceCreamStep MakeAllBalls(MakeIceCreamStep step)
    {
        var slots = step._combineView!._completeSlots;
        for (int i = 0; i < slots.Length; i++)
        {
            var ball = DigBall(step);
            Assert.True(Scene.StepUntil(() => slots[i]!.GetBall() == ball && ball.Transform.LocalPosition == Vector3.Zero), "ball " + i + " never reached its slot\n" + Trace);
        }
        return WaitForStep<DressIceCreamStep>();
    }

    /// <summary>Drags a copy of a container's ball onto the cone and waits until it rests there.</summary>
    public IceCreamBall DressBall(DressIceCreamStep step, int container, float xOffset = 0f)
    {
        var view = step._dressIceCreamView!;
        var source = view._containers[container]!.GetBall()!;
        var cone = step.Cone!;
        int before = cone.LandingBalls.Count;
        Press(source.Transform.Position);
        var copy = view.DressingBall;
        Assert.True(copy != null, "touching the ball in container " + container + " gave no copy to drag\n" + Trace);
        var top = cone.Transform.Position + new Vector3(xOffset, 2.6f + 1.9f * before, 0f);
        MoveTo(top, 14);
        Lift();
        Assert.True(Scene.StepUntil(() => cone.LandingBalls.Contains(copy!), 10), "the dropped ball never rested on the cone; it is at " + copy!.Transform.Position + "\n" + Trace);
        return copy!;
    }

    /// <summary>Carries the first bottle over the top ball, shakes it until garnish sticks, then taps on to the next step.</summary>
    public void PourGarnishAndGoOn(AddGarnishStep garnish)
    {
        var cone = garnish.Cone!;
        Assert.True(Scene.StepUntil(() => garnish.GarnishBottles.Count == garnish._bottleParents.Length), Trace);
        var bottle = garnish.GarnishBottles[0];
        Scene.Step(65);
        var top = cone.Balls.OrderByDescending(static b => b.Transform.Position.Y).First();
        var above = new Vector3(top.Transform.Position.X, top.Transform.Position.Y + 3f, 0f);
        Press(bottle.Transform.Position);
        MoveTo(above, 14);
        for (int i = 0; i < 4; i++) MoveTo(above + new Vector3(i % 2 == 0 ? 0.6f : -0.6f, 0f, 0f), 4);
        Scene.StepSeconds(1.0);
        Lift();
        Assert.True(Scene.StepUntil(() => cone.Balls.Any(static b => b.Garnishes.Count > 0), 5), "the poured garnish stuck to no ball\n" + Trace);
        Assert.True(Scene.StepUntil(() => garnish.IsNextStepButtonShown), Trace);
        Scene.Step(65);
        Tap(garnish._nextStepButton!.Transform.Position);
    }

    /// <summary>Presses on a ball, carries it to the customer's mouth, lets the ball catch up and lets go.</summary>
    public void FeedBall(IceCreamBall ball, IceCreamRole customer)
    {
        Press(ball.Transform.Position);
        MoveTo(customer.GetMouthPosition(), 20);
        Scene.Step(20);
        Lift();
    }

    /// <summary>Waits for the finish button of the dress step and taps it; the garnish step follows.</summary>
    public AddGarnishStep FinishDressing(DressIceCreamStep step)
    {
        Assert.True(Scene.StepUntil(() => step.IsFinishButtonShown), "the finish button never showed\n" + Trace);
        Scene.Step(65);
        Tap(step._finishButton!.Transform.Position);
        return WaitForStep<AddGarnishStep>();
    }
}
