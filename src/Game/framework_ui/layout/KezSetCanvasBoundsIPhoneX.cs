using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>Obsolete: applies the safe area stored with its scene and warns; use <see cref="KezSafeAreaScaler"/>.</summary>
public sealed class KezSetCanvasBoundsIPhoneX : UIBehaviour
{
    public List<RectTransform?> panelList = new();
    public Rect currentsafeArea;
    public Rect lastSafeArea;

    protected override void Awake()
    {
        base.Awake();
        EngineLog.Error("This class is obsolote. Please, use " + nameof(KezSafeAreaScaler) + " instead.");
    }

    protected override void OnRectTransformDimensionsChange()
    {
        if (currentsafeArea == lastSafeArea) return;
        KezSafeAreaScaler.ApplyToPanels(panelList, currentsafeArea);
        lastSafeArea = currentsafeArea;
    }

    /// <summary>Does nothing: this component never reads the device's safe area.</summary>
    public void UpdateSafeArea()
    {
    }
}
