using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Templates;

public enum TemplateMood
{
    None = 0,
    Calm = 1,
    Wild = 2,
}

[Serializable]
public class TemplateSettings
{
    public float Speed = 1f;
    public TemplateMood Mood = TemplateMood.Calm;
}

/// <summary>A behaviour with references of every kind a template file can hold; counts its hooks.</summary>
public class TemplateLinker : Behaviour
{
    public static List<string> Journal { get; } = new();

    /// <summary>Every linker made since the journal was last cleared, live or not.</summary>
    public static List<TemplateLinker> Made { get; } = new();

    public TemplateLinker() => Made.Add(this);

    public TemplateLinker? Partner;
    public GameObject? Other;
    public Texture2D? Picture;
    public TemplateSettings Settings = new();
    [SerializeField] private int _count = 1;

    public int Count => _count;

    protected override void Awake() => Journal.Add($"{Name}:Awake");
    protected override void OnEnable() => Journal.Add($"{Name}:OnEnable");
    protected override void Start() => Journal.Add($"{Name}:Start");
}

public sealed class WeatherTable : DataAsset
{
    public string Season = "spring";
    public List<TemplateSettings> Days = new();
    public Texture2D? Icon;
    [NonSerialized] public int Visits;
}
