using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>One step of a lesson course; the kinds add their own content.</summary>
public class InteractVideoStep : DataAsset
{
    [SerializeField] protected string _name = "";
    [SerializeField] protected SvgPicture? _icon;

    public new string Name => _name;
    public SvgPicture? Icon => _icon;

    /// <summary>The name of the asset file, which analytics and launch requests use.</summary>
    public string AssetName => base.Name;

    public virtual InteractVideoStepTypeEnum StepType => InteractVideoStepTypeEnum.Video;

    public virtual void Initialize()
    {
    }
}
