using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>Where a language's file of one folder is.</summary>
public interface ILanguageFileLocator
{
    string GetFilePath(KezBaseLanguage language);
}

/// <summary>Loads file texts and tells its listener when one has arrived.</summary>
public interface IFileContentProvider
{
    void LoadFile(string path);

    void SetListener(IFileContentProviderListener listener);
}

public interface IFileContentProviderListener
{
    void DoFileLoaded(string path, string fileContent);
}
