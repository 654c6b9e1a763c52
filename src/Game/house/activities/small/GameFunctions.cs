/*
 * Forwards scene calls to the input manager and the message centre. For gift talk, the last reward
 * box's content id leads to a reward, the reward to a dialogue, and that dialogue's asset and
 * actor go out as a message.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Game calls for scene events and timelines: locking touch input, and letting a mascot talk about the last gift.</summary>
public class GameFunctions : Behaviour
{
    /// <summary>
    /// Enabling and disabling pass this same key, so both calls name one lock.
    /// </summary>
    public const string InputKey = "GameFunctions";
    public const float MaxInputBlock = 10f;

    public void EnableKezInput()
    {
        EngineLog.Info("EnableKezInput");
        ZunInputManager.Instance?.EnableInput(InputKey);
    }

    public void DisableKezInput()
    {
        EngineLog.Info("DisableKezInput");
        ZunInputManager.Instance?.DisableInput(InputKey, MaxInputBlock);
    }

    public void TalkAboutGift()
    {
        var gift = RewardSystem.lastRewardBox;
        if (gift == null) return;
        var dialogue = GetRewardDialogue(gift);
        // No dialogue found, or one without an asset, ends quietly with no message.
        if (dialogue?.DialogueAsset == null) return;
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DialogueRequired, dialogue.DialogueAsset, dialogue.ActorId);
    }

    public static Dialogue? GetRewardDialogue(GameRewardEntry entry)
    {
        var reward = Database.Resource.RewardDatabase?.FindByID(entry.ContentID);
        // A dialogue id of -1 marks a reward without gift talk, so the database isn't asked.
        if (reward == null || reward.DefaultGiftDialogueID == -1) return null;
        return Database.Resource.DialoguesDatabase?.Get(reward.DefaultGiftDialogueID);
    }
}
