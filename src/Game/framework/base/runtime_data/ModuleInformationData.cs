using System.Text.Json.Serialization;

namespace BravikWorld.Framework;

/// <summary>The configuration record of one module: whether its proxy is used and its version.</summary>
public abstract class ModuleInformationData : InformationData
{
    public bool Enabled { get; set; }

    public string Version { get; set; } = "";

    [JsonIgnore]
    public abstract string ModuleKey { get; }
}
