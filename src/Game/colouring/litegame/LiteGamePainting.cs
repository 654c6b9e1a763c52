/*
 * Pages through a list of level generators in answer to the next-page and last-page messages.
 * StartGame shows the first level; after that each message is offered to the current generator,
 * and only when it returns false does _gameIndex move. The old level is then removed and the
 * following message creates the new one, or the game ends if the index has left the list.
 * Initialize must run before StartGame, since it fills the list and registers the listeners that
 * Uninitialize removes.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The lite painting game: pages through the levels of its generators, then ends.</summary>
public sealed class LiteGamePainting : LiteGame
{
    [SerializeField] private Transform[] _root = [];
    private LiteGameLevelGenerator[] _levelGenerators = [];
    private int _gameIndex;
    /// <summary>
    /// Null means no level is showing, and the next page message in either direction then creates
    /// the one at _gameIndex instead of moving on.
    /// </summary>
    private LiteGameLevelGenerator? _currentLevel;
    private GameObject? _currentLevelObject;
    private bool _listening;

    public Transform[] Root { get => _root; set => _root = value; }
    public int GameIndex => _gameIndex;
    public LiteGameLevelGenerator? CurrentLevel => _currentLevel;
    public GameObject? CurrentLevelObject => _currentLevelObject;

    public override void Initialize(LiteGameConfig? config)
    {
        // A null config or one of another type gives an empty list, and null entries are dropped,
        // so the index counts usable generators only.
        _levelGenerators = (config as LiteGameConfigPainting)?.LevelGenerator.Where(static g => g != null).ToArray() ?? [];
        _gameIndex = 0;
        // A repeated call reloads the list and restarts at index 0 without registering the
        // listeners twice.
        if (_listening) return;
        _listening = true;
        MessageCenter.Instance.AddEventListener(MessageID.GamePlay_MoveToNextPage, MoveToNextPage);
        MessageCenter.Instance.AddEventListener(MessageID.GamePlay_MoveToLastPage, MoveToLastPage);
    }

    public override void Uninitialize()
    {
        if (!_listening) return;
        _listening = false;
        MessageCenter.Instance.RemoveEventListener(MessageID.GamePlay_MoveToNextPage, MoveToNextPage);
        MessageCenter.Instance.RemoveEventListener(MessageID.GamePlay_MoveToLastPage, MoveToLastPage);
    }

    protected override void OnDestroy() => Uninitialize();

    public override void StartGame()
    {
        if (LiteGameController.Instance != null) LiteGameController.Instance.HasReward = false;
        MessageCenter.Instance.TriggerEvent(MessageID.DES_GamePlay_Hide_NextButton, MessageReceiverID.DES_MESSAGE);
        // With no current level this shows the one at _gameIndex, which is the first after
        // Initialize.
        MoveToNextPage();
    }

    public override void EndGame()
    {
        if (LiteGameController.Instance != null) LiteGameController.Instance.HasReward = true;
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Qiut_Lite_Game);
    }

    public void MoveToNextPage()
    {
        if (_currentLevel == null)
        {
            ShowLevel();
            return;
        }
        if (_currentLevel.NextGame()) return;
        _gameIndex++;
        // With two generators, finishing the first moves the index to 1 and removes its level;
        // finishing the second moves it to 2 and ends the game, leaving that level in place.
        if (_gameIndex >= _levelGenerators.Length)
        {
            EndGame();
            return;
        }
        LeaveLevel();
        MessageCenter.Instance.TriggerEvent(MessageID.DES_GamePlay_Hide_NextButton, MessageReceiverID.DES_MESSAGE);
    }

    public void MoveToLastPage()
    {
        if (_currentLevel == null)
        {
            ShowLevel();
            return;
        }
        if (_currentLevel.PreviousGame()) return;
        _gameIndex--;
        if (_gameIndex < 0)
        {
            EndGame();
            return;
        }
        LeaveLevel();
        MessageCenter.Instance.TriggerEvent(MessageID.DES_GamePlay_Hide_NextButton, MessageReceiverID.DES_MESSAGE);
    }

    private void ShowLevel()
    {
        if (_gameIndex < 0 || _gameIndex >= _levelGenerators.Length) return;
        _currentLevel = _levelGenerators[_gameIndex];
        // Each level has its own root by index, and this object's transform serves when the roots
        // run out: with two roots, the third level goes under this object.
        var parent = _gameIndex < _root.Length ? _root[_gameIndex] : Transform;
        // A missing template gives null here while _currentLevel stays set, so the next message
        // asks that generator to move on rather than trying to create the level again.
        _currentLevelObject = _currentLevel.InstantiateLevel(parent);
        if (_currentLevelObject != null) _currentLevelObject.Transform.Position = parent.Position;
    }

    // The finished level leaves the screen; the next one is made on the next page message.
    private void LeaveLevel()
    {
        _currentLevel = null;
        if (_currentLevelObject != null) Destroy(_currentLevelObject);
        _currentLevelObject = null;
    }
}
