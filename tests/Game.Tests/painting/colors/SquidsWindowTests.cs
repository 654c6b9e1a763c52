/*
 * Runs the squids on the real rendering backend with a simulated mouse and judges the result by
 * the pixels of a captured frame. A message listener plays the game's part: when a pen is tapped
 * it selects it and moves the ink to its mouth in its colour. The test then plays the ink and
 * sweeps the pressed mouse, passing each point to the ink as well. World points go through the
 * camera to screen points, which Press converts to window coordinates and At to frame pixels.
 * Without a display the test is skipped.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>In the window: a line-up of squids pops in, the mouse takes one, and its ink follows the pressed mouse.</summary>
[Collection("Engine")]
public sealed class SquidsWindowTests
{
    /// <summary>
    /// Used both to open the window and to scale the simulated pointer, so the two must agree.
    /// </summary>
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    private static readonly Color Sea = new(0.66f, 0.88f, 0.97f, 1f);

    [SkippableFact]
    public void Squids_pop_in_a_tapped_one_swims_up_and_its_ink_streams_to_the_pressed_mouse()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        // A fresh folder, so saved data from another run cannot affect this one.
        var data = Directory.CreateTempSubdirectory("bw-squids-window-").FullName;
        var backend = new RaylibBackend();
        using var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = data, WindowWidth = WindowWidth, WindowHeight = WindowHeight, TargetFrameRate = 0 });
        var cameraOwner = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cameraOwner.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraOwner.AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        camera.BackgroundColor = Sea;
        cameraOwner.AddComponent<KezRaycastCamera>().raycastMode = KezRaycastMode.Raycast2DSorted;
        new GameObject("CoolDown").AddComponent<TappableGlobalCoolDown>();
        SoundManagerGame.Create("Sounds", [Resources.Load<SoundInfo>("Colors/Sounds/S_Colors_Squid_Ink")!, Resources.Load<SoundInfo>("Colors/Sounds/S_Colors_Squid_Select")!], []).Initialize();
        var squids = Resources.Load<Template>("Colors/Squids/Squids")!.Instantiate().GetComponent<Squids>()!;
        squids.Initialize(null);
        squids.DisableSquids();
        var ink = (SquidParticle)squids.SquidParticle!;
        Squid? taken = null;
        Action<Squid> onTapped = squid =>
        {
            taken = squid;
            squids.UnselectSquidsExcept([squid]);
            // False here, where the selection test that expects the spoken colour passes true; no
            // colour voices are registered with this sound manager.
            squid.Select(false);
            ink.SetParent(squid.MouthParticlePoint!);
            ink.SetColor(squid.Color);
        };
        MessageCenter.Instance.AddEventListener(MessageID.Common_Panter_SquidTapped, onTapped);
        try
        {
            var lineUp = squids.InitializeSquids([ColorId.Red, ColorId.Blue, ColorId.Yellow, ColorId.Green], 7, squids.GetSquid(ColorId.Red));
            squids.PopoutSquids(lineUp);
            // Lets the pens rise before blue's position is read for the press; too few frames
            // would leave it below the view.
            host.Step(150);

            var blue = squids.GetSquid(ColorId.Blue)!;
            Press(backend, blue.Transform.Position, true);
            // The press needs a frame of its own before the release, or the engine would never see
            // the button down.
            host.Step();
            Press(backend, blue.Transform.Position, false);
            // Covers the release and the swim to the selected place, so the mouth is settled
            // before the ink plays.
            host.Step(40);
            Assert.Same(blue, taken);

            ink.Play();
            var from = new Vector3(-2f, -0.5f, 0f);
            var to = new Vector3(3f, 2.5f, 0f);
            // Runs 31 steps, with i / 30f going from 0 to exactly 1, so the last press is at the
            // end point used in the pixel checks.
            for (int i = 0; i <= 30; i++)
            {
                var at = Vector3.Lerp(from, to, i / 30f);
                Press(backend, at, true);
                // The ink is told the position directly; the simulated press alone would not be
                // proof of where it aims.
                ink.SetPosition(ScreenOf(at));
                host.Step();
            }

            var frame = host.Backend.Device.CaptureFrame()!;
            string folder = Path.Combine(AppContext.BaseDirectory, "TestResults");
            Directory.CreateDirectory(folder);
            // Written before the pixel checks, so the picture is there to look at when one of them
            // fails.
            File.WriteAllBytes(Path.Combine(folder, "squids-window.png"), frame.EncodeToPNG());
            Console.WriteLine("Squids screenshot: " + Path.Combine(folder, "squids-window.png"));

            var mouth = blue.MouthParticlePoint!.Position;
            // Halfway between mouth and mouse lies well away from the pen's body and from the
            // splash, so only the stream can give this colour.
            Assert.True(Near(At(frame, Vector3.Lerp(mouth, to, 0.5f)), blue.Color), "the stream shows in the pen's colour halfway to the mouse");
            var yellow = squids.GetSquid(ColorId.Yellow)!;
            // The offset moves from the pen's origin onto its body, and the tolerance is widened
            // from 40 to 60.
            Assert.True(Near(At(frame, yellow.Transform.Position + new Vector3(0.35f, 0.8f, 0f)), yellow.Color, 60), "a resting squid's body shows its colour");
            // A point near the top edge (5.4), away from the line between mouth and mouse.
            Assert.False(Near(At(frame, new Vector3(0f, 4.5f, 0f)), blue.Color), "the sea above stays clear");
            ink.Stop();
        }
        finally
        {
            // Runs after a failed check too, so the listener and the simulated pointer are not
            // left behind.
            MessageCenter.Instance.RemoveEventListener(MessageID.Common_Panter_SquidTapped, onTapped);
            backend.SimulatedPointer = null;
        }
    }

    private static Vector2 ScreenOf(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static void Press(RaylibBackend backend, Vector3 world, bool down)
    {
        var screen = ScreenOf(world);
        float scale = WindowWidth / (float)Screen.Width;
        // Window y counts down from the top while screen y counts up, so screen y 0 becomes 720.
        // One scale serves both axes, which needs a screen of the window's 16:9 shape; a 1920 wide
        // screen would give 2/3.
        backend.SimulatedPointer = (new Vector2(screen.X * scale, WindowHeight - screen.Y * scale), down);
    }

    private static Color32 At(Texture2D frame, Vector3 world)
    {
        var screen = ScreenOf(world);
        float scale = frame.Width / (float)Screen.Width;
        // No flip here, as texture rows count up from the bottom like screen points. The casts
        // drop the fraction.
        return frame.GetPixel32((int)(screen.X * scale), (int)(screen.Y * scale));
    }

    /// <summary>
    /// Compares red, green and blue separately and ignores alpha. The limit is inclusive: 200
    /// against 240 passes at the default 40.
    /// </summary>
    private static bool Near(Color32 pixel, Color32 expected, int tolerance = 40)
        => Math.Abs(pixel.R - expected.R) <= tolerance && Math.Abs(pixel.G - expected.G) <= tolerance && Math.Abs(pixel.B - expected.B) <= tolerance;
}
