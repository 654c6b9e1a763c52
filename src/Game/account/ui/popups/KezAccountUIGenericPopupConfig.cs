namespace BravikWorld.Account;

/// <summary>What a caller wants the generic popup to show; a button left out is hidden.</summary>
public sealed class KezAccountUIGenericPopupConfig
{
    public string Title = "";
    public string Message = "";
    public KezAccountUIGenericPopupButtonConfig? ButtonOne;
    public KezAccountUIGenericPopupButtonConfig? ButtonTwo;
    public KezAccountUIGenericPopupIconType GenericPopupIconType;
    public string ErrorCode = "";
}
