namespace BravikWorld.Shell;

/// <summary>Keeps one value in one place.</summary>
public interface IStorage
{
    void SetPath(string path);

    T? Load<T>() where T : class;

    /// <summary>Writes the value; false when it could not be written (what was stored before stays).</summary>
    bool Save<T>(T data);
}
