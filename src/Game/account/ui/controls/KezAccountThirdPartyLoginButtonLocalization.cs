/*
 * Writes the button's label whenever the component is enabled, by putting one localised message
 * into the placeholder of another; a name or label set while it is already enabled takes effect
 * only at the next enabling.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Labels a channel-account login button "[Platform] log in" with the channel's localised name.</summary>
public sealed class KezAccountThirdPartyLoginButtonLocalization : Behaviour
{
    public const string ClassName = "KezAccountThirdPartyLoginButtonLocalization";
    public const string PlatformKey = "[Platform]";

    [SerializeField] internal string _platformLocalizationName = "";
    [SerializeField] internal UiText? _loginButtonText;

    /// <summary>
    /// Holds the key of a message to look up, not the text to show. Null becomes empty, which
    /// OnEnable logs as an error and leaves the label unchanged.
    /// </summary>
    public string PlatformLocalizationName { get => _platformLocalizationName; set => _platformLocalizationName = value ?? ""; }

    public UiText? LoginButtonText { get => _loginButtonText; set => _loginButtonText = value; }

    protected override void OnEnable()
    {
        if (string.IsNullOrEmpty(_platformLocalizationName))
        {
            KezAccountLogger.LogError(ClassName, "Please set PlatformLocalizationName");
            return;
        }
        if (_loginButtonText == null) return;
        _loginButtonText.Text = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.ThirdPartyLoginButtonText)
            .Replace(PlatformKey, KezAccountMessages.GetLocalizedMessage(_platformLocalizationName));
    }
}
