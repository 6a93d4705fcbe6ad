namespace Quobb.Engine;

/// <summary>The ways in which a surface can be drawn.</summary>
public enum Shader
{
    /// <summary>Vertex colours in two soft steps of light, with a rim, a highlight and an optional outline.</summary>
    Toon,

    /// <summary>Vertex colours with ripples, caustics and the sun's shadows.</summary>
    Ground,

    /// <summary>A see-through surface with foam where the vertex alpha runs out.</summary>
    Water,

    /// <summary>A pale shimmer that fades with <see cref="Material.Ghost"/>.</summary>
    Ghost,

    /// <summary>Texture and colour, blended by alpha and seen from both sides.</summary>
    Unlit,

    /// <summary>Texture and colour, added as light.</summary>
    Additive,
}

/// <summary>A shader and its inputs. Renderers share it; one that wants its own takes a <see cref="Clone"/>.</summary>
public sealed class Material : Asset
{
    public const int OpaqueQueue = 2000;
    public const int BlendedQueue = 3000;

    /// <summary>The outline's width, in pixels of a 720-high picture.</summary>
    public const string Outline = "_Outline";

    /// <summary>A colour that covers the surface by its alpha.</summary>
    public const string Highlight = "_Highlight";

    /// <summary>From solid at 0 to nearly gone at 1.</summary>
    public const string Ghost = "_Ghost";

    /// <summary>The way in which swaying vertices bend, and how far.</summary>
    public const string BendDirection = "_windDirection";

    /// <inheritdoc cref="BendDirection"/>
    public const string BendScale = "_bendScale";

    /// <summary>The colour of deep water over ground that has a shore; clear for ground without one.</summary>
    public const string Shore = "_Shore";

    /// <summary>How fast the texture slides, in its own widths a second.</summary>
    public const string Scroll = "_Scroll";

    /// <summary>How far the texture is moved, which picks one picture of several.</summary>
    public const string TextureShift = "_TextureShift";

    [Wired]
    private Dictionary<string, Vector4> _values = [];

    public Material() { }

    public Material(Shader shader)
    {
        Shader = shader;
        RenderQueue = IsBlended ? BlendedQueue : OpaqueQueue;
    }

    [Wired]
    public Shader Shader { get; set; }

    [Wired]
    public Color Color { get; set; } = Color.White;

    [Wired]
    public Texture? Texture { get; set; }

    /// <summary>Lower queues are drawn first. From <see cref="BlendedQueue"/> on, far things come before near ones.</summary>
    [Wired]
    public int RenderQueue { get; set; } = OpaqueQueue;

    public bool IsBlended => Shader is not (Shader.Toon or Shader.Ground);

    /// <summary>A named input; zero when it was never set.</summary>
    public Vector4 GetVector(string name) => _values.GetValueOrDefault(name);

    public bool Has(string name) => _values.ContainsKey(name);

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => Color.FromVector(GetVector(name));

    public Material Set(string name, Vector4 value)
    {
        _values[name] = value;
        return this;
    }

    public Material Set(string name, float value) => Set(name, new Vector4(value, 0f, 0f, 0f));

    public Material Set(string name, Color value) => Set(name, value.ToVector());

    public Material Clone() =>
        new()
        {
            Name = Name,
            Shader = Shader,
            Color = Color,
            Texture = Texture,
            RenderQueue = RenderQueue,
            _values = new Dictionary<string, Vector4>(_values),
        };
}
