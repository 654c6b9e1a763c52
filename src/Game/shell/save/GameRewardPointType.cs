/*
 * Names the kinds of reward points; RewardTicketData looks for "Game" in the member names, so a
 * rename can move points to another list.
 */
namespace BravikWorld.Shell;

public enum GameRewardPointType
{
    None = 0,
    MiniGame = 1,
    JobBakery = 2,
    JobDoctor = 3,
    GameWeights = 4,
    GameTangram = 5,
    GameTraceNumber = 6,
    GameHideAndSeek = 7,
    RegisteredAccount = 8,
    JobPizzeria = 9,
    GameTrashSorting = 10,
    GamePiano = 11,
    NormalAdventure = 12,
    HalloweenAdventure = 13,
    DevNormalAdventure = 14,
    ChineseNewYearAdventure = 15,
    ChineseNewYearMiniGame = 16,
    Christmas = 17,
    JobGarage = 18,
}
