/*
 * Plays the garage job like a child with one finger, from choosing a car through painting,
 * stickers, wheels and the drive to the line puzzle, and asserts what the game does on the way.
 * Input and frame stepping go through Hand, a set of delegates, so the same moves work headless or
 * in a window. Block waits for the job to reach a given block, numbered 0 to 4 here, and
 * WaitForCamera lets the view settle, because world points become screen points through the
 * camera. The plays follow block order, since finishing one block brings the next.
 */
using BravikWorld.Core.Animation;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Jobs;
using BravikWorld.Painting;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Jobs.Garage;

/// <summary>A child's hand on the garage job: taps, drags and holds through the headless mouse, block by block.</summary>
public sealed class GaragePlay
{
    private readonly Hand _scene;

    public GaragePlay(JobScene scene) => _scene = new Hand(scene.Step, (c, s) => scene.StepUntil(c, s), InputSimulator.MoveMouse, p => InputSimulator.SetMouseButton(0, p), () => scene.Trace);

    /// <summary>
    /// Here the caller supplies the stepping and the pointer, and there is no trace, so failure
    /// messages end without one.
    /// </summary>
    public GaragePlay(Action<int> step, Func<Func<bool>, double, bool> stepUntil, Action<Vector2> move, Action<bool> press)
        => _scene = new Hand(step, stepUntil, move, press, static () => "");

    /// <summary>The frame stepping and the pointer of a headless or a window session.</summary>
    private sealed record Hand(Action<int> StepFrames, Func<Func<bool>, double, bool> Until, Action<Vector2> Move, Action<bool> Press, Func<string> TraceText)
    {
        public void Step(int frames = 1) => StepFrames(frames);

        public bool StepUntil(Func<bool> condition, double seconds = 20) => Until(condition, seconds);

        public string Trace => TraceText();

        public void Tap(Vector3 world)
        {
            Move(Screen(world));
            Step();
            Press(true);
            Step();
            Press(false);
            Step();
        }
    }

    /// <summary>Called at the moments worth a look: "choice", "painting", "stickers", "wheels", "drive", "lines".</summary>
    public Action<string>? OnMoment { get; set; }

    /// <summary>
    /// Looked up afresh on every use, so no job reference is kept. Nothing is checked here: while
    /// no job exists, reading a member of the result throws.
    /// </summary>
    private static GenericJob Job => EngineObject.FindFirstObjectByType<GenericJob>()!;

    public static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A finish button sits in from the right edge of the screen, wherever the block's camera shows it.</summary>
    public static void AssertAtRightEdge(KezRaycastReceiver button)
    {
        float x = Screen(button.Transform.Position).X;
        Assert.True(Math.Abs(x - 0.92f * BravikWorld.Engine.Screen.Width) < 2f, $"{button.GameObject.Name} sits at screen x {x} of {BravikWorld.Engine.Screen.Width}");
    }

    /// <summary>
    /// Presses at the first point, slides in equal parts and rests on the target for holdFrames
    /// before letting go. beforeRelease runs while the button is still down, so effects that end
    /// with the lift can be checked there.
    /// </summary>
    public void Drag(Vector3 from, Vector3 to, int steps = 12, int holdFrames = 10, Action? beforeRelease = null)
    {
        _scene.Move(Screen(from));
        _scene.Step();
        _scene.Press(true);
        _scene.Step(2);
        for (int i = 1; i <= steps; i++)
        {
            // Both ends are projected again for each step, so the pointer keeps to the world
            // points even if the camera shifts during the drag.
            _scene.Move(Vector2.Lerp(Screen(from), Screen(to), i / (float)steps));
            _scene.Step();
        }
        _scene.Step(holdFrames);
        beforeRelease?.Invoke();
        _scene.Press(false);
        _scene.Step(2);
    }

    /// <summary>
    /// Needs both the index and the type to match, and gives up after the default 20 seconds. The
    /// message is built after the wait, so its trace shows where the job got stuck.
    /// </summary>
    private T Block<T>(int index) where T : JobBlockInteger
    {
        Assert.True(_scene.StepUntil(() => Job.Current == index && Job.CurrentBlock is T), $"block {index} never came\n" + _scene.Trace);
        return (T)Job.CurrentBlock!;
    }

    private void WaitForCamera(JobBlockInteger block)
    {
        var point = block._cameraPosition!.Position;
        Assert.True(_scene.StepUntil(() => Vector3.Distance(Camera.Main!.Transform.Position, point) < 0.01f), "the camera never reached " + block.GameObject.Name);
        _scene.Step(5);
    }

    /// <summary>
    /// Taps the car icon at the given index, checks that the choice is taken once, and returns the
    /// paint config found afterwards in the shared GarageSaveItemData.
    /// </summary>
    public GarageCarData ChooseCar(int icon)
    {
        var block = Block<GarageSelectCar>(0);
        WaitForCamera(block);
        var item = block.carItems[icon];
        Assert.True(item.InstanceId > 0);
        _scene.Step(65);
        OnMoment?.Invoke("choice");
        var taps = new int[block.carItems.Count];
        for (int i = 0; i < taps.Length; i++)
        {
            // Each listener needs its own copy: the loop variable is shared, and by the time of a
            // tap it would equal taps.Length and be out of range.
            int index = i;
            block.carItems[i]._onTap!.AddListener(() => taps[index]++);
        }
        _scene.Tap(item.Transform.Position);
        // A quick second tap on another icon is not delivered: the first ended the choice.
        var other = block.carItems[(icon + 1) % block.carItems.Count];
        _scene.Tap(other.Transform.Position);
        // With three icons and icon 0 chosen the expected counts are 1, 0, 0; a 1 in second place
        // would mean the quick second tap got through.
        Assert.Equal(Enumerable.Range(0, taps.Length).Select(i => i == icon ? 1 : 0), taps);
        Assert.True(_scene.StepUntil(() => Job.Current == 1), "the tap chose no car\n" + _scene.Trace);
        return GarageSaveItemData.Instance.CarPaintConfig!;
    }

    /// <summary>
    /// RedPixels counts pixels in the colour of the pen that was tapped, which is another colour
    /// when no red pen was free.
    /// </summary>
    public sealed record PaintResult(int RedPixels);

    public PaintResult PaintAndFinish()
    {
        var block = Block<GaragePaintingBlock>(1);
        var paint = block.GetComponentInChildren<GaragePaintCar>()!;
        // This check has to come before WaitForCamera, since it is about the time while the camera
        // is still on its way.
        Assert.False(paint._finishButton!.GameObject.ActiveInHierarchy, "the finish button showed while the camera flew in");
        WaitForCamera(block);
        Assert.True(_scene.StepUntil(() => paint.IsCanvasReady), "the paint page was never made");
        // The pen must not be the selected one already, or the tap below would prove nothing. Red
        // is preferred; otherwise the first active, unselected pen serves.
        var red = paint.Pens!.AllSquids.FirstOrDefault(s => s.ColorId == ColorId.Red && s.GameObject.ActiveInHierarchy && s != paint.SelectedSquid)
            ?? paint.Pens.AllSquids.First(s => s.GameObject.ActiveInHierarchy && s != paint.SelectedSquid);
        Assert.True(_scene.StepUntil(() => red.IsClickable, 10), "the pens never became tappable");
        _scene.Step(65);
        _scene.Tap(red.Transform.Position);
        Assert.Same(red, paint.SelectedSquid);
        AssertAtRightEdge(paint._finishButton!);
        var page = paint._channelsPainting!.Transform.Position;
        var from = page + new Vector3(-2f, 0f, 0f);
        var to = page + new Vector3(2f, 0f, 0f);
        // The ink trail follows the finger in the pen's colour while it paints, and stops when it lifts.
        Drag(from, to, steps: 20, beforeRelease: () =>
        {
            var ink = paint.InkParticle!;
            Assert.True(ink.Activated, "no ink trail under the painting finger");
            Assert.True(Vector2.Distance(new Vector2(ink.Transform.Position.X, ink.Transform.Position.Y), new Vector2(to.X, to.Y)) < 0.3f, $"the ink trail is at {ink.Transform.Position}, the finger at {to}");
            Assert.Equal((Color32)red.Color, (Color32)ink.Particle!.StartColor.Color);
        });
        Assert.False(paint.InkParticle!.Activated, "the ink trail stayed after the finger lifted");
        var texture = paint._channelsPainting.GetTexture()!;
        var colour = (Color32)red.Color;
        // Allows 2 either way in the red, green and blue channels, so a pen value of 200 matches
        // 198 to 202.
        int count = texture.GetPixels32().Count(p => Math.Abs(p.R - colour.R) <= 2 && Math.Abs(p.G - colour.G) <= 2 && Math.Abs(p.B - colour.B) <= 2);
        _scene.Step(65);
        OnMoment?.Invoke("painting");
        _scene.Tap(paint._finishButton!.Transform.Position);
        var root = paint._carModelRoot!;
        Assert.True(_scene.StepUntil(() => root.ChildCount == 1, 3), "the finish made no car model");
        return new PaintResult(count);
    }

    /// <summary>
    /// Carries on in the same painting block, so it takes the current block without waiting and
    /// relies on PaintAndFinish having run first.
    /// </summary>
    public void StickOnSticker()
    {
        var block = (GaragePaintingBlock)Job.CurrentBlock!;
        var description = block.GetComponentInChildren<GarageSelectDescription>(true)!;
        Assert.True(_scene.StepUntil(() => description.Items.Count > 0 && description.Items.All(static i => i != null)), "the tray never filled");
        // A mere tap on a tray picture sends it falling off the screen, and its slot fills again.
        var tapped = description.Items[1]!;
        _scene.Tap(tapped.Transform.Position);
        Assert.True(tapped.IsTap && tapped.IsFalling, "a tapped sticker did not fall");
        // The slot already holds another sticker while the old one is still falling, so tray items
        // have to be read again and not kept from earlier.
        Assert.NotSame(tapped, description.Items[1]);
        Assert.True(_scene.StepUntil(() => !EngineObject.IsAlive(tapped), 3), "the fallen sticker was never removed");
        var sticker = description.Items[0]!;
        var car = description._carModelRoot!.GetChild(0);
        Drag(sticker.Transform.Position, car.Position + new Vector3(0.5f, 0.2f, 0f));
        Assert.True(sticker.IsAttached, $"the sticker did not stick to the car: at {sticker.Transform.Position} car {car.Position} tap {sticker.IsTap} falling {sticker.IsFalling} dragging {sticker.Drag?.Enabled}");
        Assert.NotSame(sticker, description.Items[0]);
        _scene.Step(65);
        OnMoment?.Invoke("stickers");
        _scene.Tap(description._finishButton!.Transform.Position);
        Assert.True(_scene.StepUntil(() => Job.Current == 2), "the description finish did not end the block\n" + _scene.Trace);
    }

    /// <summary>The quickest way to the drive: a car chosen, finished unpainted and undressed, and every wheel fitted.</summary>
    public GarageDriveCar ReachDrive()
    {
        ChooseCar(0);
        var painting = Block<GaragePaintingBlock>(1);
        var paint = painting.GetComponentInChildren<GaragePaintCar>()!;
        WaitForCamera(painting);
        Assert.True(_scene.StepUntil(() => paint.IsCanvasReady), "the paint page was never made");
        _scene.Step(65);
        _scene.Tap(paint._finishButton!.Transform.Position);
        var description = painting.GetComponentInChildren<GarageSelectDescription>(true)!;
        // The sticker component can be found before it is shown, so finding it is not enough; the
        // tap has to wait until it is active and its tray has items.
        Assert.True(_scene.StepUntil(() => description.GameObject.ActiveInHierarchy && description.Items.Count > 0), "the stickers never came");
        _scene.Step(65);
        _scene.Tap(description._finishButton!.Transform.Position);
        FitWheelsAndFinish();
        var drive = Block<GarageDriveCar>(3);
        WaitForCamera(drive);
        Assert.True(_scene.StepUntil(() => drive.Car != null));
        return drive;
    }

    /// <summary>
    /// Starts with a deliberate miss, then drags a wheel onto every wheel collider of the car. The
    /// car it returns can still be inspected after the block has ended.
    /// </summary>
    public GarageCar FitWheelsAndFinish()
    {
        var block = Block<GarageSelectWheel>(2);
        WaitForCamera(block);
        var car = block.Car!;
        var finish = block._finishButton!;
        Assert.False(finish.GameObject.ActiveSelf);
        // A wheel dropped beside the car falls away, its slot fills again and the finish button stays away.
        var missed = block.Items[1]!;
        Drag(missed.Transform.Position, car.Transform.Position + new Vector3(0f, 3.5f, 0f));
        Assert.True(missed.IsFalling, "a wheel dropped beside the car did not fall");
        Assert.NotSame(missed, block.Items[1]);
        _scene.Step(40);
        Assert.False(finish.GameObject.ActiveSelf);
        foreach (var wheel in car._wheelCollider)
        {
            // Slot 0 is read anew on each round, because the wheel taken from it before is now on
            // the car and another has filled the slot.
            var item = block.Items[0]!;
            Drag(item.Transform.Position, wheel.Transform.Position);
        }
        Assert.True(_scene.StepUntil(() => finish.GameObject.ActiveSelf, 2), "the finish button never showed with every wheel on");
        AssertAtRightEdge(finish);
        _scene.Step(65);
        OnMoment?.Invoke("wheels");
        _scene.Tap(finish.Transform.Position);
        Assert.True(_scene.StepUntil(() => Job.Current == 3), "the wheel finish did not end the block\n" + _scene.Trace);
        return car;
    }

    /// <summary>
    /// Holds the finger on the car to drive, lets go once, then holds again until the block reports
    /// its end. It returns with the finger lifted.
    /// </summary>
    public GarageDriveCar DriveToTheEnd()
    {
        var block = Block<GarageDriveCar>(3);
        WaitForCamera(block);
        Assert.True(_scene.StepUntil(() => block.Car != null));
        var car = block.Car!;
        _scene.Move(Screen(car.Transform.Position));
        _scene.Step();
        _scene.Press(true);
        _scene.Step(150);
        OnMoment?.Invoke("drive");
        // The held car rocks in its "Run" state and its fitted wheels spin.
        Assert.Equal("Run", car._carAnimation!.GetCurrentAnimatorStateInfo(0).Name);
        var wheels = car.GetComponentsInChildren<RotateObject>();
        Assert.Equal(car._wheelCollider.Count, wheels.Length);
        // The rotations are copied into a list now; a lazy query would read them after the three
        // frames and find no difference.
        var turned = wheels.Select(static w => w.Transform.LocalRotation).ToList();
        _scene.Step(3);
        Assert.All(wheels.Zip(turned), w => Assert.True(w.First.Enabled && w.First.Transform.LocalRotation != w.Second, "a wheel does not spin"));
        // Letting go stops the road within half a second; holding again drives on.
        var tiles = block._houseTileRoot!;
        _scene.Press(false);
        _scene.Step(2);
        Assert.True(_scene.StepUntil(() => car.Speed <= 0f, 0.6), $"the car still runs at {car.Speed}");
        float stopped = tiles.Position.X;
        _scene.Step(30);
        // An exact match is wanted: over 30 frames the road must not creep at all.
        Assert.Equal(stopped, tiles.Position.X);
        Assert.False(car.IsDriving);
        _scene.Press(true);
        _scene.Step(30);
        Assert.True(car.IsDriving && tiles.Position.X > stopped, "holding the car again did not drive on");
        Assert.True(_scene.StepUntil(() => block.IsEnd, 60), $"the drive never reached its end: {block.CreatedTiles} tiles\n" + _scene.Trace);
        Assert.All(block.MoveTiles, t => Assert.True(t.Transform.Position.X <= block._rightEdge!.Position.X, "a tile past the right edge is still on the road"));
        // At the end the animal hops to greet the car and Bravik waves back.
        var animal = block.EndTile!._animalAnimation!;
        var picture = animal.Transform.GetChild(0);
        Assert.True(block.EndTile.AnimalPlaying);
        float highest = 0f;
        // A hop goes up and comes down, so the highest point over 20 frames is kept instead of a
        // single reading.
        for (int i = 0; i < 20; i++)
        {
            _scene.Step();
            highest = Math.Max(highest, picture.LocalPosition.Y);
        }
        Assert.True(highest > 0.2f, $"the animal never hopped: {highest}");
        Assert.Equal("Hi", car.Bravik!.GetComponentInChildren<Animator>()!.GetCurrentAnimatorStateInfo(0).Name);
        _scene.Press(false);
        _scene.Step(2);
        return block;
    }

    /// <summary>A layout's solution as its idle hint traces it: per group, the cells under the hint path's points.</summary>
    public static List<(int X, int Y)[]> HintSolution(Transform map)
    {
        var cells = map.Children.Select(static c => c.GetComponent<GarageConnectItem>()).OfType<GarageConnectItem>().ToList();
        (int X, int Y) Under(Vector3 point) => cells.OrderBy(c => Vector3.Distance(c.Transform.Position, point)).Select(static c => (c.InstanceId_X, c.InstanceId_Y)).First();
        // Single throws unless the layout has exactly one child named "Hint".
        var hint = map.Children.Single(static c => c.GameObject.Name == "Hint");
        // Path points are local to their path, so they are taken to world space and matched to the
        // nearest cell: a point at (1.1, 0.9) between cells centred on (1, 1) and (2, 1) belongs
        // to the first. Inactive paths count too.
        return hint.GetComponentsInChildren<SplinePath>(true)
            .Select(path => path.Spline.Points.Select(p => Under(path.Transform.TransformPoint(p))).ToArray()).ToList();
    }

    /// <summary>An idle child at the line puzzle: the hint finger comes and traces a solution path.</summary>
    public void WaitForLineHint()
    {
        var block = Block<GarageConnectLineMap>(4);
        WaitForCamera(block);
        var finger = HintSystem.Instance!.TraceVisual!.Finger!;
        // The limit is the initial delay plus the block's own hint wait, with two seconds to
        // spare. The pointer is left alone throughout, since the hint is for a child who does
        // nothing.
        Assert.True(_scene.StepUntil(() => finger.ActiveInHierarchy, HintSystem.InitialDelay + block._hint.waitTime + 2), "no hint came to an idle child");
        _scene.Step(50);
        OnMoment?.Invoke("hint");
    }

    /// <summary>
    /// Takes the solution from the layout's own hint paths, so no cell coordinates are written into
    /// the test. The first path is drawn apart from the rest to leave time for a look at its glow.
    /// </summary>
    public void JoinEveryPair()
    {
        var block = Block<GarageConnectLineMap>(4);
        WaitForCamera(block);
        var map = block.CurrentMap!;
        var solution = HintSolution(map);
        DrawPath(block, solution[0]);
        // The joined line's glow runs along it; a look when its streak lights a straight run.
        var streaks = map.GetComponentsInChildren<BravikWorld.Core.Effects.EffectData>(true).Where(static e => e.GameObject.Name.StartsWith("GlowLong", StringComparison.Ordinal)).ToList();
        _scene.StepUntil(() => streaks.Any(static s => s.GameObject.ActiveInHierarchy), 1);
        OnMoment?.Invoke("lines");
        foreach (var path in solution.Skip(1)) DrawPath(block, path);
        Assert.All(block.GoalMap.Values, Assert.True);
    }

    /// <summary>
    /// Goes from centre to centre with six moves per cell and lifts at the last one. The lift
    /// matters: GarageLineRuleTests shows that adjacent endpoints join only then.
    /// </summary>
    public void DrawPath(GarageConnectLineMap block, IReadOnlyList<(int X, int Y)> path)
    {
        Vector3 At((int X, int Y) cell) => block.Items[new Vector2Int(cell.X, cell.Y)].Transform.Position;
        _scene.Move(Screen(At(path[0])));
        _scene.Step();
        _scene.Press(true);
        _scene.Step();
        for (int i = 1; i < path.Count; i++)
        {
            for (int k = 1; k <= 6; k++)
            {
                _scene.Move(Vector2.Lerp(Screen(At(path[i - 1])), Screen(At(path[i])), k / 6f));
                _scene.Step();
            }
        }
        _scene.Press(false);
        _scene.Step(2);
    }
}
