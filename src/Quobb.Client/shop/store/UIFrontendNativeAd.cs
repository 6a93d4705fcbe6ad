/*
 * Fills a layout from the advert manager's native contents and registers each node it uses with
 * them. Setup stops with false as soon as the headline, the call to action or a body that has text
 * is refused.
 */
namespace Quobb.Client;

/// <summary>Lays out an advert that the network hands over as texts and a picture.</summary>
public sealed class UIFrontendNativeAd : Component
{
    private const float kImageSize = 210f;

    [Wired]
    internal Label m_Headline = null!;

    [Wired]
    internal Label m_Body = null!;

    [Wired]
    internal Label m_CallAction = null!;

    [Wired]
    internal Image m_Image = null!;

    /// <returns>False when the network does not accept the layout.</returns>
    public bool Setup()
    {
        var contents = AdManager.GetNativeContents();
        (m_Headline.Text, m_CallAction.Text) = (contents.GetHeadline(), contents.GetCallToActionText());
        if (!contents.RegisterHeadline(m_Headline.Node) || !contents.RegisterCallToAction(m_CallAction.Node))
        {
            return false;
        }

        m_Body.Text = contents.GetBody();
        // An advert without body text hides the label and skips its registration, which then
        // cannot fail the setup.
        m_Body.Node.Active = m_Body.Text.Length > 0;
        if (m_Body.Node.Active && !contents.RegisterBody(m_Body.Node))
        {
            return false;
        }

        if (contents.GetImages() is [var picture, ..])
        {
            m_Image.Texture = picture;
            // The width is fixed and the height follows the picture's shape up to the same limit:
            // 400 by 200 becomes 210 by 105, while 100 by 200 would need 420 and is cut to 210.
            m_Image.Size = new Vector2(kImageSize, MathF.Min(kImageSize * picture.Height / picture.Width, kImageSize));
            contents.RegisterImages([m_Image.Node]);
        }

        return true;
    }
}
