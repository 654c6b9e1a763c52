using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>A folder of built-in language files named after the language: "Folder/English.po".</summary>
public sealed class ResourceFileLocator : ILanguageFileLocator
{
    public const string FileExtension = ".po";

    private readonly string _languagesDirectoryPath;

    public ResourceFileLocator(string languagesDirectoryPath)
    {
        _languagesDirectoryPath = languagesDirectoryPath ?? "";
    }

    public string GetFilePath(KezBaseLanguage language) => _languagesDirectoryPath + language + FileExtension;
}
