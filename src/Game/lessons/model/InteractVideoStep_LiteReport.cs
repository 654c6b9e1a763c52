using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>The report step after a lite painting game, with the pictures of its report page.</summary>
public sealed class InteractVideoStep_LiteReport : InteractVideoStep_Report
{
    [SerializeField] private SvgPicture? _background;
    [SerializeField] private SvgPicture? _draggableItemAsset;

    public override InteractVideoStepTypeEnum StepType => InteractVideoStepTypeEnum.LiteReport;
    public SvgPicture? Background => _background;
    public SvgPicture? DraggableItemAsset => _draggableItemAsset;
}
