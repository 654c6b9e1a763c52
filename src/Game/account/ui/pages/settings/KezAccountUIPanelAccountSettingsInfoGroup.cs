using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>A labelled line of the account settings page.</summary>
public sealed class KezAccountUIPanelAccountSettingsInfoGroup : Behaviour
{
    [SerializeField] internal UiText? infoText;

    public UiText? InfoText => infoText;

    public void SetInfoText(string text)
    {
        if (infoText != null) infoText.Text = text;
    }
}
