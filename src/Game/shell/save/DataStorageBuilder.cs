using BravikWorld.Core;

namespace BravikWorld.Shell;

public static class DataStorageBuilder
{
    /// <summary>Makes the file access of the default storage (tests hand in one whose disk fills up).</summary>
    public static Func<IStorageAccess> StorageAccessSource { get; set; } = DefaultStorageAccess;

    /// <summary>JSON that writes every member, over files.</summary>
    public static DataStorage GetDefaultDataStorage() => new(new JSONSerializer(writeEveryMember: true), StorageAccessSource());

    public static IStorageAccess DefaultStorageAccess() => new FileStorageAccess();
}
