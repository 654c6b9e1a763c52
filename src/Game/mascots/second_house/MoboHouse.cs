namespace BravikWorld.MoboHouse;

/// <summary>
/// The scene controller of Mobo's house. The second house is a house world built like the first, so its
/// controller is the first house's: the gift flag at start, the floors' light, launching what a dialogue or a house
/// object asks for, and the way back to the menu on request or on the back key. The scene file sets its scene id.
/// </summary>
public class MoboHouse : BravikWorld.HouseWorld.House
{
}
