namespace BravikWorld.Mascots.Dialogue;

/// <summary>Branches on a game check; only the predicate check is live, the others always fail.</summary>
public class ConditionSelection : DialogueBaseNode
{
    public enum GameCheck
    {
        FirstTimeOpenApp = 0,
        ComeBackFromGame = 1,
        PlayedFeedFishBefore = 2,
        IsKidSkillVeryLow = 3,
        Predicate = 1000,
    }

    public GameCheck Condition;

    protected override void DeclarePorts()
    {
        Input("input");
        Input("predicate");
        Output("pass");
        Output("fail");
    }

    public override void Trigger()
    {
        bool? result = TryCondition();
        if (result == null) return;
        TriggerAll(result.Value ? "pass" : "fail");
    }

    /// <summary>The check's answer; none for a check out of range. A predicate that is not a boolean fails.</summary>
    public bool? TryCondition() => Condition switch
    {
        GameCheck.FirstTimeOpenApp or GameCheck.ComeBackFromGame or GameCheck.PlayedFeedFishBefore or GameCheck.IsKidSkillVeryLow => false,
        GameCheck.Predicate => TryGenericCondition(),
        _ => null,
    };

    private bool TryGenericCondition() => GetPort("predicate")?.GetInputValue() is true;
}
