/*
 * Drives a way-home level for the tests that play one through. PlayToGoal does its work inside the
 * condition it hands to stepUntil: each poll may tap the umbrella or a toy, and each tap moves the
 * game on through step. The caller supplies the finger and both stepping functions, so the same
 * play serves a touch scene and a real window.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.GetHome;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.GetHome;

/// <summary>Plays the way home as a child does: opens the umbrella, then taps each toy that stops Mobo.</summary>
public static class GetHomePlay
{
    /// <summary>
    /// Answers null while there is no controller, level or component yet, so it can be polled
    /// during loading; inactive children are searched too.
    /// </summary>
    public static GetHomeGameController? Current()
        => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<GetHomeGameController>(true);

    /// <summary>
    /// The press is held for two frames before the release, and one more frame passes before the
    /// caller looks at the result.
    /// </summary>
    public static void Tap(Finger finger, Vector3 world, Action<int> step)
    {
        finger.Down(world);
        step(2);
        finger.Up();
        step(1);
    }

    public static string Describe(GetHomeGameController level)
    {
        if (!EngineObject.IsAlive(level)) return "the level is gone";
        var role = level.Role!;
        return $"allowed {role.AllowWalking}, walking {role.RoleWalking}, in shelter {role.InShelter()}, locks [{string.Join(", ", role.WalkLocks)}], "
            + $"umbrella open {level.OpenedUmbrella?.ActiveSelf}, bar {level.ProgressBar?.value}, end {level.ScrollMap?.GetLastTileEndDisp()}, "
            + $"tiles {level.ScrollMap?.UsedTiles.Count}, toys waiting {WaitingToys(level).Count()}, shelter at {role.ShadowCollider?.Transform.Position}";
    }

    /// <summary>The toys laid on the road now, still waiting to be played with.</summary>
    public static IEnumerable<GetHomeToy> WaitingToys(GetHomeGameController level)
        => level.GetComponentsInChildren<GetHomeToy>(false).Where(static t => t.Collider is { Enabled: true });

    /// <summary>Plays until the level's goal is reached; answers how many toys were played with.</summary>
    public static int PlayToGoal(GetHomeGameController level, Finger finger, Action<int> step, Func<Func<bool>, bool> stepUntil, Action? midLevel = null, Action? beforeToyTap = null, Action? eachStep = null)
    {
        var tracker = LevelGoalTracker.Instance!;
        int played = 0;
        bool shot = false;
        Assert.True(stepUntil(() =>
        {
            // A level that has been destroyed counts as finished; this check comes first because
            // the lines after it read the level's members.
            if (!EngineObject.IsAlive(level)) return true;
            eachStep?.Invoke();
            if (level.ClosedUmbrella is { } closed && closed.GameObject.ActiveInHierarchy && level.Role!.AllowWalking)
                Tap(finger, closed.Transform.Position, step);
            var role = level.Role!;
            // Only a held toy lock calls for a tap, and only on the toy that holds this very role.
            // A toy's collider is disabled once it is played with, so WaitingToys does not offer
            // it again.
            if (role.WalkLocks.Contains(GetHomeRole.TOY_ANIMATOR_PARAM_NAME))
            {
                var toy = WaitingToys(level).FirstOrDefault(t => ReferenceEquals(t.Role, role));
                if (toy != null)
                {
                    if (played == 0) beforeToyTap?.Invoke();
                    Tap(finger, toy.Collider!.Bounds.Center, step);
                    played++;
                    if (!shot && midLevel != null)
                    {
                        shot = true;
                        midLevel();
                    }
                }
            }
            // A goal still at zero must not count as reached, since 0 >= 0 would end the play
            // before it began.
            return tracker.Score >= tracker.Goal && tracker.Goal > 0;
        }), "the level's goal was not reached: " + Describe(level));
        return played;
    }
}
