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
        decision.GameObject.SetActive(true);
        return decision;
    }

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
