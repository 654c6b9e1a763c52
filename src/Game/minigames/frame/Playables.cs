using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>
/// The mini-game scene: the back key and the go-to-menu message return to the menu once the scene is ready,
/// except while the replay popup or the reward cartoon is on screen.
/// </summary>
public sealed class Playables : Behaviour, IStepNavigatorListener
{
    private bool _gameReady;
    private bool _replayPopupOnScreen;
    private bool _leavingPlayables;
    private bool _cartoonOnScreen;

    public event Action? OnGameReady;

    public bool IsGameReady => _gameReady;

    protected override void Start()
    {
        // The scene switcher's loader calls this after its fade; a scene opened without it is ready when it starts.
        OnLoadingFadeOut();
    }

    public void InitializeUI()
    {
        MessageCenter.Instance.AddUniqueEventListener<bool>(MessageID.GamePlay_OnReplayPopup, OnReplayPopup);
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_GotoMenu, GoBackToMenu);
        MessageCenter.Instance.AddUniqueEventListener<bool>(MessageID.GamePlay_RewardCartoonOnScreen, OnRewardCartoonOnScreen);
    }

    public void OnLoadingFadeOut()
    {
        if (_gameReady) return;
        InitializeUI();
        OnGameReady?.Invoke();
        _gameReady = true;
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Playables_Ready, MessageReceiverID.UNLINKED);
    }

    private void OnReplayPopup(bool onScreen) => _replayPopupOnScreen = onScreen;

    private void OnRewardCartoonOnScreen(bool onScreen) => _cartoonOnScreen = onScreen;

    protected override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape)) return;
        if (_gameReady && !_replayPopupOnScreen && !_leavingPlayables && !_cartoonOnScreen) GoBackToMenu();
    }

    public void GoBackToMenu()
    {
        if (!_gameReady || _leavingPlayables) return;
        _leavingPlayables = true;
        GameSession.EndSession();
        PlayablesRoute.LastSceneType = PlayablesRoute.SceneType.Game;
        PlayablesRoute.GoToMenu();
    }

    public void DoStepForward(Step currentStep, Step? nextStep)
    {
    }

    public void DoStepBackward(Step currentStep, Step? nextStep)
    {
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener<bool>(MessageID.GamePlay_OnReplayPopup, OnReplayPopup);
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, GoBackToMenu);
        MessageCenter.Instance.RemoveEventListener<bool>(MessageID.GamePlay_RewardCartoonOnScreen, OnRewardCartoonOnScreen);
    }
}
