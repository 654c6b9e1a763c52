/*
 * Carries an animal's config, two anchor transforms and an auto flag for opening its menu.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

public sealed class ColorWorldArgs_OpenAnimalMenu
{
    public Transform? HeadPoint;
    public ColorWorldModelConfig? ModelConfig;
    public bool IsAuto;
    public Transform? ModelPoint;
}
