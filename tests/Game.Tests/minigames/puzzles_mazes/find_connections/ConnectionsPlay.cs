using BravikWorld.Engine;
using BravikWorld.Minigames.FindConnections;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.FindConnections;

/// <summary>Scripted play of the connections game: drags each lower card onto its partner by a finger.</summary>
public static class ConnectionsPlay
{
    public static GameObject? CurrentLevel() => MinigameController.Instance?.CurrentLevel;

    public static MatchedObject[] Row(GameObject level, string row)
        => level.Transform.Find(row)!.GetComponentsInChildren<MatchedObject>().Where(static c => c.GameObject.ActiveInHierarchy).ToArray();

    /// <summary>Waits for the next level (not <paramref name="previous"/>) with its cards grown to full size.</summary>
    public static GameObject WaitForCards(Func<Func<bool>, double, bool> stepUntil, GameObject? previous)
    {
        GameObject? level = null;
        Assert.True(stepUntil(() =>
        {
            level = CurrentLevel();
            return level != null && !ReferenceEquals(level, previous) && LevelGoalTracker.Instance?.Goal > 0
                && Row(level, FindConnectionLevelBuilder.UpperRow).Concat(Row(level, FindConnectionLevelBuilder.LowerRow)).All(static c => c.Transform.LocalScale.X > 0.999f);
        }, 20), "no new cards");
        return level!;
    }

    public static void Drag(Finger finger, Component card, Vector3 target)
    {
        finger.Down(card.Transform.Position);
        finger.SlideTo(target);
        for (int i = 0; i < 30; i++) finger.SlideTo(target);
        finger.Up();
    }

    public static MatchedObject Partner(GameObject level, MatchedObject lower)
        => Row(level, FindConnectionLevelBuilder.UpperRow).Single(u => u.Name == lower.Name);

    /// <summary>Drags every lower card onto the upper card of its name, waiting for each to settle below it.</summary>
    public static void MatchAll(Finger finger, GameObject level, Func<Func<bool>, double, bool> stepUntil, Action<int>? afterEach = null)
    {
        var lower = Row(level, FindConnectionLevelBuilder.LowerRow);
        for (int i = 0; i < lower.Length; i++)
        {
            var partner = Partner(level, lower[i]);
            Drag(finger, lower[i], partner.Transform.Position);
            var attach = partner.Transform.Find("Attach")!;
            Assert.True(stepUntil(() => Vector3.Distance(lower[i].Transform.Position, attach.Position) < 1e-3f, 3), lower[i].Name + " did not settle below its partner");
            afterEach?.Invoke(i);
        }
    }
}
