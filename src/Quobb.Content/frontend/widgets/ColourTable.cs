/*
 * Puts one list of key and colour pairs into the "Bootloader" scene, the rarities first and the
 * rank icons after them.
 */
namespace Quobb.Content;

/// <summary>The colours in which rarities and ranks are named. They are bright, for lettering with an outline.</summary>
internal sealed class ColourTable : ContentModule
{
    private const int Ranks = 20;

    private static readonly uint[] Leagues = [0xFFC898, 0xDCE8FA, 0xFFE070, 0x8CF0E8, 0xE0B4FF];

    public override void Build(Bake bake)
    {
        var rarities = Categories.All.Select(rarity => Pair(Categories.NameOf(rarity), rarity.BrightOf()));
        // Integer division gives neighbouring ranks one colour: of 20 ranks and 5 colours, ranks 0
        // to 3 take the first, and rank 19 takes 95 / 20 = 4, the last.
        var ranks = Enumerable
            .Range(0, Ranks)
            .Select(rank => Pair(Icons.RankIcon(rank), Leagues[rank * Leagues.Length / Ranks]));
        bake.Scene(
            Archives.BuiltIn,
            "Bootloader",
            Node.Template("UIColours").With(new UIColours { m_uiColors = [.. rarities, .. ranks] })
        );
    }

    private static UIColourPair Pair(string key, uint rgb) => Pair(key, Color.Hex(rgb));

    private static UIColourPair Pair(string key, Color color) => new() { Key = key, Color = color };
}
