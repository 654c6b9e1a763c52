using BravikWorld.Core.Content;
using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>A comma-separated table from a built-in text resource; the header row is row 0 of the data as well.</summary>
public class LoadCSVFile
{
    private readonly List<string[]> _allDatas = new();
    private string[] _keys = Array.Empty<string>();
    private Action? _onCompleteLoad;

    public void Initialize(string path, Action? onCompleteLoad)
    {
        _onCompleteLoad = onCompleteLoad;
        AssetLoader.Load<TextAsset>(path, asset =>
        {
            if (asset != null) LoadFile(asset);
        });
    }

    /// <summary>Splits every line at each "," (no quoting, no trimming, empty fields kept).</summary>
    public void LoadFile(TextAsset textAsset)
    {
        using var reader = new StringReader(textAsset.Text);
        string? line;
        while ((line = reader.ReadLine()) != null)
        {
            var fields = line.Split(',');
            if (_allDatas.Count == 0) _keys = fields;
            _allDatas.Add(fields);
        }
        _onCompleteLoad?.Invoke();
    }

    public List<string[]> GetAllData() => _allDatas;

    public string[] GetAllKeys() => _keys;
}
