using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>A small placeholder button: its name as the content of the parent centre's standard button.</summary>
public sealed class SecondaryServiceExample : ServiceExampleBase
{
    public SecondaryServiceExample(string id, int order, GameObject content, Action tapAction) : base(id, content, tapAction)
    {
        var text = content.GetComponentInChildren<UiText>(includeInactive: true) ?? throw new InvalidOperationException(content.Name + ": a secondary example needs a text.");
        text.Text = id;
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Publish(id, order, text.GetComponent<RectTransform>(), () => TapAction());
        TemplateObject = null;
    }
}
