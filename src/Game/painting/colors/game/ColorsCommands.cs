using BravikWorld.Core;
using BravikWorld.Framework;

namespace BravikWorld.Painting;

/// <summary>
/// Testers' commands of the Colors game: force the picture and the number of squids of the next levels. The values
/// outlive a game; a Colors game registers the commands while test mode is on.
/// </summary>
public static class ColorsCommands
{
    private static readonly PerEngineState<Values> _values = new();

    /// <summary>When not empty, the picture every level shows.</summary>
    public static string? NextShape { get => _values.Value.NextShape; set => _values.Value.NextShape = value; }

    /// <summary>When not -1, the number of squids every level shows.</summary>
    public static int SquidNumber { get => _values.Value.SquidNumber; set => _values.Value.SquidNumber = value; }

    [DevConsoleCommand("Set next shape for Colors minigame")]
    public static void SetNextShape([DevConsoleSuggestion(typeof(NextShapeSuggestion))] string nextShape) => NextShape = nextShape;

    [DevConsoleCommand("Set number of squid for next shape in Color Minigame")]
    public static void SetSquidNumber([DevConsoleSuggestion(typeof(SquidNumberSuggestion))] int squidNumber) => SquidNumber = squidNumber;

    /// <summary>Adds the commands to the console when test mode is on.</summary>
    public static void Register()
    {
        if (KezBaseTestMode.Instance?.IsEnabled != true) return;
        DevCommandConsole.Instance?.RegisterCommands(typeof(ColorsCommands));
    }

    public static void Unregister() => DevCommandConsole.Instance?.UnregisterCommands(typeof(ColorsCommands));

    private sealed class Values
    {
        public string? NextShape;
        public int SquidNumber = -1;
    }
}
