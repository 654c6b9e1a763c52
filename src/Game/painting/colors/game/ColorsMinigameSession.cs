using BravikWorld.Core;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Painting;

/// <summary>
/// The pictures of one Colors game: drawn from the generator's names without repeating one that was given out
/// earlier in the game; a tester debugging the game walks them in order instead.
/// </summary>
public sealed class ColorsMinigameSession
{
    public static readonly string CLASS_NAME = nameof(ColorsMinigameSession);
    public const string WrapWarning = "ColorLGDC canvas wrap to head";
    public const string ExhaustedWarning = "The available Color Canvases were less than the amount needed for the session!";

    private RandomList<string>? _canvasList;
    private int _squidCount = -1;
    private List<string> _debugCanvasList = new();
    private readonly List<string> _playedCanvas = new();

    public int NumberOfSquids => _squidCount;

    /// <summary>The names given out in this game, in order.</summary>
    public IReadOnlyList<string> PlayedCanvas => _playedCanvas;

    public bool HasCanvas => IsDebugging ? _debugCanvasList.Count > 0 : _canvasList is { Count: > 0 };

    private static bool IsDebugging => MinigameCommands.Context.MinigameType == MinigameType.GameColors;

    /// <summary>Takes the generator's squid count and pictures; what was played stays played.</summary>
    public void SetSessionData(ColorLevelGenerator generator)
    {
        _squidCount = generator.SquidCount;
        if (IsDebugging) _debugCanvasList = new List<string>(generator.Canvases);
        else _canvasList = new RandomList<string>(new List<string>(generator.Canvases));
    }

    /// <summary>The next picture's name, or the empty text when every picture was played already.</summary>
    public string GetNextCanvas() => IsDebugging ? NextInOrder() : NextUnplayed();

    private string NextInOrder()
    {
        if (_debugCanvasList.Count == 0) return "";
        var context = MinigameCommands.Context;
        if (context.LevelGeneratorDebugContext is not ColorsLGDC debug)
            context.LevelGeneratorDebugContext = debug = new ColorsLGDC();
        int index = Math.Clamp(debug.CurrentIndex, 0, _debugCanvasList.Count - 1);
        debug.CurrentIndex = index + 1;
        if (index + 1 >= _debugCanvasList.Count)
        {
            debug.CurrentIndex = 0;
            EngineLog.Warning(WrapWarning);
        }
        return _debugCanvasList[index];
    }

    private string NextUnplayed()
    {
        if (_canvasList == null || _canvasList.Count == 0) return "";
        string name;
        int remaining;
        do
        {
            remaining = _canvasList.Count;
            name = _canvasList.GetAny();
        }
        while (_playedCanvas.Contains(name) && remaining > 1);
        if (_playedCanvas.Contains(name))
        {
            KezLogger.LogWarning(CLASS_NAME, ExhaustedWarning);
            return "";
        }
        _playedCanvas.Add(name);
        return name;
    }
}
