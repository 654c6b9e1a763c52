/*
 * Listens for outfit comments addressed to its mascot while enabled, looks up the outfit's
 * dialogue in the reward database and requests that dialogue from the actor it belongs to.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Lets a mascot comment on a new hat or new clothes with a dialogue.</summary>
public class OutfitComment : Behaviour
{
    [SerializeField] private ActorBridge? _actorBridge;
    /// <summary>
    /// The id used when subscribing, or -1 while not listening; OnDisable needs the same id even if
    /// the bridge has been replaced since.
    /// </summary>
    private int _listeningId = -1;

    public ActorBridge? ActorBridge { get => _actorBridge; set => _actorBridge = value; }

    protected override void OnEnable()
    {
        if (_actorBridge == null) return;
        _listeningId = _actorBridge.ActorId;
        MessageCenter.Instance.AddEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfitComment, OnComment, _listeningId);
    }

    protected override void OnDisable()
    {
        if (_listeningId < 0) return;
        MessageCenter.Instance.RemoveEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfitComment, OnComment, _listeningId);
        _listeningId = -1;
    }

    private void OnComment(OutfitEntry entry)
    {
        var rewards = Database.Resource.RewardDatabase;
        var found = rewards?.FindByID(entry.OutfitID);
        int dialogueId;
        // Both the type and its matching data must be present; other rewards get no comment.
        if (found?.Type == RewardType.Hat && found.Hat != null) dialogueId = found.Hat.CommentDialogueID;
        else if (found?.Type == RewardType.Clothes && found.Clothes != null) dialogueId = found.Clothes.CommentDialogueID;
        else return;
        // -1 means the outfit has no dialogue of its own, so the default from the entry under the
        // listening id is tried; a second -1 ends in silence.
        if (dialogueId == -1) dialogueId = rewards!.Get(_listeningId)?.DefaultCommentDialogueID ?? -1;
        if (dialogueId == -1) return;
        var dialogue = Database.Resource.DialoguesDatabase?.Get(dialogueId);
        if (dialogue == null) return;
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DialogueRequired, dialogue.DialogueAsset, dialogue.ActorId);
    }
}
