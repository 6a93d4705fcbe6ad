/*
 * Gives the frontend world its carousel: the anchor at 0.8 scale, the spacing between crabs and
 * the dust for walking.
 */
namespace Quobb.Content;

internal sealed partial class FrontendWorldScene
{
    static partial void AddCarousel(Node set, FrontendWorld world)
    {
        world.m_crabSelectAnchor = set.AddChild("Carousel").At(CarouselPlace).Scaled(0.8f);
        world.m_crabSelectSpacing = new Vector2(1.6f, 3f);
        world.m_walkParticles = Node.Template("WalkDust")
            .With(Emitters.Puffs(Emitters.Sand, 1, 0.16f, 0.6f).Lasting(12f));
    }
}
