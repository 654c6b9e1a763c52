/*
 * Carries one animal's config, possibly null, for opening its card.
 */
namespace BravikWorld.Colouring;

public sealed class ColorWorldArgs_OpenAnimalCard
{
    public ColorWorldModelConfig? ModelConfig;
}
