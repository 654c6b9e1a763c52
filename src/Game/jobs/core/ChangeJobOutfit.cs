using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Jobs;

/// <summary>Dresses the job's mascots: each outfit the job database gives for the session's job goes to its mascot.</summary>
public sealed class ChangeJobOutfit : Behaviour
{
    protected override void Start()
    {
        var session = GameSession.LastMiniGamePlayed;
        if (session == null) return;
        foreach (var outfit in JobDatabase.GetJobOutfits(session.Type))
            MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeJobOutfit, MinigameTypeConstants.ConvertToJobOutfitEntry(outfit), outfit.ActorID);
    }
}
