using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.NativeShell;

/// <summary>The calendar's two sounds: a day checked in, a prize won.</summary>
public static class CalendarActivitySounds
{
    public const string CheckIn = "Calendar/Sounds/S_Calendar_CheckIn";
    public const string Prize = "Calendar/Sounds/S_Calendar_Prize";

    public static void PlayCheckIn() => SoundManagerGame.PlaySfx(Resources.Load<SoundInfo>(CheckIn));

    public static void PlayPrize() => SoundManagerGame.PlaySfx(Resources.Load<SoundInfo>(Prize));
}
