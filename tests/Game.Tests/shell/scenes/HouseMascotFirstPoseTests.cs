/*
 * Runs the whole headless App from the menu into the house, back by the home button and in again,
 * in one host on one data folder. After each entry it takes the settled animators on objects named
 * Model and works out which clip time their state stands at. It then compares the clip's number
 * curves with the transforms and its picture curves with the renderers. No frame is stepped
 * between the cover lifting and the comparison, so a pose that arrives a frame late fails.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// The mascots in the house, from the menu's house tile in the whole App: as the loader's cover lifts each stands in
/// the pose and with the mouth its animator's state gives at that moment, the first time and again on the same data.
/// </summary>
[Collection("Engine")]
public sealed class HouseMascotFirstPoseTests
{
    [Fact]
    public void The_mascots_show_their_states_pose_and_mouth_as_the_cover_lifts_each_time()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-house-pose-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        Assert.True(MenuFromSplash.ReachMenu(host), "the menu never became ready");
        host.Step(60);

        EnterTheHouseAndCheckThePoses(host);
        host.Step(60);
        MenuFromSplash.Tap(host, EngineObject.FindObjectsByType<Button>(true).Single(static b => b.GameObject.Name == "Home Button"));
        Assert.True(host.StepUntil(static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName
            && EngineObject.FindFirstObjectByType<LwLoader>() == null, 900), "the menu never showed again");
        host.Step(180);
        // The house tile is looked up among active objects, so its tab has to be showing before
        // the second entry.
        MenuFromSplash.TapTab(host, GameMenuCategoryType.Main);
        host.Step(60);
        EnterTheHouseAndCheckThePoses(host);
        Application.Quit();
    }

    /// <summary>
    /// Expects exactly one active house tile, since Single throws on none or several. The wait
    /// needs both the scene's name and the loader's absence, because the house can be active while
    /// still covered.
    /// </summary>
    private static void EnterTheHouseAndCheckThePoses(EngineHost host)
    {
        MenuFromSplash.Tap(host, EngineObject.FindObjectsByType<HouseTile>().Single(static t => t.GameObject.ActiveInHierarchy));
        Assert.True(host.StepUntil(static () => SceneManager.GetActiveScene().Name == "House"
            && EngineObject.FindFirstObjectByType<LwLoader>() == null, 900), "the house never showed uncovered");
        // An animator in transition is left out, as its pose need not match any single clip.
        var animators = EngineObject.FindObjectsByType<Animator>()
            .Where(static a => a.Controller != null && a.GameObject.Name == "Model" && !a.IsInTransition(0)).ToList();
        Assert.NotEmpty(animators);
        foreach (var animator in animators) AssertPose(animator);
    }

    /// <summary>Every member the state's clip animates holds the clip's value at the state's time.</summary>
    private static void AssertPose(Animator animator)
    {
        var controller = animator.Controller!;
        var info = animator.GetCurrentAnimatorStateInfo(0);
        var state = controller.Layers[0].FindState(info.Name);
        Assert.NotNull(state);
        // A state may carry its clip directly or just name it, in which case the controller looks
        // it up.
        var clip = state!.Clip ?? controller.FindClip(state.ClipName);
        Assert.NotNull(clip);
        // Normalized time counts in state lengths: 0.25 of a 2 s state is 0.5 s, which is then
        // wrapped into the clip.
        float time = clip!.WrapTime(info.NormalizedTime * info.Length);
        int checkedMembers = 0;
        foreach (var curve in clip.Curves)
        {
            // An empty path means the animator's own object; any other is looked up below it.
            var target = curve.Path.Length == 0 ? animator.Transform : animator.Transform.Find(curve.Path);
            Assert.NotNull(target);
            Assert.True(Math.Abs(curve.Curve.Evaluate(time) - Read(target!, curve.Property)) < 1e-3f,
                $"{animator.Transform.Parent?.Name}'s {curve.Path} {curve.Property} in {info.Name} at {time:F3} s: {Read(target!, curve.Property)} for {curve.Curve.Evaluate(time)}");
            checkedMembers++;
        }
        foreach (var pictures in clip.ObjectCurves)
        {
            // A missing child gives null here and fails the next assertion instead of throwing.
            var renderer = animator.Transform.Find(pictures.Path)?.GameObject.GetComponent<SvgRenderer>();
            Assert.NotNull(renderer);
            // Compared by reference, so an equal but separate picture would fail.
            Assert.Same(pictures.Evaluate(time), renderer!.Picture);
            checkedMembers++;
        }
        // Without this, a clip with no curves would pass with nothing compared.
        Assert.True(checkedMembers > 0, $"the state {info.Name} animates nothing");
    }

    /// <summary>
    /// Maps a curve's property name to the live value. An unknown name throws, so a clip that
    /// animates something new fails the test until a reader is added. An angle read as 350 becomes
    /// -10 to match its curve.
    /// </summary>
    private static float Read(Transform transform, string property) => property switch
    {
        "LocalPosition.X" => transform.LocalPosition.X,
        "LocalPosition.Y" => transform.LocalPosition.Y,
        "LocalScale.X" => transform.LocalScale.X,
        "LocalScale.Y" => transform.LocalScale.Y,
        "LocalEulerAngles.Z" => NearestTurn(transform.LocalEulerAngles.Z),
        _ => throw new ArgumentException($"no reader for {property}"),
    };

    // Euler angles read back in [0, 360); the curves' own run either side of 0.
    private static float NearestTurn(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
