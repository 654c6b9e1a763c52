namespace BravikWorld.Jobs;

/// <summary>Which bone of a skeleton a bone picture or slot is.</summary>
public enum BonesType
{
    None = 0,
    Bones01 = 1,
    Bones02 = 2,
    Bones03 = 3,
    Bones04 = 4,
    Bones05 = 5,
    Bones06 = 6,
    Bones07 = 7,
    Bones08 = 8,
    Bones09 = 9,
}
