using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Unfolds a row of option buttons from its first button and folds it back from its last.</summary>
public sealed class KezBaseTestModeAnimator
{
    public IEnumerator StartButtonAnimation(IReadOnlyList<KezBaseTestModeButton> buttons, bool shown, Action? callback)
    {
        float duration = shown ? 0.35f : 0.15f;
        float interval = shown ? 0.2f : 0.15f;
        for (int i = 0; i < buttons.Count; i++)
        {
            yield return new WaitForSeconds(interval);
            var button = buttons[shown ? i : buttons.Count - 1 - i];
            if (button) button.AnimateButton(shown, duration, null);
        }
        yield return new WaitForSeconds(duration);
        callback?.Invoke();
    }
}
