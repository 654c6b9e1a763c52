using BravikWorld.Engine;

namespace BravikWorld.Mascots.Dialogue;

/// <summary>Plays the timeline of a house prop, found by its props id; flow stops.</summary>
public class SceneAnimation : DialogueBaseNode
{
    public int PropsId;

    protected override void DeclarePorts() => Input("PreviousNode");

    public override void Trigger()
    {
        var props = House.Database.Resource.PropsDatabase?.Get(PropsId);
        if (props == null)
        {
            EngineLog.Error("SceneAnimation names the unknown props entry " + PropsId + ".");
            return;
        }
        var target = PersistentId.Find(props.SerializedGuid);
        if (target != null && target.GetComponent<PlayableDirector>() is { } director) director.Play();
    }
}
