/*
 * Lists the food, each row joining a key and its names to the method that sculpts it. The rows
 * stand in order of size, so a new one belongs between its neighbours in size and not simply at
 * the end.
 */
namespace Quobb.Art;

/// <summary>Something to eat, from the smallest bite to the largest meal.</summary>
public sealed record FoodDesign(string Key, string English, string Spanish, Action<Sculptor> Model)
    : Design(Key, English, Spanish)
{
    public static readonly IReadOnlyList<FoodDesign> All =
    [
        new("Berry", "Berry", "Baya", FoodModels.Berry),
        new("Shrimp", "Shrimp", "Gamba", FoodModels.Shrimp),
        new("Meat", "Drumstick", "Muslo", FoodModels.Meat),
        new("Banana", "Banana", "Plátano", FoodModels.Banana),
        new("Mango", "Mango", "Mango", FoodModels.Mango),
        new("CoconutFood", "Coconut", "Coco", FoodModels.Coconut),
        new("Donut", "Doughnut", "Rosquilla", FoodModels.Donut),
        new("TunaCan", "Tin of Tuna", "Lata de atún", FoodModels.TunaCan),
        new("Melon", "Melon Slice", "Tajada de sandía", FoodModels.Melon),
        new("Pineapple", "Pineapple", "Piña", FoodModels.Pineapple),
    ];
}
