namespace BravikWorld.Device;

/// <summary>The shared app group of the maker's apps; only iOS has one, so elsewhere the list stays empty.</summary>
public sealed class KezBaseAppGroupManager
{
    private static KezBaseAppGroupManager? _instance;

    public static KezBaseAppGroupManager Instance => _instance ??= new KezBaseAppGroupManager();

    public IReadOnlyList<string> InstalledAppIds { get; private set; } = [];

    public void Initialize() => InstalledAppIds = [];
}
