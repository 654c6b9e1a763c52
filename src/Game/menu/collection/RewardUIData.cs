using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>How one reward's tile shows it: its pictures and their size and placement in the tile.</summary>
public sealed class RewardUIData
{
    public int ID;
    public RewardType RewardType;
    public int ActorId;
    public SvgPicture? Icon;
    public SvgPicture? IconOutline;
    public float IconSizeInUI = 1f;
    public Vector2 IconOffsetInUI;
    public float IconOutlineSizeInUI = 1f;
    public Vector2 IconOutlineOffsetInUI;
}
