namespace Quobb.Client;

/// <summary>Puts shoes on a crab's eight legs.</summary>
public static class ShoeHelper
{
    private static readonly string[] Legs = ["LLeg1", "RLeg1", "LLeg2", "RLeg2", "LLeg3", "RLeg3", "LLeg4", "RLeg4"];

    /// <summary>Fits the catalogue's shoes of that id. An empty or unknown id leaves the legs bare.</summary>
    public static Node?[] Attach(Node crab, string shoeId, bool frontend) =>
        Attach(
            crab,
            (uint)(App.instance.gameDB.gameData.shoeData.shoes.GetValueOrDefault(shoeId)?.prefabId ?? 0),
            frontend
        );

    /// <returns>The shoe of each leg, left before right and from the front.</returns>
    public static Node?[] Attach(Node crab, uint templateId, bool frontend)
    {
        var attachPoint = crab.Get<AttachmentPoint>();
        var template = PrefabManager.instance.GetPrefab(templateId);
        return Array.ConvertAll(Legs, leg => UpdateLeg(leg, attachPoint, template, frontend));
    }

    /// <summary>Replaces whatever is on one leg.</summary>
    public static Node? UpdateLeg(string attachId, AttachmentPoint? attachPoint, Node? template, bool frontend)
    {
        if (attachPoint?.GetAttachPoint(attachId) is not { } leg)
        {
            return null;
        }

        while (leg.Children.Count > 0)
        {
            var worn = leg.Children[0];
            worn.Active = false;
            worn.SetParent(null);
            worn.Destroy();
        }

        var shoe = template is null ? null : attachPoint.Attach(attachId, template);
        if (frontend)
        {
            shoe?.SetLayer((int)Layers.GuiCrabs, recursively: true);
        }

        return shoe;
    }
}
