namespace BravikWorld.Account;

/// <summary>The four texts of the QR code popup, given by the binding steps.</summary>
public sealed record KezAccountUIPanelQRCodePopupTexts(string Title, string Introduction, string Description, string ButtonText);
