/*
 * Turns a copied template into a tappable tile and publishes it on construction, after the base
 * class has subscribed to the service events.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>A big placeholder tile: a button with the service's name.</summary>
public sealed class PrimaryServiceExample : ServiceExampleBase
{
    public PrimaryServiceExample(string id, int order, GameObject tile, Action tapAction) : base(id, tile, tapAction)
    {
        Button = tile.GetComponentInChildren<Button>(includeInactive: true) ?? throw new InvalidOperationException(tile.Name + ": a primary example tile needs a button.");
        var label = Button.GetComponentInChildren<UiText>(includeInactive: true);
        if (label != null) label.Text = id;
        Button.OnClick.AddListener(tapAction);
        // Label and listener are set before this call, which hands over the button's own
        // rectangle, not the tile's root.
        KezBaseEventAggregator.GetEvent<OnPrimaryServiceInitialized>().Publish(id, order, Button.GetComponent<RectTransform>()!);
        TemplateObject = null;
    }

    public Button Button { get; }
}
