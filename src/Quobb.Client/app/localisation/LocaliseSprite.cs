namespace Quobb.Client;

/// <summary>Binds the image on its node to a text, which is the name of its sprite.</summary>
public sealed class LocaliseSprite : LocaliseBinding
{
    private Image? m_sprite;

    protected override void Show(string text) => (m_sprite ??= Node.Get<Image>())?.SpriteName = text;
}
