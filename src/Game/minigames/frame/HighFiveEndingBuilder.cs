using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.Playables;

/// <summary>
/// Makes the high-five ending from its template and puts both mascots into it, each with the ending's own states;
/// the leading mascot carries the animation events. The caller initialises it with the scene's other components.
/// </summary>
public static class HighFiveEndingBuilder
{
    public const string TemplatePath = "Playables/HighFiveEnding";
    private const string EndingLayer = "LevelTransition";
    private const int MascotOrder = 25;

    public static PlayablesEnding Build(Transform? parent = null)
    {
        var template = Resources.Load<Template>(TemplatePath)
            ?? throw new InvalidOperationException($"The high-five ending template '{TemplatePath}' is missing.");
        var root = template.Instantiate(parent);
        var ending = root.GetComponent<PlayablesEnding>()
            ?? throw new InvalidOperationException($"The template '{TemplatePath}' has no {nameof(PlayablesEnding)} on its root.");
        AddMascot(root.Transform.Find("Carrier/Bravik"), MascotKind.Bravik, ending);
        AddMascot(root.Transform.Find("Mobo"), MascotKind.Mobo, null);
        return ending;
    }

    private static void AddMascot(Transform? holder, MascotKind kind, PlayablesEnding? leader)
    {
        if (holder == null) throw new InvalidOperationException($"The high-five ending has no place for {kind}.");
        var model = MascotFactory.CreateModel(kind, holder, null);
        model.GetComponent<Animator>()!.Controller = HighFiveAnimations.CreateController(withEvents: leader != null);
        if (leader != null) model.GameObject.AddComponent<HighFiveAnimationEvent>().EndGameListener = leader;
        // Above the ending's backdrop, keeping the model's own order of parts.
        foreach (var renderer in model.GameObject.GetComponentsInChildren<SvgRenderer>(true))
        {
            renderer.SortingLayerName = EndingLayer;
            renderer.SortingOrder += MascotOrder;
        }
    }
}
