/*
 * Counts the copies of each letter at the start and every 15 seconds, and adds what is missing up
 * to two. A letter that occurs twice in the word still gets two copies, since its second turn
 * counts those just added.
 */
namespace Quobb.LocalServices;

/// <summary>Keeps each letter of the word lying somewhere.</summary>
public sealed class Alphabet(Game game) : Feature(game)
{
    private const int Copies = 2;

    internal override void Start() => Refill();

    internal override void Step()
    {
        if (Game.Every(15f))
        {
            Refill();
        }
    }

    private void Refill()
    {
        foreach (var letter in LetterLoot.Word)
        {
            for (
                var count = Game.Entities.OfType<LetterLoot>().Count(loot => loot.Letter == letter);
                count < Copies;
                count++
            )
            {
                Game.Add(new LetterLoot(letter), Game.Ground.SpawnSpot("RoruruzazLetter"));
            }
        }
    }
}
