namespace BravikWorld.Core;

public static class EnumTools
{
    /// <summary>A declared member of the enumeration, each equally likely, from the shared generator.</summary>
    public static T GetRandomValue<T>() where T : struct, Enum
    {
        T[] values = Enum.GetValues<T>();
        return values[Random.Range(0, values.Length)];
    }
}
