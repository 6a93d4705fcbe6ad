namespace Quobb.Art;

/// <summary>Something to eat, from the smallest bite to the largest meal.</summary>
public sealed record FoodDesign(string Key, string English, string Spanish) : Design(Key, English, Spanish)
{
    public static readonly IReadOnlyList<FoodDesign> All =
    [
        new("Berry", "Berry", "Baya"),
        new("Shrimp", "Shrimp", "Gamba"),
        new("Meat", "Drumstick", "Muslo"),
        new("Banana", "Banana", "Plátano"),
        new("Mango", "Mango", "Mango"),
        new("CoconutFood", "Coconut", "Coco"),
        new("Donut", "Doughnut", "Rosquilla"),
        new("TunaCan", "Tin of Tuna", "Lata de atún"),
        new("Melon", "Melon Slice", "Tajada de sandía"),
        new("Pineapple", "Pineapple", "Piña"),
    ];
}
