/*
 * Keeps an advert's texts and pictures in public fields, which the getters return as they are. The
 * fields start empty, and nothing in the class fills them; the Register methods bind no node.
 */
namespace Quobb.Client;

/// <summary>The content of a native advertisement. No provider fills one, so it is always empty.</summary>
public sealed class NativeAdHolder
{
    public bool m_HasParsed;
    public List<Texture> m_Images = [];
    public Texture? m_AdChoiceIcon;
    public string m_Headline = "";
    public string m_Body = "";
    public string m_C2A = "";
    public Texture? m_Icon;
    public string m_AdvertiserText = "";
    public string m_Price = "";
    public string m_Store = "";
    public double m_StarRating;

    public string GetHeadline() => m_Headline;

    public string GetBody() => m_Body;

    public string GetCallToActionText() => m_C2A;

    /// <summary>
    /// Hands out the list itself, so a caller's change to it shows here too.
    /// </summary>
    public List<Texture> GetImages() => m_Images;

    public Texture? GetAdChoice() => m_AdChoiceIcon;

    /// <summary>
    /// False for any node, which tells the caller that nothing was registered.
    /// </summary>
    public bool RegisterBody(Node node) => false;

    public bool RegisterCallToAction(Node node) => false;

    public bool RegisterHeadline(Node node) => false;

    public void RegisterImages(List<Node> nodes) { }

    public void Destroy() { }
}
