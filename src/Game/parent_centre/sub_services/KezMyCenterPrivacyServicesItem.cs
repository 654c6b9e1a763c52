/*
 * Wires one entry of the privacy-services page: Setup binds the given tap action to the button on
 * the same object and makes sure that the object has a touch effect.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>One entry of the privacy-services page: a button with an optional detail line.</summary>
public sealed class KezMyCenterPrivacyServicesItem : Behaviour
{
    [SerializeField] private GameObject? _detailText = null;

    private Button? _button;

    public Button? Button => _button;

    /// <summary>
    /// Call once per item, since each call adds another listener and one tap would then run the
    /// action several times.
    /// </summary>
    public void Setup(Action tapAction)
    {
        _button = GetComponent<Button>() ?? throw new InvalidOperationException(GameObject.Name + ": a privacy-services item needs a button on its object.");
        _button.OnClick.AddListener(tapAction);
        // An effect already on the object is kept, so it is not doubled.
        if (GetComponent<KezTweenUITouchEffect>() == null) GameObject.AddComponent<KezTweenUITouchEffect>();
    }

    public void ToggleDetailText(bool show) => _detailText?.SetActive(show);
}
