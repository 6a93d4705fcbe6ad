/*
 * Gives a player one letter of the word, and the giant's form once all are held. Letters are kept
 * on the crab, and computers' crabs cannot take them.
 */
namespace Quobb.LocalServices;

/// <summary>A letter of the word that makes a giant of the player who spells it.</summary>
public sealed class LetterLoot(char letter) : Loot("RoruruzazLetter")
{
    public const string Word = "MEGA";

    public char Letter => letter;

    public override int Icon => MapIcons.Letter;

    internal override bool IsFor(Crab crab) => crab.Guest is not null && !crab.Letters.Contains(letter);

    internal override void WriteState(Blocks blocks)
    {
        base.WriteState(blocks);
        blocks.State(Block.Letter).U8(letter);
    }

    protected override void GiveTo(Crab crab)
    {
        crab.Letters.Add(letter);
        crab.Earn(50);
        // Counting is enough, since the word's four letters differ and the set holds each once.
        var isComplete = crab.Letters.Count == Word.Length;
        crab.Guest!.Send(Messages.Letters(crab.Letters, isComplete));
        if (isComplete)
        {
            // Cleared after the full word is sent, so that the word can be spelled again.
            crab.Letters.Clear();
            crab.Guest.Send(Messages.Letters(crab.Letters, isComplete: false));
            crab.Guest.Session.Count("letters", "Roruruzaz");
            crab.BecomeGiant();
        }
    }
}
