namespace BravikWorld.Shell;

/// <summary>Keeps one value in one place.</summary>
public interface IStorage
{
    void SetPath(string path);

    T? Load<T>() where T : class;

    void Save<T>(T data);
}
