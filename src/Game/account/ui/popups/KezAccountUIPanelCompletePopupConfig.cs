namespace BravikWorld.Account;

/// <summary>The completion popup's message, button caption, closing rule and icon.</summary>
public sealed record KezAccountUIPanelCompletePopupConfig(string Message, string ButtonText, bool AutoClose, KezAccountUIPanelCompletePopupIconType IconType);
