/*
 * Numbers the menus' islands, categories and sub-menus. IslandData casts a stored integer to the
 * first enum, so renumbering a member would change which island existing data means.
 */
namespace BravikWorld.Shell;

/// <summary>The islands of the main menu.</summary>
public enum GameMenuCategoryType
{
    Unassigned = 0,
    Featured = 1,
    Main = 3,
    EmotionalLearning = 4,
    LifeSkills = 5,
    House = 6,
    ChineseVideos = 7,
    InteractVideos = 8,
    ColorWorld = 9,
    OverSeaVideos = 10,
    ArtVideoMenu = 11,
    ColorWorldMap = 12,
}

/// <summary>The categories of the overseas menu.</summary>
public enum OverseaGameMenuCategoryType
{
    /// <summary>
    /// These numbers differ from the main menu's: 4 is Math here but EmotionalLearning there. An
    /// entry's MenuCategory is a plain integer that can hold either.
    /// </summary>
    Unassigned = 0,
    Featured = 1,
    LifeSkills = 2,
    Main = 3,
    Math = 4,
    Art = 5,
    House = 6,
    ABC = 7,
}

public enum OverseaGameSubMenuCategoryType
{
    Unassigned = 0,
    Number = 1,
    Arithmetic = 2,
    Logic = 3,
    Shape = 4,
}

/// <summary>Which sub-menu an entry opens.</summary>
public enum SubMenuTypeEnum
{
    /// <summary>
    /// As the zero value, this is what a MenuEntry holds until a sub-menu is set.
    /// </summary>
    None = 0,
    ChineseVideo = 1,
    InteractVideoCourse = 2,
    InteractVideoCourseStep = 3,
    ChineseVideoCourse = 4,
    InteractVideoQA = 5,
    InteractVideoReport = 6,
    InteractVideoVideo = 7,
    InteractVideoStageReport = 8,
    InteractVideoLiteGameReport = 9,
    OverseaVideoMenu = 10,
    ArtVideoMenu = 11,
    ColorWorldMap = 12,
}
