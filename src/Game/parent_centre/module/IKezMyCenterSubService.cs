namespace BravikWorld.ParentCentre;

/// <summary>A page built into the parent centre (About, Support, Privacy services).</summary>
public interface IKezMyCenterSubService
{
    /// <summary>True while the page is on screen.</summary>
    bool IsShowing { get; }
}
