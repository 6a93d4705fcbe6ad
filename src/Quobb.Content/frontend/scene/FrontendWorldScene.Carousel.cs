namespace Quobb.Content;

internal sealed partial class FrontendWorldScene
{
    static partial void AddCarousel(Node set, FrontendWorld world)
    {
        // Its slots run towards its -X, so it is turned to face the camera, and its crabs face its +Z.
        world.m_crabSelectAnchor = set.AddChild("Carousel").At(CarouselPlace).Turned(0f, 180f, 0f).Scaled(0.8f);
        world.m_crabSelectFacing = Vector3.UnitZ;
        world.m_crabSelectSpacing = new Vector2(1.6f, 3f);
        world.m_walkParticles = Node.Template("WalkDust")
            .With(Emitters.Puffs(Emitters.Sand, 1, 0.16f, 0.6f).Lasting(12f));
    }
}
