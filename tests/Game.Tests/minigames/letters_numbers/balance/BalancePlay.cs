using BravikWorld.Engine;
using BravikWorld.Minigames.Balance;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.Balance;

/// <summary>Plays the balance game the way a child does: a weight pressed, slid over the pan or the ground, and let go.</summary>
public static class BalancePlay
{
    public static BalanceControl? Current => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<BalanceControl>(true);

    public static WeightDraggable Draggable(Transform weight) => weight.GetComponent<WeightDraggable>()!;

    /// <summary>The beam has stopped and the loose weights can be picked up.</summary>
    public static bool Ready(BalanceControl scale)
        => scale.CurrentState == BalanceControl.State.Idle && scale.AnswerWeightItems.Count > 0
            && scale.AnswerWeightItems.All(static w => w != null && w.GetComponent<BoxCollider2D>() is { Enabled: true });

    /// <summary>A point above the middle of the pan the child fills.</summary>
    public static Vector3 OverFillPan(BalanceControl scale) => scale.WeightsArea!.Transform.Position + new Vector3(0f, 1.1f, 0f);

    /// <summary>The total printed on the bowl of the pan the child fills, where a child aims a weight.</summary>
    public static Vector3 OnFillPanNumber(BalanceControl scale)
        => (BalanceRules.FillsLeft(scale.TargetWeightsSide) ? scale.LeftTotalLabel! : scale.RightTotalLabel!).Transform.Position;

    /// <summary>Open ground between the loose weights and the beam, where no pan is.</summary>
    public static Vector3 Ground => new(0f, -1.6f, 0f);

    /// <summary>Presses on the weight, slides it to <paramref name="to"/>, waits until it is there, and lets go.</summary>
    public static void Drag(Finger finger, Transform weight, Vector3 to, Action<int> step)
    {
        finger.Down(weight.Position);
        step(2);
        finger.SlideTo(new Vector3(to.X, to.Y, 0f), 0.5f);
        Trail = $"{weight.Name} dragged {Draggable(weight).IsBeingDragged} at {weight.Position} to {to}";
        for (int i = 0; i < 60 && Vector2.Distance(Flat(weight.Position), Flat(to)) > 0.15f; i++) step(1);
        step(2);
        finger.Up();
    }

    public static string Trail = "";

    public static string Describe(BalanceControl scale)
        => $"{scale.CurrentState} angle {scale.Angle} added [{string.Join(",", scale.AddedWeights.Select(static w => w.Number))}] of {scale.TargetTotal}; "
            + string.Join(" ", scale.AnswerWeightItems.Concat(scale.OtherWeightItems).Where(static w => w != null).Select(static w => $"{w.Name}@{w.Position} in {w.Parent?.Name} collider {w.GetComponent<BoxCollider2D>()?.Enabled.ToString() ?? "none"}"))
            + $" pan at {scale.WeightsArea!.Transform.Position} beam {scale.CenterPoint!.LocalEulerAngles}; last drag {Trail}";

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
