/*
 * Lists the skill badges, tying each key and its names to the emblem sculpted for it. The rows
 * hold no rarity and no effect of the skill, only how it is named and pictured.
 */
namespace Quobb.Art;

/// <summary>The badge of a skill.</summary>
public sealed record SkillDesign(string Key, string English, string Spanish, Action<Sculptor> Model)
    : Design(Key, English, Spanish)
{
    public static readonly IReadOnlyList<SkillDesign> All =
    [
        new("Skill_Health", "Thick Shell", "Caparazón duro", Emblems.Heart),
        new("Skill_Attack", "Sharp Claws", "Pinzas afiladas", Emblems.CrossedWeapons),
        new("Skill_Speed", "Quick Feet", "Patas ligeras", Emblems.Speed),
        new("Skill_Boost", "Second Wind", "Nuevo aliento", Emblems.Bolt),
        new("Skill_Appetite", "Big Appetite", "Buen apetito", Emblems.Appetite),
        new("Skill_Fortune", "Beachcomber", "Buscatesoros", Emblems.Fortune),
    ];
}
