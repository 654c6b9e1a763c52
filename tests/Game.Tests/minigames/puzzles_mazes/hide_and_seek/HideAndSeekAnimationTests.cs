/*
 * Plays the shipped game in a headless scene and reads the characters' animator states, pose
 * children, sounds and hint entries while frames are stepped. HideAndSeekPlay supplies the level,
 * the moment when places answer taps and the tap points. The tests share no state: each launches
 * its own scene and waits on conditions with a time limit, passing scene.Tail along so that a
 * failure shows the last log lines. Asset names such as "Body/Pose/Happy" and "Run" are looked up
 * as strings, so renaming them in the assets breaks these tests.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.HideAndSeek;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.HideSeek;

/// <summary>How the characters move, what they say and how the game points at a hiding place, seen through a session played by taps.</summary>
public sealed class HideAndSeekAnimationTests
{
    private static string State(HideAndSeekRole role) => role.Animator!.GetCurrentAnimatorStateInfo(0).Name;

    /// <summary>
    /// The happy face replaces the normal picture, so both are checked: Happy must be on and
    /// Picture off. Two faces drawn at once would count as false.
    /// </summary>
    private static bool ShowsHappyFrame(HideAndSeekRole role)
        => role.Transform.Find("Body/Pose/Happy")!.GameObject.ActiveSelf && !role.Transform.Find("Body/Pose/Picture")!.GameObject.ActiveSelf;

    /// <summary>
    /// The hop moves only the pose below the role, so it is read from the local height and the
    /// role's own way across the field does not count.
    /// </summary>
    private static float Hop(HideAndSeekRole role) => role.Transform.Find("Body/Pose")!.LocalPosition.Y;

    /// <summary>
    /// Mobo hides too but is kept apart from Roles, so he is added here.
    /// </summary>
    private static IEnumerable<HideAndSeekRole> Hiders(HideAndSeekLevel level) => level.Roles.Append(level.Mobo!);

    [Fact]
    public void Hiders_hop_while_they_run_jump_out_with_their_happy_face_saying_you_found_me_and_cheer_at_the_end()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameHideAndSeek);
        Assert.True(scene.StepUntil(() => SoundManagerGame.Instance != null, 3));
        var manager = SoundManagerGame.Instance!;
        HideAndSeekLevel? level = null;
        Assert.True(scene.StepUntil(() => (level = HideAndSeekPlay.Level())?.HideStep?.HidingRoles.Count > 0, 10), scene.Tail);
        // On their way every hider plays the run and hops off the ground; nobody shows the happy face yet.
        float highest = 0f;
        // The asserts sit inside the polled condition, so they are checked along the way and not
        // just at the end. Hiders that are already inside a place are inactive and are skipped.
        Assert.True(scene.StepUntil(() =>
        {
            foreach (var role in level!.HideStep!.HidingRoles.Where(static r => r.GameObject.ActiveSelf))
            {
                Assert.Equal("Run", State(role));
                Assert.False(ShowsHappyFrame(role));
                highest = Math.Max(highest, Hop(role));
            }
            return HideAndSeekPlay.ReadyToSeek(level);
        }, 30), scene.Tail);
        Assert.True(highest > 0.1f, $"the runners never left the ground ({highest})");

        var shelter = level!.Shelters.First(static s => s.HasHiddenRole);
        // Copied before the tap, because the tap empties the shelter's own list.
        var found = shelter.HiddenRoles.ToList();
        scene.Tap(HideAndSeekPlay.TapPoint(shelter));
        scene.Step(2);
        Assert.All(found, r => Assert.True(r.GameObject.ActiveSelf));
        Assert.True(manager.IsSoundPlaying("VO_HideSeek_Found"), "nobody said they were found");
        // Out of the place (half a second) they greet with the happy frame, then stand and breathe again.
        Assert.True(scene.StepUntil(() => found.All(static r => State(r) == "Hi" && ShowsHappyFrame(r)), 1.5), scene.Tail);
        Assert.True(scene.StepUntil(() => found.All(static r => State(r) == "Idle" && !ShowsHappyFrame(r)), 2), scene.Tail);
        // The others are still inside: nobody else spoke up or came out.
        Assert.All(Hiders(level).Except(found), r => Assert.False(r.GameObject.ActiveSelf));

        // The first place is already empty, so this taps just the remaining ones.
        HideAndSeekPlay.FindEveryone(scene, level);
        Assert.True(scene.StepUntil(() => level.Roles.All(static r => State(r) == "Cheer" && ShowsHappyFrame(r)), 3), scene.Tail);
        // The cheer belongs to the children in Roles; Mobo must be in some other state at that
        // moment.
        Assert.NotEqual("Cheer", State(level.Mobo!));
        Assert.Empty(scene.State.Engine.Log.Errors);
        Assert.DoesNotContain(scene.Lines, static l => l.Contains("Animation:") || l.Contains("Animator on"));
    }

    [Fact]
    public void An_idle_child_is_shown_a_tap_on_a_place_that_holds_someone_and_the_hint_moves_on_when_it_is_emptied()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameHideAndSeek);
        HideAndSeekLevel? level = null;
        // The level is assigned inside the condition, so the variable ends up holding the very
        // level that was found ready.
        Assert.True(scene.StepUntil(() => HideAndSeekPlay.ReadyToSeek(level = HideAndSeekPlay.Level()), 30), scene.Tail);
        var hints = HintSystem.Instance!;
        var finger = hints.GetComponentInChildren<HintTapVisual>(true)!.Finger!;
        // Not at once: only after the child has waited a while.
        scene.StepSeconds(1);
        Assert.False(finger.ActiveSelf);
        Assert.True(scene.StepUntil(() => finger.ActiveSelf, 12), scene.Tail);
        var first = level!.Shelters.First(static s => s.HasHiddenRole);
        // Single proves that one hint is registered, and IsType hands it back as a tap hint whose
        // collider can be compared.
        var entry = Assert.IsType<HintTap>(Assert.Single(hints.Entries));
        Assert.Same(first.CacheCollider, entry.ObjectCollider);
        Assert.True(Vector3.Distance(first.Transform.Position, finger.Transform.Position) < 0.01f);

        scene.Tap(HideAndSeekPlay.TapPoint(first));
        // The tap hides the finger at once, before another frame is stepped by the test.
        Assert.False(finger.ActiveSelf);
        // Waits until no hider still listed as hidden is visible without a shelter, so that the
        // found ones no longer count when the next hint is read.
        Assert.True(scene.StepUntil(() => level.HideStep!.HiddenRoles.All(static r => !r.GameObject.ActiveSelf || r.HideInShelter != null), 2));
        scene.StepSeconds(1);
        // Three hide in different places, so someone is still to be found.
        var next = level.Shelters.FirstOrDefault(static s => s.HasHiddenRole);
        Assert.NotNull(next);
        entry = Assert.IsType<HintTap>(Assert.Single(hints.Entries));
        Assert.Same(next.CacheCollider, entry.ObjectCollider);
        Assert.True(scene.StepUntil(() => finger.ActiveSelf, 12), scene.Tail);
        Assert.True(Vector3.Distance(next.Transform.Position, finger.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Before_everyone_hides_again_Mobo_turns_round_with_his_happy_face_and_a_whoosh()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameHideAndSeek);
        Assert.True(scene.StepUntil(() => SoundManagerGame.Instance != null, 3));
        var manager = SoundManagerGame.Instance!;
        // This turn surely ends in a rehide.
        var parent = EngineObject.FindFirstObjectByType<HideAndSeek>()!;
        // The field is private and found by name, so renaming it makes GetField return null and
        // this line throw. It is set before anyone is found, because the chance is used when the
        // level ends.
        typeof(HideAndSeek).GetField("_reHideChance", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(parent, 100);
        HideAndSeekLevel? level = null;
        Assert.True(scene.StepUntil(() => HideAndSeekPlay.ReadyToSeek(level = HideAndSeekPlay.Level()), 30), scene.Tail);
        HideAndSeekPlay.FindEveryone(scene, level!);
        var mobo = level!.Mobo!;
        // The count starts at 0 in a fresh session, so 1 means the first rehide. State and face
        // are checked in that same frame, the sound and the turn two frames later, once they have
        // had time to start.
        Assert.True(scene.StepUntil(() => parent.ReHideCount == 1, 5), scene.Tail);
        Assert.Equal("Rehide", State(mobo));
        Assert.True(ShowsHappyFrame(mobo));
        scene.Step(2);
        Assert.True(manager.IsSoundPlaying("S_HideSeek_Again"), "the rehide made no sound");
        // The turn is seen as the pose getting narrower: its x scale drops below 1.
        Assert.True(mobo.Transform.Find("Body/Pose")!.LocalScale.X < 0.99f, "Mobo did not turn");
        // Then off he runs to hide with the others, in the same level.
        Assert.True(scene.StepUntil(() => State(mobo) == "Run", 3), scene.Tail);
        // A rehide reuses the level object; a new one here would mean the session had moved on.
        Assert.Same(level, HideAndSeekPlay.Level());
        Assert.True(scene.StepUntil(() => HideAndSeekPlay.ReadyToSeek(level), 30), scene.Tail);
    }
}
