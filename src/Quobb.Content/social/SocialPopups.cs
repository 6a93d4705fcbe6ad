/*
 * Passes each listed template to the bake under the frontend's UI archive; a popup that is to be
 * opened alone is published by adding its template to the array, and the loop does the rest.
 */
namespace Quobb.Content;

/// <summary>Publishes the account, friends and options popups that can be opened alone.</summary>
internal sealed class SocialPopups : ContentModule
{
    public override void Build(Bake bake)
    {
        Node[] templates =
        [
            OptionsScreen.Template,
            InterfaceOptions.Template,
            KeyBindings.Template,
            EmotePicker.Template,
            InfoPopups.Information,
            InfoPopups.Privacy,
            InfoPopups.RateMe,
            AccountChooser.Template,
            LinkPopups.Start,
            LinkPopups.Scan,
            FriendsScreen.AddByID,
        ];
        foreach (var template in templates)
        {
            bake.Template(Archives.FrontendUi, template);
        }
    }
}
