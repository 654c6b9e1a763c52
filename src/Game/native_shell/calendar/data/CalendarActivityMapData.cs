namespace BravikWorld.NativeShell;

/// <summary>One map page: its background and at most four items.</summary>
public sealed class CalendarActivityMapData
{
    public string PunchCode = "";
    public string BackgroundUrl = "";
    public List<CalendarActivityItemBaseData> ItemData = new();
}
