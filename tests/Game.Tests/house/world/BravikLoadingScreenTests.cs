/*
 * Runs the house's leaving animation in the real scene, without a window. The constructor prepares
 * the shared managers, loads and sets up the house and finds the loading manager; each test then
 * starts an animation with a callback that marks the switch as ready. One test follows the full
 * walk, the other asks for a timeline that does not exist.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.InputSound;
using BravikWorld.Mascots;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseWorld;

/// <summary>The house's exit as a loading animation: the real house, headless, with Bravik walking out under a whitening screen.</summary>
[Collection("Engine")]
public sealed class BravikLoadingScreenTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly BravikLoadingScreenManager _loading;

    public BravikLoadingScreenTests()
    {
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        ActivityManager.ResetForTests();
        // The app keeps the input manager across scenes; the house alone has none.
        var input = new GameObject("ZunInputManager");
        input.AddComponent<ZunInputManager>();
        // Must come before the scene is loaded, or the load would destroy the input manager that
        // both tests read.
        EngineObject.DontDestroyOnLoad(input);
        HouseSceneBuilder.Register();
        SceneManager.LoadScene(HouseSceneBuilder.SceneName);
        EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()!.SetupScene();
        // Two frames let the freshly set up scene settle before the manager is looked up.
        _engine.Step(2);
        _loading = EngineObject.FindFirstObjectByType<BravikLoadingScreenManager>()!;
    }

    public void Dispose()
    {
        ActivityManager.ResetForTests();
        _engine.Dispose();
    }

    [Fact]
    public void Bravik_walks_out_of_view_under_a_whitening_screen_before_the_switch_goes_on()
    {
        var bravik = ActorBridge.GetActor(MascotDefaults.BravikActorId)!;
        var camera = _loading.MainCamera!.Transform;
        float startX = bravik.Transform.Position.X;
        bool ready = false;

        _loading.StartLoadingAnimation(() => ready = true, needBravik: true);

        // These checks run before any frame is stepped, so input, menus and cameras must change
        // inside the call itself.
        Assert.False(ZunInputManager.Instance!.IsEnableInput());
        Assert.False(_loading.UISections!.ActiveSelf);
        Assert.False(_loading.RaycastCamera!.Enabled);
        Assert.True(_loading.LoadingCamera!.Camera.Enabled);
        Assert.True(bravik.IsDisabled);
        Assert.True(_loading.WalkingTime > 0f);
        // The limit is the walking time plus two seconds at 60 frames each: a walk of 3 s would
        // allow 300 frames.
        Assert.True(_engine.Host.StepUntil(() => ready, (int)((_loading.WalkingTime + 2) * 60)), "the animation never got ready");

        Assert.Equal(1f, _loading.WhiteBackground!.Color.A, 2);
        Assert.Equal(_loading.WalkingTime + BravikLoadingScreenManager.TIME_TO_FINISH_WALKING_CYCLE, SceneSwitcher.AdditionalFadeTime, 3);
        float walked = bravik.Transform.Position.X - startX;
        // The direction is chosen by the manager, so the sign is checked against it; half a unit
        // rules out mere jitter.
        Assert.True(_loading.WalksToLeft ? walked < -0.5f : walked > 0.5f, "Bravik walked " + walked);
        // Zero decimals compares both positions rounded to whole units, enough to show the camera
        // kept up with him.
        Assert.Equal(bravik.Transform.Position.X, camera.Position.X, 0);
    }

    [Fact]
    public void Without_the_named_timeline_the_switch_goes_on_at_once()
    {
        bool ready = false;

        _loading.StartLoadingTimeline("NoSuchTimeline", () => ready = true);

        // No frame has been stepped, so the callback ran inside the call; input and Bravik are
        // switched off all the same.
        Assert.True(ready);
        Assert.Equal(0f, SceneSwitcher.AdditionalFadeTime);
        Assert.False(ZunInputManager.Instance!.IsEnableInput());
        Assert.True(ActorBridge.GetActor(MascotDefaults.BravikActorId)!.IsDisabled);
    }
}
