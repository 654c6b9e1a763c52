/*
 * Keeps the advertising identifier and its switch as independent values.
 */
namespace BravikWorld.Framework;

public sealed class DeviceInformationData
{
    public string AdvertisingIdentifier { get; set; } = "";
    public bool AdvertisingIdentifierEnabled { get; set; }
}
