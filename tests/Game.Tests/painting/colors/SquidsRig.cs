using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>
/// The shipped squid line-up on a 1920 x 1080 screen (100 pixels a unit) with the shared tap cool-down, the squid
/// sounds and a touch camera; taps go through the headless touch source, a frame per step.
/// </summary>
internal sealed class SquidsRig : IDisposable
{
    public const double Frame = 1.0 / 60.0;
    public readonly TestEngine Engine = new();
    public readonly Squids Squids;
    public readonly List<Squid> Tapped = new();
    private readonly Action<Squid> _onTapped;

    public SquidsRig(string? fieldsJson = null)
    {
        var cameraOwner = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cameraOwner.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraOwner.AddComponent<Camera>().OrthographicSize = 5.4f;
        cameraOwner.AddComponent<KezRaycastCamera>().raycastMode = KezRaycastMode.Raycast2DSorted;
        new GameObject("CoolDown").AddComponent<TappableGlobalCoolDown>();
        SoundManagerGame.Create("Sounds", Sounds(), []).Initialize();

        var template = Resources.Load<Template>("Colors/Squids/Squids") ?? throw new InvalidOperationException(string.Join("\n", Engine.Log.Errors));
        var root = template.Instantiate();
        Squids = root.GetComponent<Squids>()!;
        if (fieldsJson != null) JsonRecords.FromJsonOverwrite(fieldsJson, Squids);
        Squids.Initialize(null);
        Squids.DisableSquids();
        _onTapped = Tapped.Add;
        MessageCenter.Instance.AddEventListener(MessageID.Common_Panter_SquidTapped, _onTapped);
        Engine.Step(1, Frame);
    }

    public Squid Pen(ColorId id) => Squids.GetSquid(id)!;

    public void Seconds(double seconds) => Engine.Step((int)Math.Ceiling(seconds / Frame), Frame);

    /// <summary>A finger down and up on a world point, one frame each.</summary>
    public void Tap(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        InputSimulator.SetTouch(1, new Vector2(screen.X, screen.Y));
        Engine.Step(1, Frame);
        InputSimulator.LiftTouch(1);
        Engine.Step(1, Frame);
    }

    /// <summary>Lines up a level and pops it out, as a level start does, then lets the pop-out tweens end.</summary>
    public List<Squid> StartLevel(ColorId[] canvas, int count, ColorId preselected)
    {
        var lineUp = Squids.InitializeSquids(canvas, count, Pen(preselected));
        Squids.PopoutSquids(lineUp);
        Seconds(0.3 * lineUp.Count + 0.6);
        return lineUp;
    }

    private static IEnumerable<SoundInfo> Sounds()
    {
        yield return Resources.Load<SoundInfo>("Colors/Sounds/S_Colors_Squid_Ink")!;
        yield return Resources.Load<SoundInfo>("Colors/Sounds/S_Colors_Squid_Select")!;
        foreach (var id in ColorsConfigManager.GetAllColors())
            yield return Resources.Load<SoundInfo>("Colors/Sounds/VO/English/VO_Color_" + id)!;
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_Panter_SquidTapped, _onTapped);
        Engine.Dispose();
    }
}
