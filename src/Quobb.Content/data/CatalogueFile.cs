/*
 * Builds the catalogue, writes it as BSON, and passes its texts, templates and problems to the
 * bake.
 */
namespace Quobb.Content;

/// <summary>Checks the catalogue and writes it where the backend's stand-in reads it.</summary>
internal sealed class CatalogueFile : ContentModule
{
    public override void Build(Bake bake)
    {
        var catalogue = Catalogue.Build();
        var document = Documents.ToBson(catalogue.Data);
        bake.File("Services/catalogue.bson", document);
        catalogue.Texts.ForEach(phrase => bake.Text(phrase));
        foreach (var template in catalogue.Templates)
        {
            bake.Require(NameKind.Template, template, "The catalogue");
        }

        foreach (var sprite in catalogue.Sprites.Except(Icons.All.Select(icon => icon.Name)))
        {
            bake.Fail($"there is no icon '{sprite}'.");
        }

        var textKeys = catalogue.Texts.Select(phrase => phrase.Key).ToHashSet();
        // Checks the document as read back from its bytes, not the tables in memory, so an id lost
        // in conversion is reported too.
        CatalogueCheck.Problems(Documents.FromBson<GameData>(document), textKeys).ForEach(bake.Fail);
    }
}
