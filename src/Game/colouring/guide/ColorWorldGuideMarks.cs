using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;

namespace BravikWorld.Colouring;

/// <summary>Marks a colouring-world target for the guide at run time, one frame after it is shown.</summary>
public static class ColorWorldGuideMarks
{
    /// <summary>Runs on <paramref name="runner"/>: after a frame, while the guide is below <paramref name="stepIndex"/>, the target gets a marker and the overlay is told.</summary>
    public static Coroutine? AddForeColorWorldClickTag(Behaviour runner, GameObject target, int stepIndex)
        => runner.StartCoroutine(Mark(target, stepIndex));

    private static IEnumerator Mark(GameObject target, int stepIndex)
    {
        yield return null;
        if (!EngineObject.IsAlive(target) || NewUserGuideManager.Instance.ColorWorldGuideStep >= stepIndex) yield break;
        var item = target.GetComponent<ForceClickFlowItemColorWorld>() ?? target.AddComponent<ForceClickFlowItemColorWorld>();
        MessageCenter.Instance.TriggerEvent<ForceClickFlowItemBase>(MessageID.Menu_GotoNextForceClick, item);
    }
}
