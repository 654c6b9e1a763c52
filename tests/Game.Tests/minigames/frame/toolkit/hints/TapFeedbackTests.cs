/*
 * Checks that TapFeedback plays its effect where empty space is tapped, and stays quiet over a
 * collider or once its input is disabled. Simulated touches go through the stepped engine to the
 * component, and a recording effect notes where it was played.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class TapFeedbackTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;
    private readonly ShellTestState _state = new();

    public void Dispose() => _state.Dispose();

    /// <summary>
    /// Stores the effect's own position at the moment of Play, so the test sees whether the effect
    /// was moved to the tap before it was played.
    /// </summary>
    private sealed class RecordingEffect : EffectController
    {
        public readonly List<Vector3> Plays = new();

        public override void Play(float delay) => Plays.Add(Transform.Position);
    }

    /// <summary>
    /// World origin maps to the screen centre and ten units fill the height. On a 720-pixel-high
    /// screen, (-2, 1) becomes the centre plus (-144, 72).
    /// </summary>
    private static Vector2 ScreenOf(Vector2 world) => new Vector2(Screen.Width / 2f, Screen.Height / 2f) + world * (Screen.Height / 10f);

    /// <summary>
    /// Press and lift each get their own frame, so the engine sees both states.
    /// </summary>
    private void Tap(Vector2 world)
    {
        InputSimulator.SetTouch(0, ScreenOf(world));
        _state.Engine.Step(1, Frame);
        InputSimulator.LiftTouch(0);
        _state.Engine.Step(1, Frame);
    }

    [Fact]
    public void A_tap_on_empty_space_plays_the_effect_there_and_a_tap_on_an_object_does_not()
    {
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var drum = new GameObject("Drum");
        drum.Transform.Position = new Vector3(3f, 0f, 0f);
        drum.AddComponent<CircleCollider2D>().Radius = 1f;
        var effect = new GameObject("Sparkle").AddComponent<RecordingEffect>();
        var feedback = new GameObject("Feedback").AddComponent<TapFeedback>();
        feedback.Effect = effect;
        feedback.Radius = 0.2f;
        _state.Engine.Step(1, Frame);

        Tap(new Vector2(-2f, 1f));
        // This point is 0.5 from the drum's centre, inside its radius of 1, whereas the first tap
        // is about 5 units away.
        Tap(new Vector2(3f, 0.5f));

        Assert.Single(effect.Plays);
        Assert.True(Vector3.Distance(new Vector3(-2f, 1f, 0f), effect.Plays[0]) < 0.01f);
        feedback.DisableInput();
        // Empty space again, so only the disabled input can keep the count at one.
        Tap(new Vector2(-4f, -1f));
        Assert.Single(effect.Plays);
    }
}
