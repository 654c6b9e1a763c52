using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Mascots;

namespace BravikWorld.MoboHouse;

/// <summary>
/// Places a mascot in the second house: the mascots' own body, on the second house's state machine with its idle
/// and disabled states. A tap on the body says one of the mascot's barks.
/// </summary>
public static class SecondHouseMascots
{
    public static MoboActorDecision Place(MascotKind kind, int actorId, Vector3 feet)
    {
        var root = new GameObject(kind.ToString());
        root.SetActive(false);
        root.Transform.Position = feet;
        var decision = root.AddComponent<MoboActorDecision>();
        var model = MascotFactory.CreateModel(kind, root.Transform, null);
        MascotFactory.SortAsOneUnit(model);
        model.GameObject.AddComponent<MoboActorReference>()._actorDecision = decision;
        var bridge = root.AddComponent<MoboActorBridge>();
        bridge._actorId = actorId;
        bridge._actor = decision;
        bridge._modelInfo = model;
        decision._bridge = bridge;
        bridge._idleState = State(decision, "Idle");
        bridge._disableState = State(decision, "Disabled");
        decision.OnBodyTapped.Add(() => Bark(bridge));
        TapArea(root, model);
        root.SetActive(true);
        return decision;
    }

    private static MoboActorState State(MoboActorDecision decision, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(decision.Transform, false);
        return go.AddComponent<MoboActorState>();
    }

    /// <summary>The body's picture is the tap area, standing on the feet.</summary>
    private static void TapArea(GameObject root, ModelInfo model)
    {
        var body = model.Transform.Find("Body/BodyPicture")?.GetComponent<SvgRenderer>();
        var size = body?.Picture?.WorldSize ?? new Vector2(2f, 2.6f);
        var area = root.AddComponent<BoxCollider2D>();
        area.Size = size * 0.9f;
        area.Offset = new Vector2(0f, size.Y / 2f);
        area.IsTrigger = true;
        // Touches are sorted by drawing order: the body's.
        root.AddComponent<SortedSvg>()._svgRenderer = body;
        root.AddComponent<KezRaycastReceiver>().OnTouchAndRelease += _ => root.GetComponent<MoboActorDecision>()?.OnTap();
    }

    /// <summary>One of the mascot's lip-synced barks, at random; nothing while it already speaks.</summary>
    private static void Bark(MoboActorBridge bridge)
    {
        if (bridge.ModelInfo?.VoiceSource?.IsTalking == true) return;
        var barks = Database.Resource.BarkDatabase;
        if (barks == null) return;
        var entries = barks.Database
            .Where(bark => bark.ActorId == bridge.ActorId)
            .SelectMany(bark => bark.Animations)
            .ToList();
        if (entries.Count > 0) bridge.PlayBark(entries[Random.Range(0, entries.Count)]);
    }
}
