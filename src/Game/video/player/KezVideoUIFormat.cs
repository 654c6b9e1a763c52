using System.Globalization;

namespace BravikWorld.Video;

/// <summary>The texts the video UIs write: times as "mm:ss" and the download percentage.</summary>
public static class KezVideoUIFormat
{
    public const string ConnectionErrorMessage = "Something is wrong with your connection";
    public const string LoadingVideoMessage = "Loading Video ";

    // A playing video writes its times every frame: each second's text, up to some hours, is made once and kept,
    // those of a clip's whole length as it is ready, so its frames make none.
    private const int KeptMinutes = 6 * 60;
    private static readonly string?[]?[] KeptTimes = new string?[KeptMinutes][];

    /// <summary>Whole seconds as minutes and seconds, each at least two digits: 65.9 gives 01:05, 6000 gives 100:00.</summary>
    public static string Time(double seconds)
    {
        long whole = (long)Math.Max(0, Math.Floor(seconds));
        long minute = whole / 60;
        if (minute >= KeptMinutes) return Format(whole);
        var kept = KeptTimes[minute] ??= new string?[60];
        return kept[whole % 60] ??= Format(whole);
    }

    // Made ahead for a clip's first hour at most (about 150 KB of texts); a longer one makes the rest as it plays.
    private const long KeptAheadSeconds = 60 * 60;

    /// <summary>Makes the kept text of each second from 0 to <paramref name="seconds"/> (within the first hour) now.</summary>
    public static void KeepTimesUpTo(double seconds)
    {
        if (!(seconds > 0)) return;
        long last = Math.Min((long)Math.Floor(seconds), KeptAheadSeconds);
        for (long whole = 0; whole <= last; whole++)
        {
            var kept = KeptTimes[whole / 60] ??= new string?[60];
            kept[whole % 60] ??= Format(whole);
        }
    }

    private static string Format(long whole)
    {
        long minutes = whole / 60;
        int minuteDigits = 2;
        for (long rest = minutes / 100; rest > 0; rest /= 10) minuteDigits++;
        return string.Create(minuteDigits + 3, whole, static (text, value) =>
        {
            (value / 60).TryFormat(text, out int written, "00", CultureInfo.InvariantCulture);
            text[written] = ':';
            (value % 60).TryFormat(text[(written + 1)..], out _, "00", CultureInfo.InvariantCulture);
        });
    }

    public static string Loading(float progress)
        => LoadingVideoMessage + ((int)Math.Round(progress * 100, MidpointRounding.ToEven)).ToString("00", CultureInfo.InvariantCulture);

    public static string MissingMessageText(string message)
        => "The KezVideoText is not setup for handling the Video Player messages! \nThe message that was supposed to be shown in the Video Player message container was: " + message;
}
