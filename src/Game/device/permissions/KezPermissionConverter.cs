namespace BravikWorld.Device;

public static class KezPermissionConverter
{
    /// <summary>The status of that exact name (case-sensitive); false for any other text.</summary>
    public static bool TryConvertStringToPermissionStatusEnum(string? text, out KezPermissionStatus status)
    {
        status = KezPermissionStatus.NotDetermined;
        if (string.IsNullOrEmpty(text) || !Enum.IsDefined(typeof(KezPermissionStatus), text)) return false;
        return Enum.TryParse(text, ignoreCase: false, out status);
    }

    /// <summary>The status of that exact name; throws for a text that names none.</summary>
    public static KezPermissionStatus ConvertStringToPermissionStatusEnum(string text)
        => TryConvertStringToPermissionStatusEnum(text, out var status)
            ? status
            : throw new ArgumentException("Not a permission status: " + text, nameof(text));
}
