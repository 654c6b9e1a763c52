/*
 * Picks what a mascot says after eating this food; MouthArea calls OnConsumed with the eater's id.
 * Dialogues come first, barks only if no dialogue suits that mascot, and at most one message is
 * sent.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>A food's possible reactions: a dialogue or a bark of the mascot that eats it.</summary>
public class FoodItem : Behaviour
{
    public List<int> _dialogues = new();
    public List<int> _barks = new();

    /// <summary>
    /// Hides the Behaviour property of the same name: setting it to false through a FoodItem only
    /// silences the reactions.
    /// </summary>
    public new bool Enabled { get; set; } = true;

    public void OnConsumed(int actorConsumerId)
    {
        if (!Enabled) return;
        if (_dialogues.Count > 0)
        {
            // Shuffling the list in place makes the first match a random choice among those that
            // suit the eater.
            _dialogues.Shuffle();
            foreach (int id in _dialogues)
            {
                if (!IsDialogueMatchActor(id, actorConsumerId)) continue;
                // Cannot be null here, because the match above already found the dialogue.
                var dialogue = MascotContent.Dialogue(id)!.Value;
                MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DialogueRequired, dialogue.Graph, dialogue.ActorId);
                return;
            }
        }
        if (_barks.Count == 0) return;
        _barks.Shuffle();
        foreach (int id in _barks)
        {
            if (!IsBarkMatchActor(id, actorConsumerId)) continue;
            MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_Bark, id, actorConsumerId);
            return;
        }
    }

    /// <summary>
    /// An unknown id yields null, which equals no actor id, so it is skipped rather than throwing.
    /// </summary>
    public static bool IsDialogueMatchActor(int dialogueId, int actorId) => MascotContent.Dialogue(dialogueId)?.ActorId == actorId;

    public static bool IsBarkMatchActor(int barkId, int actorId) => MascotContent.Bark(barkId)?.ActorId == actorId;
}
