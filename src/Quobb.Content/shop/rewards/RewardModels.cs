/*
 * Turns the models of menu icons into templates named after rewards and bakes them into the shared
 * archive. Build joins the fixed list with the skills, brings each mesh to one height about its
 * own middle, and treats the upgrade arrow apart.
 */
namespace Quobb.Content;

/// <summary>Publishes the models that stand for rewards in the menus, which are those of their icons. They have +Y up.</summary>
internal sealed class RewardModels : ContentModule
{
    private const float Detail = 1.6f;

    /// <summary>
    /// The first name becomes part of the template's name, as in "Reward_coins". Build also
    /// compares it with "upgrade", so that spelling has to match there.
    /// </summary>
    private static readonly (string Reward, string Icon)[] Goods =
    [
        ("coins", "GUI_Icon_IAPpak_0"),
        ("claws", "GUI_Icon_IAP_2"),
        ("extraLives", "GUI_Icon_Upgrade_Health"),
        ("xpBoost", "GUI_Icon_Cons_XP"),
        ("coinBoost", "GUI_Icon_Cons_Coins"),
        ("growthBoost", "GUI_Icon_Cons_Growth"),
        ("magnetBoost", "GUI_Icon_Cons_Magnet"),
        ("rankPoints", "Icon_Trophy"),
        ("seasonPoints", "Icon_Star"),
        ("battlePass", "Icon_Pass"),
        ("budget", "Icon_Gift"),
        ("standard", "Icon_Capsule"),
        ("premium", "Icon_CapsulePremium"),
        ("skillPoint", "GUI_Icon_SkillPlus"),
        ("wildcardUpgrade", "Icon_Wildcard"),
        ("upgrade", "Icon_Upgrade"),
    ];

    public override void Build(Bake bake)
    {
        foreach (var (reward, icon) in Goods.Concat(SkillDesign.All.Select(skill => (skill.Key, skill.Icon))))
        {
            var mesh = Toys.MeshOf(icon, Icons.Named(icon).Model, detail: Detail);
            // Makes every model one unit high: a mesh 2 high is scaled by 0.5. The width follows
            // in proportion and may exceed 1. The height must not be zero.
            var size = 1f / mesh.Bounds.Size.Y;
            // The centre is scaled as well, since the offset applies after scaling: a centre at
            // height 3 with a scale of 0.5 needs -1.5.
            var model = Toys.Model(mesh).Scaled(size).At(-mesh.Bounds.Center * size);
            var template = Node.Template($"Reward_{reward}").Holding(model);
            bake.Template(Archives.Shared, reward == "upgrade" ? BesideCrab(template) : template);
        }
    }

    /// <summary>The arrow shares the crab's slot, which lies as the arena does.</summary>
    private static Node BesideCrab(Node arrow) =>
        arrow
            .Upright()
            .With(
                new UpgradeArrowPosition
                {
                    m_positions = [new() { pos = new Vector3(-0.34f, 0.3f, -0.6f), scale = 0.36f }],
                }
            );
}
