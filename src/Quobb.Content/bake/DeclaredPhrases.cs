namespace Quobb.Content;

/// <summary>Adds the phrases that static members anywhere in this project hold.</summary>
internal sealed class DeclaredPhrases : ContentModule
{
    public override void Build(Bake bake)
    {
        var types = typeof(DeclaredPhrases).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters);
        foreach (var phrase in types.SelectMany(TextTables.DeclaredIn))
        {
            bake.Text(phrase);
        }
    }
}
