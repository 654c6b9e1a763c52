using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>The obstacle runner's level: a countdown whose end stops new things and scores the level.</summary>
public sealed class AvoidObstacleLevelController : AvoidObstacleLevelControllerBase
{
    [SerializeField] private TextMesh? _timer;
    [SerializeField] private bool _endGameByTimer = true;
    private float _gameTime;

    /// <summary>The moment on the game clock at which the level's time is up.</summary>
    public float EndTime => _gameTime;

    public override void SetGameBaseData(float gameTime, float intervalTime)
    {
        base.SetGameBaseData(gameTime, intervalTime);
        _currentTime = 0f;
        _gameTime = Time.TimeSinceStart + gameTime;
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
        if (_timer != null) _timer.Text = FormatSeconds(_gameTime - now);
    }

    /// <summary>Whole seconds, rounded, at least two digits: 9.6 shows as 10, 3.2 as 03.</summary>
    public static string FormatSeconds(float seconds) => MathF.Round(seconds, MidpointRounding.AwayFromZero).ToString("00", CultureInfo.InvariantCulture);

    public override void GameOver()
    {
        base.GameOver();
        if (_endGameByTimer) IncreaseScore();
    }
}
