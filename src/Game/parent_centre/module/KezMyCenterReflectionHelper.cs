namespace BravikWorld.ParentCentre;

/// <summary>Finds the concrete subclasses of a base class.</summary>
public static class KezMyCenterReflectionHelper
{
    /// <summary>One new instance of every concrete subclass of <typeparamref name="T"/> in its code unit, in the unit's type order.</summary>
    public static List<T> GetAbstractClassImplementers<T>() where T : class
        => typeof(T).Assembly.GetTypes()
            .Where(static t => t.IsClass && !t.IsAbstract && t.IsSubclassOf(typeof(T)) && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(static t => (T)Activator.CreateInstance(t)!)
            .ToList();
}
