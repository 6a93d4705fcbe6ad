namespace Quobb.Art;

/// <summary>The badge of a skill.</summary>
public sealed record SkillDesign(string Key, string English, string Spanish) : Design(Key, English, Spanish)
{
    public static readonly IReadOnlyList<SkillDesign> All =
    [
        new("Skill_Health", "Thick Shell", "Caparazón duro"),
        new("Skill_Attack", "Sharp Claws", "Pinzas afiladas"),
        new("Skill_Speed", "Quick Feet", "Patas ligeras"),
        new("Skill_Boost", "Second Wind", "Nuevo aliento"),
        new("Skill_Appetite", "Big Appetite", "Buen apetito"),
        new("Skill_Fortune", "Beachcomber", "Buscatesoros"),
    ];
}
