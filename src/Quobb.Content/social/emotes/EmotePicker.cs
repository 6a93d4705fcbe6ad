/*
 * Builds the popup in which the player swaps an emote, as two views stretched over one page. Make
 * lays out the slots view with the crab and four slot buttons, then the inactive view with the
 * scrolling grid, and stores the nodes in the EmotesPopup script that works them. View gives both
 * their hint at the bottom, and EmoteButton makes the slot buttons as well as the grid's template,
 * so a change there shows in both.
 */
namespace Quobb.Content;

/// <summary>The four emote slots around the player's crab, and the list that fills them.</summary>
internal static class EmotePicker
{
    public static readonly Phrase Title = new("STR_UI_EMOTES", "Emotes", "Gestos");

    private const float Side = 132f;

    private static readonly Phrase PickSlot = new(
        "STR_UI_EMOTES_SLOT",
        "Pick the one to replace.",
        "Elige cuál quieres cambiar."
    );
    private static readonly Phrase PickEmote = new("STR_UI_EMOTES_PICK", "Pick the new one.", "Elige el nuevo.");

    public static Node Template => Made.Once("EmotesPopup", Make);

    private static Node Make()
    {
        var frame = Kit.Popup("EmotesPopup", Title, 740f, 520f);
        var popup = frame.Scripted(new EmotesPopup());

        var main = popup.m_containerMain = View(frame.Page, "Slots", PickSlot);
        var stage = main.Burst(Rarity.Rare, 340f, 300f).At(0f, 22f).Node;
        popup.m_crabStand = stage.Stand(240f).At(0f, -80f).AddChild("Crab").Lying();
        // The slot number decides the place: even ones go left and odd ones right, 0 and 1 above,
        // 2 and 3 below. Slot 2, for example, lands at (-260, -60).
        popup.m_emoteButtons =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(slot =>
                    EmoteButton(main, $"Slot{slot}").At(slot % 2 == 0 ? -260f : 260f, slot < 2 ? 104f : -60f)
                ),
        ];

        var all = popup.m_containerEmotes = View(frame.Page, "All", PickEmote).Inactive();
        // The 64 units taken off the height keep the grid clear of the hint, which View pins to
        // the bottom.
        var list = all.ScrollList(frame.PageSize - new Vector2(8f, 64f), new Vector2(Side));
        list.View.Pinned(Spot.Top, 0f, 4f);
        (popup.m_emoteGrid, popup.m_grid) = (list.Grid, list.Grid.Navigated());
        popup.m_emotePrefab = EmoteButton(all, "Emote").Node;
        // EmoteButton needs a parent to build in, so the template is made inside the view and then
        // detached. Left there, it would show as a stray button beside the grid.
        popup.m_emotePrefab.SetParent(null);
        return frame.Root;
    }

    private static Node View(Node page, string name, Phrase hint)
    {
        var view = page.Area(name).Stretched().Node;
        view.Text(hint, Lettering.Body, 600f).Pinned(Spot.Bottom, 0f, 22f);
        return view;
    }

    private static UIEmoteButton EmoteButton(Node parent, string name)
    {
        var button = parent.CardButton(name, Side, Side);
        button.Face().Picture(null, Side - 24f).Named("Sprite_Emote");
        var emote = button.Node.Add(
            new UIEmoteButton
            {
                m_Locked = button.Face().Icon(Symbol.Lock, 36f).Pinned(Spot.BottomRight, 8f, 8f).Inactive().Node,
                m_New = button.Face().Badge().Node.Parent!.Inactive(),
            }
        );
        return emote.OnClick(emote, nameof(emote.OnButtonClicked));
    }
}
