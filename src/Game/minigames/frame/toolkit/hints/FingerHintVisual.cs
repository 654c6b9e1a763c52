using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The look of a finger hint: a finger whose own animation shows the gesture.</summary>
public abstract class FingerHintVisual : Behaviour
{
    [SerializeField] private GameObject? _finger;

    public GameObject? Finger { get => _finger; set => _finger = value; }

    /// <summary>
    /// Readies the hint's first showing at set-up: the finger's pictures rasterised at the size they are drawn and kept
    /// until the hint goes (the first showing may come long after, the cache full of the scene's rasters).
    /// </summary>
    public void Ready(Camera? camera = null) => HoldFinger(_finger, camera ?? Camera.Main);

    /// <summary>A hint finger's pictures made at the size they are drawn through <paramref name="camera"/>, and held.</summary>
    public static void HoldFinger(GameObject? finger, Camera? camera)
    {
        if (finger == null || camera == null) return;
        FirstUseWarmUp.Figure(finger, camera);
        foreach (var renderer in finger.GetComponentsInChildren<SvgRenderer>(true)) renderer.HoldRaster(camera);
    }
}
