/*
 * Turns a reward's type into a model and its labels. Show picks a method through SetupOf, and that
 * method spawns a prefab in the slot for the type and fills whichever labels the preview carries.
 * The methods share m_crabObject, set by SetupCrab and emptied by Clear: a skin, hat or upgrade
 * that follows a crab goes with that crab, while a skin or upgrade without one brings its own. The
 * order in which a group of rewards is shown therefore matters.
 */
namespace Quobb.Client;

// How each type of reward is shown. Whatever the configuration lacks is left out, without an error.
public sealed partial class UIRewardContainer
{
    private void Show(Preview preview)
    {
        if (Enum.TryParse<RewardData.Type>(preview.Reward.type, out var type))
        {
            SetupOf(type)?.Invoke(preview);
        }
    }

    private Action<Preview>? SetupOf(RewardData.Type type) =>
        type switch
        {
            RewardData.Type.bank or RewardData.Type.rank => SetupBank,
            RewardData.Type.gasha => SetupGasha,
            RewardData.Type.skillPoint => SetupSkillPoint,
            RewardData.Type.skill => SetupSkill,
            RewardData.Type.upgrade or RewardData.Type.specialUpgrade => SetupUpgrade,
            RewardData.Type.wildcardUpgrade => SetupWildcardUpgrade,
            RewardData.Type.season => SetupSeason,
            RewardData.Type.crab => SetupCrab,
            RewardData.Type.skin => SetupSkin,
            RewardData.Type.hat => SetupHats,
            RewardData.Type.pet => SetupPets,
            RewardData.Type.shoes => SetupShoes,
            _ => null,
        };

    /// <summary>
    /// The title is set before the lookup, so a key without an entity still gets a title but no
    /// model. An empty description leaves the label as it was.
    /// </summary>
    private Node? Setup(Preview preview, string entityKey)
    {
        preview.Title?.SetKey(entityKey);
        if (!Data.entities.TryGetValue(entityKey, out var entity))
        {
            return null;
        }

        if (preview.Reward.description.Length > 0)
        {
            preview.Description?.SetKey(preview.Reward.description);
        }

        return Spawn(preview, entity.prefab);
    }

    private void SetupBank(Preview preview)
    {
        if (preview.Description is { } description && UIAdviewButton.GetCurrency(preview.Key) is { } currency)
        {
            description.SetKey(currency.desc);
            description.Node.Active = m_showBank;
        }

        // Runs after the currency's text is set, so a description of the reward's own replaces it.
        Setup(preview, preview.Key);
    }

    /// <summary>
    /// Only the key changes, so the free one borrows the title and model of "standard" but keeps
    /// its own reward and slot type.
    /// </summary>
    private void SetupGasha(Preview preview) =>
        SetupBank(preview.Key == "freeStandard" ? preview with { Key = "standard" } : preview);

    /// <summary>
    /// The entity is looked up by the reward's type, whatever key the reward carries.
    /// </summary>
    private void SetupSkillPoint(Preview preview) => Setup(preview, preview.Reward.type);

    private void SetupSkill(Preview preview)
    {
        Setup(preview, preview.Key);
        preview.SubTitle?.SetKey(Data.skillData.skills.GetValueOrDefault(preview.Key)?.description ?? preview.Key);
    }

    private void SetupUpgrade(Preview preview)
    {
        // With no crab from an earlier reward, the key's crab is shown first. Spawn goes by the
        // reward's type, so it lands in the upgrade's slot.
        if (m_crabObject is null)
        {
            SetupCrab(preview);
        }

        // The description is withheld so that Setup does not overwrite the one SetupCrab may have
        // set.
        Setup(preview with { Description = null }, preview.Reward.type)
            ?.Get<UpgradeArrowPosition>()
            ?.SetPosition(preview.Key);
        preview.SubTitle?.SetKey(preview.Key);
    }

    private void SetupWildcardUpgrade(Preview preview) => Setup(preview, preview.Key);

    private void SetupSeason(Preview preview)
    {
        // Keys that begin with "battlepass" share one title, entity and slot, so "battlepass2" is
        // shown as "battlepass".
        var key = preview.Key.StartsWith("battlepass", StringComparison.Ordinal) ? "battlepass" : preview.Key;
        Setup(preview with { Key = key }, key);
    }

    private void SetupCrab(Preview preview)
    {
        var named = Data.crabs.GetValueOrDefault(preview.Key);
        // A key that names no crab may name a category; the first crab found in that category then
        // stands for it.
        var crab =
            named
            ?? Data.crabs.Values.FirstOrDefault(any =>
                preview.Reward.isCategory && any.category == ConfigTables.Id(preview.Key)
            );
        // Leaving here keeps m_crabObject as it was, so a hat that follows no crab is shown by
        // itself.
        if (crab is null || Spawn(preview, crab.prefab) is not { } model)
        {
            return;
        }

        // Uses the reward's key and not the crab's, so a category is titled as a category even
        // though one crab stands for it.
        Name(preview, preview.Key, crab.category);
        preview.Description?.SetKey(crab.description);
        m_crabObject = model;
        model.LocalScale *= crab.scale;
        // Plays the celebration on m_crabObject, which therefore has to be set first.
        RefreshUI();
        // Only a crab standing for its category is blacked out this way; a named one keeps its
        // material.
        if (named is null && m_silhouette is not null)
        {
            model.GetBelow<SkinnedRenderer>()?.Material = m_silhouette;
        }
    }

    private void SetupSkin(Preview preview)
    {
        if (!Data.skinData.skins.TryGetValue(preview.Key, out var skin))
        {
            return;
        }

        if (m_crabObject is null)
        {
            SetupCrab(preview with { Key = skin.crab });
        }

        var looks = m_crabObject?.Get<RenderVars>();
        looks?.SetSkinMaterials(Crc32.Crc(preview.Key));
        // Follows SetupCrab so that the skin's title and rarity replace the crab's. The crab's
        // description stays.
        Name(preview, skin.locDesc, skin.category);
        if (Array.Find(m_shaderOverride, colours => colours.name == preview.Key) is { } paint)
        {
            looks?.renderers.ForEach(renderer =>
                renderer.OwnMaterial.Set(Material.Highlight, paint.highlightColour).Color = paint.colour
            );
        }
    }

    private void SetupHats(Preview preview)
    {
        if (!Data.hatData.hats.TryGetValue(preview.Key, out var hat))
        {
            return;
        }

        // A hat by itself takes the pose listed for its key; on a crab, the attachment point
        // places it instead.
        if (m_crabObject is null)
        {
            Pose(Spawn(preview, hat.equippablePrefab), preview.Key);
        }
        else
        {
            MenuModel.Attach(hat.equippablePrefab, m_crabObject, hat.equippableAttachment);
        }

        Name(preview, preview.Key, hat.category);
        var isOwned = App.instance.gameDB.userData.hats.TryGetValue(preview.Key, out var level);
        // Stored levels count from zero, and TryGetValue leaves 0 for a hat not owned. An owned
        // level 2 reads 3, or 4 when buying; a hat not owned reads 0, or 1 when buying.
        preview.Description?.SetKey("STR_UI_LEVEL_VALUE", (isOwned ? 1 : 0) + (m_isBuying ? 1 : 0) + level);
        preview.Description?.Node.Active = true;
        if (m_isBuying && m_showPercentageUpgrade && m_uiStatsUpgrade.Length > 0 && m_uiStatUpgradeGroup is not null)
        {
            ShowBonusChanges(hat, isOwned ? level : null);
            m_uiStatUpgradeGroup.Active = true;
        }
    }

    private void ShowBonusChanges(HatData.Hat hat, int? ownedLevel)
    {
        foreach (var (stat, row) in m_uiStatsUpgrade.Index())
        {
            // A row needs both an upgrade id and a description at its index. Rows beyond the
            // shorter list are hidden, so a hat with two bonuses leaves a third row off.
            var isUsed = row.from.Node.Parent!.Active = stat < hat.statUpgradeId.Count && stat < hat.statDescName.Count;
            if (isUsed)
            {
                row.from.Text = $"{(ownedLevel is { } level ? hat.PercentAt(Data, stat, level) : "0")}%";
                // The addition binds before the fallback: owned level 2 gives 3, and null stays
                // null and gives level 0, the first that a purchase brings.
                row.to.Text = $"{hat.PercentAt(Data, stat, ownedLevel + 1 ?? 0)}%";
                // This description alone takes an argument, the id of the upgraded stat.
                row.title.SetKey(
                    hat.statDescName[stat],
                    hat.statDescName[stat] == "STR_HAT_WEAPON_DESCR" ? [hat.statUpgradeId[stat]] : null
                );
            }
        }
    }

    private void SetupPets(Preview preview)
    {
        if (Data.petData.pets.TryGetValue(preview.Key, out var pet))
        {
            Pose(Spawn(preview, (uint)pet.prefabId), preview.Key);
            Name(preview, preview.Key, pet.category);
            preview.Description?.SetKey(pet.description);
        }
    }

    private void SetupShoes(Preview preview)
    {
        if (Data.shoeData.shoes.TryGetValue(preview.Key, out var shoe))
        {
            Spawn(preview, (uint)shoe.prefabId)?.GetBelow<ShoeFitter>()?.Enabled = false;
            Name(preview, preview.Key, shoe.category);
        }
    }

    /// <summary>
    /// Each call replaces the last one's rarity, so in a group the rays follow the last reward that
    /// has one.
    /// </summary>
    private void Name(Preview preview, string title, int category)
    {
        preview.Title?.SetKey(title);
        UIColours.ShowCategory(preview.SubTitle, category);
        m_rarityBurst?.Show(category);
    }
}
