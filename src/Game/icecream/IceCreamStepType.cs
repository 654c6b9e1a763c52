namespace BravikWorld.IceCream;

/// <summary>The kinds of step of one work flow, numbered in play order; each step class reports its own.</summary>
public enum IceCreamStepType
{
    Unassign = 0,
    Cone_Step = 1,
    MakeBall_Step = 2,
    MakeIcecream_Step = 3,
    Garnish_Step = 4,
    Decoration_Step = 5,
    Feeding_Step = 6,
    Reward_Step = 7,
}
