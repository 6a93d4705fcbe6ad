/*
 * Keeps one crab on the stage and changes its hat, skin, shoes and pet. SpawnEditCrab replaces the
 * model only when the template changes, then passes the outfit to the ChangeEditCrab methods,
 * which compare it with the m_current fields to skip what is already worn. RotateCrab turns the
 * anchors and sets a short timer; UpdateTurning runs the timer down and ends the shuffle.
 */
namespace Quobb.Client;

// The stage on which the chosen crab stands in its outfit.
public sealed partial class FrontendWorld
{
    private const float kTurningSeconds = 0.1f;

    [Wired]
    internal Node m_crabEditAnchor = null!;

    /// <summary>It carries the tween that drops a new pet into place.</summary>
    [Wired]
    internal Node m_petAnchor = null!;

    [Wired]
    internal ParticleEmitter m_crabSpawnEffect = null!;

    [Wired]
    internal ParticleEmitter m_demonCrabSpawnEffect = null!;

    [Wired]
    internal ParticleEmitter m_crabBuyEffect = null!;

    [Wired]
    internal ParticleEmitter m_rotateWalkParticles = null!;

    [Wired]
    internal string m_celebrationAnimation = "Celebration";

    /// <summary>The templates of the crabs that are not lifted onto their shoes.</summary>
    [Wired]
    internal List<string> m_crabsIgnoreShoeLift = [];

    [Wired]
    internal CrabSpawnVFX[] m_crabSpawnVFX = [];

    [Wired]
    internal PetSpawnVFX[] m_petSpawnVFX = [];

    /// <summary>
    /// The shoes on the current crab, from which LiftOntoShoes measures. They must be dropped
    /// whenever the crab is replaced.
    /// </summary>
    private readonly List<Node> m_shoes = [];
    private float m_rotateWalkParticlesTimer = 1f;
    private uint m_currentCrabId;
    private string m_currentHat = "";
    private string m_currentSkin = "";
    private string m_currentShoes = "";
    private string m_currentPets = "";
    private Node? m_currentCrab;
    private Quaternion m_crabEditAnchorStartRotation;
    private WalkAnimator? m_currentCrabWalkAnimator;
    private bool m_ignoreShoeLift;

    private static GameData gameData => App.instance.gameDB.gameData;

    public void SpawnEditCrab(
        uint templateId,
        float scale,
        string hat,
        string skin,
        string shoes,
        string[]? pets,
        bool playParticles
    )
    {
        if (templateId != m_currentCrabId)
        {
            // Set before the call, because ReplaceCrab finds the template by this id and
            // PlaySpawnEffect finds the entrance by it.
            m_currentCrabId = templateId;
            ReplaceCrab(scale, playParticles);
            // The new model wears nothing yet. If the old names stayed, a hat with the same id as
            // before would count as worn and never be put on.
            m_currentHat = m_currentSkin = m_currentShoes = m_currentPets = "";
        }

        ChangeEditCrabHat(hat);
        ChangeEditCrabSkin(skin);
        ChangeEditCrabShoes(shoes);
        ChangeEditCrabPet(pets, playSFX: false);
        m_currentCrabWalkAnimator = m_currentCrab?.GetBelow<WalkAnimator>(includeInactive: true);
        // Lets UpdateTurning stop the dust and the walk 0.1 seconds after a spawn, even if nobody
        // turns the crab.
        m_rotateWalkParticlesTimer = kTurningSeconds;
    }

    public void ResetCrabRotation() =>
        m_crabEditAnchor.LocalRotation = m_petAnchor.LocalRotation = m_crabEditAnchorStartRotation;

    public void ChangeEditCrabHat(string hat)
    {
        // A crab without an AttachmentPoint leaves m_currentHat unchanged, so the same hat is
        // tried again on the next call.
        if (hat == m_currentHat || m_currentCrab?.Get<AttachmentPoint>() is not { } seats)
        {
            return;
        }

        // Only the seat of the worn hat is emptied, which may be a different one from the new
        // hat's.
        if (gameData.hatData.hats.TryGetValue(m_currentHat, out var worn))
        {
            Clear(seats.GetAttachPoint(worn.equippableAttachment));
        }

        PutOnHat(seats, hat);
        m_currentHat = hat;
    }

    public void ChangeEditCrabSkin(string skin)
    {
        if (skin != m_currentSkin && m_currentCrab is not null)
        {
            m_currentCrab.Get<RenderVars>()?.SetSkinMaterials(Crc32.Crc(skin));
            m_currentSkin = skin;
        }
    }

    public void ChangeEditCrabShoes(string shoes)
    {
        if (shoes == m_currentShoes || m_currentCrab is null)
        {
            return;
        }

        m_shoes.Clear();
        // OfType also drops any nulls, so LiftOntoShoes can read each position without a check.
        m_shoes.AddRange(ShoeHelper.Attach(m_currentCrab, shoes, frontend: true).OfType<Node>());
        m_currentShoes = shoes;
        // Only the id of the current crab is kept, so the names in the list are turned into ids to
        // compare.
        m_ignoreShoeLift = m_crabsIgnoreShoeLift.Exists(name => PrefabManager.IdOf(name) == m_currentCrabId);
    }

    /// <summary>Only the first of the pets is shown.</summary>
    public void ChangeEditCrabPet(string[]? pets, bool playSFX)
    {
        var key = pets?.FirstOrDefault() ?? "";
        // Only a real key can count as unchanged. An empty one goes on, so that the pet on the
        // anchor is cleared away.
        if (m_currentCrab is null || (key.Length > 0 && key == m_currentPets))
        {
            return;
        }

        Clear(m_petAnchor);
        // Emptied before the lookup, so that a pet without data or a template is not recorded as
        // shown and a later call tries it again.
        m_currentPets = "";
        if (
            !gameData.petData.pets.TryGetValue(key, out var pet)
            || PrefabManager.instance.GetPrefab((uint)pet.prefabId) is not { } template
        )
        {
            return;
        }

        Stand(template, m_petAnchor);
        if (playSFX && Array.Find(m_petSpawnVFX, entry => entry.name == key) is { } arrival)
        {
            PlaySound(arrival.sfx);
        }

        m_petAnchor.Get<MoveTween>()?.Restart();
        m_currentPets = key;
    }

    public void OnCrabCelebrate()
    {
        m_crabBuyEffect.Play();
        if (m_currentCrab?.GetBelow<Puppet>() is { } puppet)
        {
            puppet.Node.GetOrAdd<AnimationEventHandler>();
            puppet.FadeTo(m_celebrationAnimation, 0f);
        }
    }

    /// <summary>Turns the crab and its pet by so many degrees. The crab shuffles along.</summary>
    public void RotateCrab(float x, float y, float z)
    {
        if (m_currentCrabWalkAnimator is not { } walker)
        {
            return;
        }

        m_crabEditAnchor.LocalAngles += new Vector3(x, y, z);
        m_petAnchor.LocalAngles += new Vector3(x, y, z);
        // The turn about Y drives the walk, and its sign gives the direction. It is scaled by the
        // model: 5 degrees on a walker of scale 2 passes 10.
        walker.PlayWalkAnim(y * walker.Node.LocalScale.X);
        LiftOntoShoes();
        // The dust starts only if the timer had run out, so that a turn made of many small steps
        // does not restart it at each one.
        if (m_rotateWalkParticlesTimer <= 0f)
        {
            m_rotateWalkParticles.Play();
        }

        m_rotateWalkParticlesTimer = kTurningSeconds;
    }

    /// <summary>The hat at the level that the player has it, or its first. An empty or unknown id is no hat.</summary>
    private static void PutOnHat(AttachmentPoint seats, string hat)
    {
        // Nothing is taken off here, so the caller must empty the seat first.
        var level = App.instance.gameDB.userData.hats.GetValueOrDefault(hat);
        if (
            gameData.hatData.hats.TryGetValue(hat, out var chosen)
            && PrefabManager.instance.GetPrefab(chosen.PrefabAt(level)) is { } template
        )
        {
            seats.Attach(chosen.equippableAttachment, template).SetLayerBelow((int)Layers.GuiCrabs);
        }
    }

    private void ReplaceCrab(float scale, bool playParticles)
    {
        if (PrefabManager.instance.GetPrefab(m_currentCrabId) is not { } template)
        {
            return;
        }

        Clear(m_crabEditAnchor);
        m_shoes.Clear();
        m_currentCrab = Stand(template, m_crabEditAnchor);
        // Multiplied, not set, so that the template's own scale still counts.
        m_currentCrab.LocalScale *= scale;
        if (playParticles)
        {
            PlaySpawnEffect();
        }

        ResetCrabRotation();
    }

    private void PlaySpawnEffect()
    {
        var special = Array.Find(m_crabSpawnVFX, entry => entry.crc == m_currentCrabId);
        var particles = special?.particleSystem ?? m_crabSpawnEffect;
        // Must come before the next line: where this emitter is also the chosen one, it has to end
        // up active.
        m_demonCrabSpawnEffect.Node.Active = false;
        particles.Node.Active = true;
        particles.Node.SetLayerBelow((int)Layers.GuiCrabs);
        particles.Play();
        PlaySound(special?.sfx ?? "Spawn");
    }

    private void LiftOntoShoes()
    {
        if (m_currentCrab is null || m_ignoreShoeLift)
        {
            return;
        }

        // Back to zero before measuring, or the last lift would count. With a shoe 0.2 below the
        // anchor the crab goes up by 0.2; measured from there, the shoe would be at 0 and the crab
        // would drop again.
        m_currentCrab.LocalPosition = Vector3.Zero;
        var lowest = 0f;
        foreach (var shoe in m_shoes)
        {
            // Starting from 0, the minimum ignores shoes above the anchor, so the crab is raised
            // or left at zero but never lowered.
            lowest = MathF.Min(lowest, m_crabEditAnchor.ToLocal(shoe.Position).Y);
        }

        m_currentCrab.LocalPosition = new Vector3(0f, -lowest, 0f);
    }

    private void UpdateTurning()
    {
        if (m_rotateWalkParticlesTimer <= 0f)
        {
            return;
        }

        m_rotateWalkParticlesTimer -= Clock.Delta;
        // Reached once per countdown, as the check at the top returns from then on. Each
        // RotateCrab puts it off by another 0.1 seconds.
        if (m_rotateWalkParticlesTimer <= 0f)
        {
            m_rotateWalkParticles.Stop();
            m_currentCrabWalkAnimator?.StopWalking();
        }
    }

    /// <summary>The entrance of a crab that has one of its own.</summary>
    [Content]
    public sealed class CrabSpawnVFX
    {
        public string name = "";
        public ParticleEmitter particleSystem = null!;

        [RefersTo(NameKind.Sound)]
        public string sfx = "";

        /// <summary>
        /// In the same form as m_currentCrabId, so that PlaySpawnEffect can compare the two.
        /// </summary>
        public uint crc => PrefabManager.IdOf(name);
    }

    [Content]
    public sealed class PetSpawnVFX
    {
        public string name = "";

        [RefersTo(NameKind.Sound)]
        public string sfx = "";
    }
}
