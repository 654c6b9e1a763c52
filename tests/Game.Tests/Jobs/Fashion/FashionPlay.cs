using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Fashion;

/// <summary>The fashion job opened from its menu tile, with the finger's moves a child makes: drags, taps and strokes.</summary>
public sealed class FashionPlay : IDisposable
{
    /// <summary>The job opened on a device set to <paramref name="systemLanguage"/>.</summary>
    public FashionPlay(string systemLanguage = "English", string locale = "en_US")
    {
        Scene = new JobScene();
        BravikWorld.Tests.ShellData.ShellTestState.SetDeviceLanguage(systemLanguage, locale);
        Scene.LaunchFromMenu(MinigameType.JobFashionDesigner);
    }

    public JobScene Scene { get; }

    public GenericJob Job => Scene.Job!;

    public JobBlockInteger Block => Job.CurrentBlock!;

    public IEnumerable<string> Errors => Scene.State.Engine.Log.Errors;

    public string Trace => Scene.Trace + "\nerrors: " + string.Join("\n", Errors);

    public Transform Child(string path) => Block.Transform.Find(path) ?? throw new InvalidOperationException("no " + path + " in " + Block.GameObject.Name);

    private static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Waits until the camera has arrived at the current block.</summary>
    public void WaitForCamera()
    {
        var point = Block._cameraPosition!.Position;
        Assert.True(Scene.StepUntil(() =>
        {
            var c = Camera.Main!.Transform.Position;
            return MathF.Abs(c.X - point.X) < 0.01f && MathF.Abs(c.Y - point.Y) < 0.01f;
        }), Trace);
        Scene.Step(10);
    }

    /// <summary>Drags the second shirt on offer onto the mannequin and taps the first trousers, then waits for the print block.</summary>
    public (FashionDesignerClothes Shirt, FashionDesignerClothes Pants) DressMannequin()
    {
        WaitForCamera();
        var shirt = (FashionDesignerClothes)((FashionDesignerChooseClothesBolck)Block).OfferedItems[1];
        Drag(shirt.Transform.Position, Child("Mannequin/ShirtSlot").Position);
        Assert.True(Scene.StepUntil(() => Job.Current == 1), Trace);
        WaitForCamera();
        var pants = (FashionDesignerClothes)((FashionDesignerChooseClothesBolck)Block).OfferedItems[0];
        TremblingTap(pants.Transform.Position);
        Assert.True(Scene.StepUntil(() => Job.Current == 2), Trace);
        WaitForCamera();
        return (shirt, pants);
    }

    public void Drag(Vector3 from, Vector3 to, int steps = 12)
    {
        InputSimulator.MoveMouse(Screen(from));
        Scene.Step();
        InputSimulator.SetMouseButton(0, true);
        Scene.Step(2);
        for (int i = 1; i <= steps; i++)
        {
            InputSimulator.MoveMouse(Vector2.Lerp(Screen(from), Screen(to), i / (float)steps));
            Scene.Step();
        }
        Scene.Step(5);
        InputSimulator.SetMouseButton(0, false);
        Scene.Step(2);
    }

    /// <summary>A child's tap on a draggable: down, the finger trembles a pixel, up.</summary>
    public void TremblingTap(Vector3 at)
    {
        var p = Screen(at);
        InputSimulator.MoveMouse(p);
        Scene.Step();
        InputSimulator.SetMouseButton(0, true);
        Scene.Step(2);
        InputSimulator.MoveMouse(p + new Vector2(2f, 1f));
        Scene.Step(10);
        InputSimulator.SetMouseButton(0, false);
        Scene.Step(2);
    }

    public void Tap(Vector3 at) => Scene.Tap(at);

    public void Dispose() => Scene.Dispose();
}
