using BravikWorld.Core;
using BravikWorld.House;
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.HouseScene;

/// <summary>Places the two mascots in the house with the states and triggers of their everyday life.</summary>
public static class HouseMascots
{
    public const string EatSound = "House/Items/Sounds/Eat";

    public static ActorDecision Place(MascotKind kind, int actorId, Vector3 feet)
    {
        var decision = MascotFactory.Create(kind, actorId, feet);
        MascotFactory.SortAsOneUnit(decision.Bridge!.ModelInfo!);
        var bridge = decision.Bridge!;
        var home = State<ActorState>(decision, "Home", null);
        var idle = State<IdleOnComfortZoneState>(decision, "Idle", home);
        var walking = State<WalkingState>(decision, "Walking", home);
        var goToItem = State<GoToItemState>(decision, "GoToItem", home);
        var bark = State<BarkState>(decision, "Bark", home);
        var dialogue = State<DialogueState>(decision, "Dialogue", home);
        var disabled = State<ActorState>(decision, "Disabled", null);
        bridge._idleState = idle;
        bridge._disableState = disabled;

        Trigger<DialogueTrigger>(idle, dialogue);
        Trigger<BarkTrigger>(idle, bark);
        Trigger<ComeHereItemTrigger>(idle, goToItem);
        Trigger<RemainInComfortZoneTrigger>(idle, walking);
        Trigger<WanderTrigger>(idle, walking, t => t._rangeToWait = new MinMaxRange(8f, 16f));
        Trigger<EndWalkingTrigger>(walking, idle);
        // A camera move or jump also brings in a mascot that is walking somewhere out of view.
        Trigger<RemainInComfortZoneTrigger>(walking, walking);
        // A call (the closet, the customisation view) also reaches a mascot that is wandering, barking or talking.
        Trigger<ComeHereItemTrigger>(walking, goToItem);
        Trigger<ComeHereItemTrigger>(bark, goToItem);
        Trigger<ComeHereItemTrigger>(dialogue, goToItem);
        goToItem._reachItemTrigger = Trigger<ReachItemTrigger>(goToItem, idle, t => { t._dialogueState = dialogue; t._barkState = bark; });
        Trigger<CancelComeHereItemTrigger>(goToItem, idle);
        bark._wait = Trigger<WaitTrigger>(bark, idle, t => t._timeToWait = 0.2f);
        Trigger<FinishedTalkingTrigger>(dialogue, idle);
        decision.GameObject.AddComponent<BravikWorld.House.OutfitComment>().ActorBridge = bridge;
        // The mouth takes food, the body takes the closet's pieces, the outfit draws what the mascot wears.
        HousePlayMascot.Equip(decision, Camera.Main, Resources.Load<AudioClip>(EatSound));
        if (kind == MascotKind.Bravik) AddHatStripes(decision, actorId);
        decision.GameObject.SetActive(true);
        return decision;
    }

    /// <summary>Bravik's head stripes, shown by its hat helper while no other hat is worn (facing right at first).</summary>
    private static void AddHatStripes(ActorDecision bravik, int actorId)
    {
        var body = bravik.Bridge!.ModelInfo!.Transform.Find("Body") ?? throw new InvalidOperationException(bravik.GameObject.Name + " has no body.");
        var helper = bravik.GameObject.AddComponent<BravikHatHelper>();
        helper.BravikActorId = actorId;
        helper.LeftSideStripes = Stripes(body, "HatStripesLeft", false);
        helper.RightSideStripes = Stripes(body, "HatStripesRight", true);
    }

    private static GameObject Stripes(Transform body, string name, bool shown)
    {
        var stripes = new GameObject(name);
        stripes.Transform.SetParent(body, false);
        stripes.Transform.LocalPosition = HatStripesPosition;
        var renderer = stripes.AddComponent<SvgRenderer>();
        renderer.Picture = MascotFactory.Picture("Bravik/" + name);
        renderer.SortingOrder = HatStripesOrder;
        stripes.SetActive(shown);
        return stripes;
    }

    // Over the body, under the eyes; towards the front of the head, where the mascot's model faces.
    private const int HatStripesOrder = 1;
    private static readonly Vector3 HatStripesPosition = new(0.3f, 1.98f, 0f);

    private static T State<T>(ActorDecision decision, string name, ActorState? parent) where T : ActorState, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent != null ? parent.Transform : decision.Transform, false);
        var state = go.AddComponent<T>();
        state._parentState = parent;
        return state;
    }

    private static T Trigger<T>(ActorState owner, ActorState target, Action<T>? tune = null) where T : DecisionTrigger, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.Transform.SetParent(owner.Transform, false);
        var trigger = go.AddComponent<T>();
        trigger.StateToEnter = target;
        tune?.Invoke(trigger);
        go.SetActive(true);
        owner._triggers = [.. owner._triggers, trigger];
        return trigger;
    }
}
