using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Playables;

/// <summary>One registered hint; the first time it plays it makes the next difficulty a little easier.</summary>
public class HintEntry : Invokable
{
    private bool _triggered;

    /// <summary>Set when the entry is invoked as an action; nothing else follows from it.</summary>
    public bool Canceled { get; private set; }

    public override void InvokeAction() => Canceled = true;

    public virtual void PlayHint()
    {
    }

    public virtual void HideHint()
    {
    }

    public virtual bool IsValid() => true;

    /// <summary>The hint voice every time; the skill cost only the first time.</summary>
    public void TryRemoveHintPoints()
    {
        SoundManagerFeedBack.PlayFeedbackHint();
        if (_triggered) return;
        _triggered = true;
        PlayerSkillPointsToAdd.Instance?.OnPlayedHint();
    }

    protected static bool IsUsable(Collider2D? collider) => collider != null && EngineObject.IsAlive(collider) && collider.GameObject.ActiveInHierarchy && collider.Enabled;

    protected override void OnDestroy() => HideHint();
}
