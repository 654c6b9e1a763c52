using BravikWorld.Engine;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>Makes copies of templates for the level it sits on.</summary>
public sealed class TemplateLoader : Behaviour
{
    public T Create<T>(T template) where T : EngineObject => Instantiate(template);
}
