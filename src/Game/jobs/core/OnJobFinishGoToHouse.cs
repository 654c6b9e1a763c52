/*
 * Turns the job's end message into the go-to-menu message, which Jobs answers by leaving the
 * scene; the listener lives from Awake to OnDestroy, and the reward flag plays no part.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>After the job's end message, waits its delay and asks for the menu.</summary>
public sealed class OnJobFinishGoToHouse : Behaviour
{
    public float _delayToGoToTheHouse;

    protected override void Awake() => MessageCenter.Instance.AddUniqueEventListener<bool>(MessageID.Jobs_Finished, OnJobFinished);

    protected override void OnDestroy() => MessageCenter.Instance.RemoveEventListener<bool>(MessageID.Jobs_Finished, OnJobFinished);

    private void OnJobFinished(bool hasReward) => StartCoroutine(GoToMenuAfterDelay());

    private IEnumerator GoToMenuAfterDelay()
    {
        // A zero or negative delay yields nothing, so the menu is asked for without waiting a
        // frame.
        if (_delayToGoToTheHouse > 0f) yield return new WaitForSeconds(_delayToGoToTheHouse);
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu, MessageReceiverID.UNLINKED);
    }
}
