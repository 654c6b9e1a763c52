using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Core.KezCommon;

public static class GUIDGenerator
{
    private static readonly DateTime Base = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>Seconds since the base time, seconds of play and a random number, in upper-case hex joined by "-".</summary>
    public static string GetUniqueID()
    {
        int seconds = (int)Math.Round((DateTime.UtcNow - Base).TotalSeconds);
        int playTime = (int)Math.Round(Time.TimeAsDouble);
        int random = new System.Random().Next(0, int.MaxValue);
        return string.Join("-", Hex(seconds), Hex(playTime), Hex(random));
    }

    private static string Hex(int value) => value.ToString("X", CultureInfo.InvariantCulture);
}
