using BravikWorld.Engine;

namespace BravikWorld.Minigames.Balance;

/// <summary>The scale's judgement: how far the beam tilts for two pan totals, and which changes are wrong moves.</summary>
public static class BalanceRules
{
    /// <summary>
    /// Degrees the beam turns: the fill pan's excess over the target total, as a share of that total, times the
    /// full tilt, clamped to it and signed by the side. A positive angle lowers the left end.
    /// </summary>
    public static float TiltAngle(int targetTotal, int addedTotal, BalanceControl.Sides side)
    {
        float share = (addedTotal - targetTotal) / (float)targetTotal * BalanceControl.MAX_ROTATE_ANGLE;
        return Mathf.Clamp(share, -BalanceControl.MAX_ROTATE_ANGLE, BalanceControl.MAX_ROTATE_ANGLE) * (int)side;
    }

    public static bool IsLevel(float angle) => Mathf.Approximately(angle, 0f);

    /// <summary>Adding is wrong when it leaves the fill pan heavier than the target.</summary>
    public static bool IsWrongAdd(float angle, BalanceControl.Sides side) => angle * (int)side > 0f;

    /// <summary>Taking off is wrong when it leaves the fill pan lighter than the target.</summary>
    public static bool IsWrongRemove(float angle, BalanceControl.Sides side) => angle * (int)side < 0f;

    /// <summary>The fill pan hangs on the left when the target is on the right.</summary>
    public static bool FillsLeft(BalanceControl.Sides side) => side == BalanceControl.Sides.ToTarget;
}
