/*
 * Moves the audio mixer between two snapshots as scenes change. Start goes to the normal snapshot
 * and subscribes to the message center: the four messages for leaving lead to the loading
 * snapshot, the two for a finished arrival lead back to normal. OnDestroy undoes the same six
 * subscriptions.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Switches to the loading snapshot when the scene is left and back to the normal one when the next is ready.</summary>
public class MixerSnapShotOnLeaveScene : Behaviour
{
    /// <summary>
    /// Used for both directions.
    /// </summary>
    public const float TRANSITION_TIME = 0.6f;

    public AudioMixerSnapshot? _normalSnapShot;
    public AudioMixerSnapshot? _loadingSnapshot;

    protected override void Start()
    {
        ToNormal();
        var messages = MessageCenter.Instance;
        messages.AddUniqueEventListener(MessageID.Common_GotoMenu, ToLoading);
        messages.AddUniqueEventListener<object?>(MessageID.Common_GotoHouse, ToLoadingWith);
        messages.AddUniqueEventListener(MessageID.Common_GoToSplashScreen, ToLoading);
        messages.AddUniqueEventListener<object?>(MessageID.House_Confirm_GotoPlayables, ToLoadingWith);
        messages.AddEventListener(MessageID.SplashScreen_CompletedMoveDownCamera, ToNormal);
        messages.AddEventListener(MessageID.Menu_CompletedLoadMenu, ToNormal);
    }

    protected override void OnDestroy()
    {
        // Each removal repeats the message, handler and type argument of its registration in
        // Start; a subscription added there needs its counterpart here, or the message center
        // would keep calling a destroyed object.
        var messages = MessageCenter.Instance;
        messages.RemoveEventListener(MessageID.Common_GotoMenu, ToLoading);
        messages.RemoveEventListener<object?>(MessageID.Common_GotoHouse, ToLoadingWith);
        messages.RemoveEventListener(MessageID.Common_GoToSplashScreen, ToLoading);
        messages.RemoveEventListener<object?>(MessageID.House_Confirm_GotoPlayables, ToLoadingWith);
        messages.RemoveEventListener(MessageID.SplashScreen_CompletedMoveDownCamera, ToNormal);
        messages.RemoveEventListener(MessageID.Menu_CompletedLoadMenu, ToNormal);
    }

    private void ToLoading() => _loadingSnapshot?.TransitionTo(TRANSITION_TIME);

    /// <summary>
    /// Fits the messages that carry a value; the value itself is ignored.
    /// </summary>
    private void ToLoadingWith(object? entry) => ToLoading();

    private void ToNormal() => _normalSnapShot?.TransitionTo(TRANSITION_TIME);
}
