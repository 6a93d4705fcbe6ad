/*
 * Turns each pet design into a template and bakes it, then bakes the one shot. CritterTemplates
 * supplies the creature with its looks; this code adds the body and voice that all gaits share,
 * and then Walking or Flying adds the movement and AI. These steps change the same Root in place,
 * and the template is baked only once they are all done.
 */
namespace Quobb.Content;

/// <summary>Publishes the pets, each with the behaviour of its gait, and their shot.</summary>
internal sealed class PetTemplates : ContentModule
{
    /// <summary>A small crab's pet is a little large for it, or it could not be made out.</summary>
    private static Curve SizeCurve => Curve.Through((0f, 0.15f), (0.3f, 0.42f), (1f, 1f));

    public override void Build(Bake bake)
    {
        foreach (var design in PetDesign.All)
        {
            // With changes Root itself, so its result can be dropped here and the parts are still
            // there when Walking or Flying adds more.
            var pet = CritterTemplates.Pet(design);

            // Next to weightless, so that it cannot push a crab away from where the server has it.
            pet.Root.With(
                new FlatBody
                {
                    Mass = 0.0001f,
                    GravityScale = 0f,
                    CanSleep = false,
                },
                Voice(design.Gait)
            );
            // Every gait other than Walks goes to Flying, so a new gait would fly unless it gets a
            // case here.
            bake.Template(Archives.Shared, design.Gait == PetGait.Walks ? Walking(pet) : Flying(pet, design.Gait));
        }

        bake.Template(Archives.Shared, Shot());
    }

    private static PetSFX Voice(PetGait gait) =>
        new() { m_sfx = [gait == PetGait.Flies ? "FlapSfx" : "PetChirpSfx"], m_delayBetweenSfx = new Vector2(9f, 20f) };

    private static Node Walking(Creature pet) =>
        pet.Root.With(
            new FlatCircle { Radius = 0.2f },
            GroundSnaps.Tilting(pet.Snap),
            new PetMachine
            {
                m_walkSideways = false,
                m_turnSpeed = 420f,
                m_sizeCurve = SizeCurve,
            },
            new GroundPetAI
            {
                m_attackSFX = "ShootSfx",
                m_speed = 2.5f,
                m_maxSpeed = 3f,
            }
        );

    /// <summary>
    /// Serves birds and every other gait that does not walk. The bird alone swoops, flies off
    /// during a cooldown and has a bubble; the others swarm instead. The bubble starts inactive and
    /// hangs from Snap, so it moves with the body.
    /// </summary>
    private static Node Flying(Creature pet, PetGait gait)
    {
        var isBird = gait == PetGait.Flies;
        var bubble = new SpriteRenderer
        {
            Sprite = ParticlePictures.Of(Speck.Bubble),
            Material = Emitters.Material,
            CastsShadows = false,
        };
        return pet.Root.With(
            new FlyingPetMachine
            {
                m_walkSideways = false,
                m_turnSpeed = 420f,
                m_acceleration = 9f,
                m_sizeCurve = SizeCurve,
                m_underwaterBubble = isBird
                    ? pet.Snap.AddChild("Bubble").At(0f, 0f, -0.25f).Scaled(1.1f).With(bubble).Inactive()
                    : null,
            },
            new FlyingPetAI
            {
                m_renderVars = pet.Looks,
                m_attackSFX = "ShootSfx",
                m_flyOffWhenAbilityOnCooldown = isBird,
                m_enableSwarming = !isBird,
                m_swoopOnTarget = isBird,
                m_speed = 4f,
                m_maxSpeed = 3.5f,
                m_randomPositionModifier = 0.45f,
                m_heightMin = -0.05f,
                m_heightMax = 0.1f,
            }
        );
    }

    /// <summary>
    /// The tween and the projectile refer to each other, so the order matters: the tween is made
    /// first, handed to the projectile, and only then told to call TweenEnded on it when it
    /// finishes. The height goes from 0.08 up to 0.35 halfway and back to 0.08.
    /// </summary>
    private static Node Shot()
    {
        var flight = new TweenPositionZOffset
        {
            m_posAnimCurve = Curve.Through((0f, 0.08f), (0.5f, 0.35f), (1f, 0.08f)),
            UsesGameTime = true,
        };
        var shot = new PetProjectile { m_tweenPosition = flight };
        flight.Finished.Add(new Callback(shot, nameof(shot.TweenEnded)));
        // The particles do not follow the node, so they stay behind the moving shot as a trail.
        var trail = Emitters.Flash(Speck.Twinkle, Emitters.Sky, 0.1f, 0.3f).Trailing(22f).SelfStarting();
        (trail.Style.Center, trail.Style.FollowsNode) = (Vector3.Zero, false);
        return Node.Template("PetShot")
            .With(shot, flight, trail)
            .Holding(Toys.Model(Toys.MeshOf("Pearl", HazardModels.Pearl)).Scaled(0.04f));
    }
}
