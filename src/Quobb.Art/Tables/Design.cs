namespace Quobb.Art;

/// <summary>A row of one of the art tables. Its key is what the catalogue, the templates and the icons share.</summary>
public abstract record Design(string Key, string English, string Spanish)
{
    /// <summary>The name of its object template.</summary>
    public virtual string Template => Key;

    /// <summary>The name of its sprite.</summary>
    public string Icon => $"Icon_{Key}";
}
