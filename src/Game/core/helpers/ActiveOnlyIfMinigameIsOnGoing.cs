/*
 * Switches a chosen object on or off as mini-game level messages arrive. It listens from Awake to
 * OnDestroy, and each message's flag goes straight to SetActive. Until the first message the
 * object keeps the state it had.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Shows an object only while a mini-game level is running (message <see cref="MessageID.GamePlay_MinigameLevelOnGoing"/>).</summary>
public sealed class ActiveOnlyIfMinigameIsOnGoing : Behaviour
{
    [SerializeField] private GameObject? _toActivate;

    public GameObject? ToActivate { get => _toActivate; set => _toActivate = value; }

    protected override void Awake()
        => MessageCenter.Instance.AddUniqueEventListener<bool>(MessageID.GamePlay_MinigameLevelOnGoing, HandleLevelOnGoing, MessageReceiverID.UNLINKED);

    /// <summary>
    /// Must name the same message, handler and receiver as Awake for the registration to be found.
    /// </summary>
    protected override void OnDestroy()
        => MessageCenter.Instance.RemoveEventListener<bool>(MessageID.GamePlay_MinigameLevelOnGoing, HandleLevelOnGoing, MessageReceiverID.UNLINKED);

    private void HandleLevelOnGoing(bool onGoing)
    {
        if (_toActivate) _toActivate!.SetActive(onGoing);
    }
}
