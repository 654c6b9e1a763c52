using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>The obstacle runner's level: a countdown whose end stops new things and scores the level.</summary>
public sealed class AvoidObstacleLevelController : AvoidObstacleLevelControllerBase
{
    [SerializeField] private TextMesh? _timer;
    [SerializeField] private bool _endGameByTimer = true;
    private float _gameTime;
    // The texts of whole seconds under a thousand, made once each.
    private static readonly string?[] SecondsTexts = new string?[1000];
    private float _shownSeconds = float.NaN;
    private string? _shownText;

    /// <summary>The moment on the game clock at which the level's time is up.</summary>
    public float EndTime => _gameTime;

    public override void SetGameBaseData(float gameTime, float intervalTime)
    {
        base.SetGameBaseData(gameTime, intervalTime);
        _currentTime = 0f;
        _gameTime = Time.TimeSinceStart + gameTime;
        // The countdown shows a new number each second: their texts are made now, not while it counts.
        int most = Math.Min(SecondsTexts.Length - 1, (int)MathF.Ceiling(Math.Max(0f, gameTime)));
        var shown = new string[most + 1];
        for (int i = 0; i <= most; i++) shown[i] = SecondsTexts[i] ??= FormatSeconds(i);
        // Their glyphs and layouts too, at the size the timer is seen.
        if (_timer != null && Camera.Main is { } camera) _timer.PrepareTexts(camera, shown);
    }

    protected override void Step()
    {
        base.Step();
        if (!_gamePlaying) return;
        float now = Time.TimeSinceStart;
        if (_gameTime < now)
        {
            GameOver();
            return;
        }
        if (_timer == null) return;
        // The text changes once a second: it is made only then.
        float shown = MathF.Round(_gameTime - now, MidpointRounding.AwayFromZero);
        if (shown == _shownSeconds && ReferenceEquals(_timer.Text, _shownText)) return;
        _shownSeconds = shown;
        _shownText = shown < SecondsTexts.Length && !float.IsNegative(shown) ? SecondsTexts[(int)shown] ??= FormatSeconds(shown) : FormatSeconds(_gameTime - now);
        _timer.Text = _shownText;
    }

    /// <summary>Whole seconds, rounded, at least two digits: 9.6 shows as 10, 3.2 as 03.</summary>
    public static string FormatSeconds(float seconds) => MathF.Round(seconds, MidpointRounding.AwayFromZero).ToString("00", CultureInfo.InvariantCulture);

    public override void GameOver()
    {
        base.GameOver();
        if (_endGameByTimer) IncreaseScore();
    }
}
