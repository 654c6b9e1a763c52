namespace BravikWorld.Engine;

/// <summary>
/// The stored fields Instantiate copies and templates are read by, kept per type. A kept field keeps its type's
/// reflection data alive (every member the runtime has looked up on it), so the types of every scene played stay
/// described in memory until these are let go of.
/// </summary>
public static class StoredFieldCache
{
    /// <summary>Forgets every type's stored fields; the next copy or read of a type looks them up again.</summary>
    public static void LetGo()
    {
        ObjectCloner.ForgetStoredFields();
        RecordFields.Forget();
    }
}
