/*
 * Draws the goal of a quest on its card. DisplayTarget picks the form: a configured override
 * first, then a model named by the target, then a picture for one quest type that has no target.
 * Models are spawned under an anchor and either posed from a table or scaled to a height. The card
 * also uses the spawning methods for the crab and weapon a quest requires. Display adds to what is
 * there, so the caller must run Clear before showing another target.
 */
namespace Quobb.Client;

/// <summary>Shows what a quest asks for: a model, a picture, the four letters or a score.</summary>
public sealed class QuestTarget : Component
{
    /// <summary>A score to reach, such as "1,500 pts".</summary>
    internal const string STR_QUEST_SCORE_TARGET = "STR_QUEST_SCORE_TARGET";

    private const string kLetters = "MEGA";

    private static readonly uint kBossHash = Crc32.Crc("Skin_Boss");
    /// <summary>
    /// One for each letter of kLetters, in the same order.
    /// </summary>
    private static readonly float[] s_letterOffsets = [0.22f, 0.07f, -0.07f, -0.22f];

    [Wired]
    internal Node m_modelAnchor = null!;

    [Wired]
    internal Image m_sprite = null!;

    [Wired]
    internal Label m_text = null!;

    /// <summary>Sprite names by target.</summary>
    [Wired]
    internal Dictionary<string, string> m_sprites = [];

    /// <summary>
    /// Models without a configured pose are scaled towards this height.
    /// </summary>
    [Wired]
    internal float m_maxTargetHeight = 1.2f;

    /// <summary>By target, in lower case.</summary>
    [Wired]
    internal Dictionary<string, DisplayTargetOverrideType> m_displayOverrides = [];

    /// <summary>By model key, in lower case. These models are posed, and not measured.</summary>
    [Wired]
    internal Dictionary<string, TransformOverride> m_tfOverride = [];

    /// <summary>
    /// ModelBoss and Sprite use the target as a key, Score uses just the count, and ModelRoruruzaz
    /// uses neither.
    /// </summary>
    public enum DisplayTargetOverrideType
    {
        ModelBoss = 0,
        ModelRoruruzaz = 1,
        Sprite = 2,
        Score = 3,
    }

    /// <summary>
    /// An override wins over everything else, and the variant is then ignored. A quest without a
    /// target, override or the killRevenge type shows nothing.
    /// </summary>
    public void DisplayTarget(int type, string target, string targetVariant, int count)
    {
        if (m_displayOverrides.TryGetValue(target.ToLowerInvariant(), out var display))
        {
            Display(display, target, count);
        }
        else if (target.Length > 0)
        {
            var model = SpawnTarget(target);
            if (targetVariant.Length > 0)
            {
                model?.Get<QuestVariantTarget>()?.SetVariant(targetVariant);
            }
        }
        else if (type == ConfigTables.Id("killRevenge"))
        {
            // The type's number serves as the key into the sprite table, written the same way in
            // every language.
            DisplaySpriteTarget(FormattableString.Invariant($"{type}"));
        }
    }

    /// <returns>Null when the key names neither a crab nor an entity.</returns>
    public Node? SpawnModel(string key, Node parent)
    {
        // The prefab is not spawned unless the entity is known, and a failed spawn also gives
        // null.
        if (EntityOf(key) is not { } entity || MenuModel.Spawn(entity.prefab, parent) is not { } model)
        {
            return null;
        }

        model.GetBelow<EnableRandomObject>()?.EnableSpecificObject(0);
        // A default animation of 0 means that none is played.
        if (entity.defaultAnim != 0)
        {
            MenuModel.Play(model, entity.defaultAnim);
        }

        return model;
    }

    /// <inheritdoc cref="SpawnModel"/>
    public Node? SpawnModelAndScale(string key, Node parent, float maxHeight)
    {
        var model = SpawnModel(key, parent);
        // A configured pose replaces position and angles outright but multiplies the scale, and
        // such a model skips the height fitting.
        if (model is not null && m_tfOverride.TryGetValue(key.ToLowerInvariant(), out var pose))
        {
            (model.LocalPosition, model.LocalAngles) = (pose.position, pose.rotation);
            model.LocalScale *= pose.scale;
        }
        else if (model is not null)
        {
            // The entity is known here, since SpawnModel gives null without one.
            FitHeight(model, EntityOf(key)!.axis, maxHeight);
        }

        return model;
    }

    public void Clear()
    {
        // Removes the models and hides the picture and the text, whichever of them was in use.
        m_modelAnchor.DestroyChildren();
        m_sprite.Node.Active = m_text.Node.Active = false;
    }

    /// <summary>
    /// Crabs are searched first, so a key found in both tables means the crab.
    /// </summary>
    private static EntityData.Entity? EntityOf(string key) =>
        App.instance.gameDB.gameData.crabs.GetValueOrDefault(key)
        ?? App.instance.gameDB.gameData.entities.GetValueOrDefault(key);

    /// <summary>
    /// Scales the model so that its mesh reaches the height along the entity's axis. With height
    /// 1.2, mesh size 2, inner scale 0.5 and a model scale of 1, the result is 1.2 / 2 * 1 / 0.5 =
    /// 1.2, and 2 * 0.5 * 1.2 is again 1.2.
    /// </summary>
    private static void FitHeight(Node model, EntityData.Entity.Axis axis, float height)
    {
        // Without a renderer or a mesh there is nothing to measure, and the model keeps its scale.
        if ((model.GetBelow<SkinnedRenderer>() ?? model.GetBelow<ModelRenderer>()) is not { Mesh: { } mesh } renderer)
        {
            return;
        }

        var innerScale = Vector3.One;
        // Collects the scales between the renderer and the model, leaving out the model's own.
        // When the renderer sits on the model itself, the product stays 1.
        for (var node = renderer.Node; node != model; node = node.Parent!)
        {
            innerScale *= node.LocalScale;
        }

        // A scale tween on the renderer's node sets the base instead of the model's scale: From 1
        // and To 2 give 0.5.
        var baseScale = renderer.Node.Get<ScaleTween>() is { } tween ? tween.From / tween.To : model.LocalScale;
        model.LocalScale = height / mesh.Bounds.Size[(int)axis] * baseScale / innerScale;
    }

    private Node? SpawnTarget(string key) => SpawnModelAndScale(key, m_modelAnchor, m_maxTargetHeight);

    private void Display(DisplayTargetOverrideType display, string target, int count)
    {
        switch (display)
        {
            case DisplayTargetOverrideType.ModelBoss:
                SpawnTarget(target)?.Get<RenderVars>()?.SetSkinMaterials(kBossHash);
                break;
            case DisplayTargetOverrideType.ModelRoruruzaz:
                DisplayModelRoruruzazTarget();
                break;
            case DisplayTargetOverrideType.Sprite:
                DisplaySpriteTarget(target);
                break;
            case DisplayTargetOverrideType.Score:
                DisplayScoreTarget(count);
                break;
        }
    }

    /// <summary>The text follows the language, so the number is grouped as the one in force groups it.</summary>
    private void DisplayScoreTarget(int count)
    {
        // The label component is added on first use and found again later.
        m_text.Node.GetOrAdd<LocaliseLabel>().SetKey(STR_QUEST_SCORE_TARGET, new Figure(count));
        m_text.Node.Active = true;
    }

    /// <summary>
    /// A target missing from the table keeps the current picture, but the picture is shown all the
    /// same.
    /// </summary>
    private void DisplaySpriteTarget(string target) =>
        (m_sprite.SpriteName, m_sprite.Node.Active) = (m_sprites.GetValueOrDefault(target, m_sprite.SpriteName), true);

    private void DisplayModelRoruruzazTarget()
    {
        // Spawns the same model once per letter. M moves by -0.22 and A by +0.22 along X, which
        // spreads the word evenly around the anchor.
        foreach (var (letter, offset) in kLetters.Zip(s_letterOffsets))
        {
            if (SpawnTarget("RoruruzazLetter") is { } model)
            {
                // The letters face the player, so their own X runs to the left.
                model.LocalPosition -= Vector3.UnitX * offset;
                model.GetBelow<Letter>()?.EnableLetter(letter);
                // Stops the spin, including on inactive parts, so that the letters keep facing the
                // player and the word stays readable.
                model.GetAllBelow<AutoRotate>(includeInactive: true).ForEach(spin => spin.Enabled = false);
            }
        }
    }

    /// <summary>A model's pose on the card. The scale multiplies its own.</summary>
    [Content]
    public sealed class TransformOverride
    {
        public Vector3 position;
        public Vector3 rotation;
        public float scale = 1f;
    }
}
