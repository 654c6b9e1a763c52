namespace BravikWorld.Shell;

/// <summary>Keeps one value in one place.</summary>
public interface IStorage
{
    void SetPath(string path);

    T? Load<T>() where T : class;

    /// <summary>Writes the value; false when it could not be written (what was stored before stays).</summary>
    bool Save<T>(T data);

    /// <summary>
    /// Takes the value's stored form now and writes it on a worker, after any write asked for before; false when the
    /// value has no stored form. <paramref name="written"/> is told on the worker whether the write went through.
    /// </summary>
    bool SaveInBackground<T>(T data, Action<bool> written);

    /// <summary>Waits until the writes on workers are through.</summary>
    void WaitForWrites();
}
