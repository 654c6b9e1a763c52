using BravikWorld.Core;

namespace BravikWorld.Shell;

public static class DataStorageBuilder
{
    /// <summary>JSON that writes every member, over files.</summary>
    public static DataStorage GetDefaultDataStorage() => new(new JSONSerializer(writeEveryMember: true), new FileStorageAccess());
}
