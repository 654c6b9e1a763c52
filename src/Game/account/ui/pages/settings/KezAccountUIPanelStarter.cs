/*
 * Writes one information text on a page and fades it from transparent to opaque. A text set while
 * the page is inactive is only marked pending; the base class's Open activates the object before
 * it calls HandleOnPanelOpened, which then starts the fade.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>A page with one information text that fades in whenever it is written.</summary>
public sealed class KezAccountUIPanelStarter : KezAccountUIPanel
{
    [SerializeField] internal UiText? informationText;
    [SerializeField] internal float informationTextFadeDuration = 1.0f;
    private Coroutine? _fade;
    private bool _fadePending;

    public UiText? InformationText => informationText;

    public void SetInformationText(string message)
    {
        if (informationText == null) return;
        SetAlpha(0f);
        informationText.Text = message;
        // Two fades running together would both write the alpha, so the earlier one is stopped
        // before a new one can start.
        if (_fade != null) StopCoroutine(_fade);
        _fade = null;
        _fadePending = true;
        if (GameObject.ActiveInHierarchy) StartFade();
    }

    protected override void HandleOnPanelOpened()
    {
        if (_fadePending) StartFade();
    }

    private void StartFade()
    {
        _fadePending = false;
        _fade = StartCoroutine(FadeIn());
    }

    private IEnumerator FadeIn()
    {
        float elapsed = 0f;
        // With the default 1.0 s, 0.25 s elapsed gives alpha 0.25; a duration of zero skips the
        // loop and shows the text at once.
        while (elapsed < informationTextFadeDuration)
        {
            SetAlpha(elapsed / informationTextFadeDuration);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        SetAlpha(1f);
        _fade = null;
    }

    private void SetAlpha(float alpha)
    {
        var color = informationText!.Color;
        informationText.Color = new Color(color.R, color.G, color.B, alpha);
    }
}
