using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>Names the slots of a template holder's element array, in the same order.</summary>
public class TemplateHolderMeta : DataAsset
{
    [SerializeField] private TemplateHolderElement[] _elements = Array.Empty<TemplateHolderElement>();

    public TemplateHolderElement[] Elements { get => _elements; set => _elements = value ?? Array.Empty<TemplateHolderElement>(); }
}
