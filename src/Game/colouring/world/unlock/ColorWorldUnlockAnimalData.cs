namespace BravikWorld.Colouring;

/// <summary>A release plan of new animals, with the version that decides whether a remote plan replaces it.</summary>
[Serializable]
public class ColorWorldUnlockAnimalData
{
    public int Version;
    public ColorWorldLockNewAnimals[] LockAnimalsData = Array.Empty<ColorWorldLockNewAnimals>();
}
