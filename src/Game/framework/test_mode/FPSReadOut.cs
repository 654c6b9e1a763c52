/*
 * Averages per-frame rates over a window of updateInterval and writes the result to a UI text.
 * Start lets only a lone instance stay, across scene loads; Update gathers frames until the window
 * runs out, then resets it.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Shows the average frame rate every half second in the UI text of its object.</summary>
public sealed class FPSReadOut : Behaviour
{
    public UiText? text;
    public float updateInterval = 0.5f;
    public float timeleft;
    public float accum;
    public int frames;

    protected override void Start()
    {
        if (FindObjectsByType<FPSReadOut>().Length > 1)
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        text ??= GetComponent<UiText>();
        timeleft = updateInterval;
    }

    protected override void Update()
    {
        float step = Time.DeltaTime;
        if (step <= 0f) return;
        timeleft -= step;
        // Dividing the time scale by the step cancels slow motion: 0.5 / 0.01 gives 50.
        accum += Time.TimeScale / step;
        frames++;
        if (timeleft > 0f) return;
        if (text) text!.Text = (accum / frames).ToString("f2", CultureInfo.InvariantCulture);
        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }
}
