namespace Quobb.Client;

/// <summary>Whether textures seen at a slant are filtered. The names are stored in players' settings.</summary>
public enum AnisoMode
{
    Disabled,
    Enabled,
    Forced,
}
