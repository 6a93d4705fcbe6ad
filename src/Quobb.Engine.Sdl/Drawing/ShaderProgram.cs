/*
 * Builds an OpenGL program from embedded sources and finds its uniforms by name. The constructor
 * compiles both stages, links them, then records each location and ties samplers to their texture
 * units. Afterwards Use must come before Set or Apply, since these write to whichever program is
 * current.
 */
using Silk.NET.OpenGL;

namespace Quobb.Engine.Sdl;

/// <summary>The texture units, named as the shaders name their samplers.</summary>
internal enum Sampler
{
    Picture,
    Pattern,
    ShadowMap,
    Glyphs,
    Blurred,
    Depth,
}

/// <summary>A pair of the embedded shaders, compiled with some switches defined.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _locations = [];
    /// <summary>
    /// Picked out once, so that Apply need not search the names for every batch.
    /// </summary>
    private readonly KeyValuePair<string, int>[] _materialInputs;

    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, params IEnumerable<string> switches)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        // The version has to come first in GLSL. Both stages get the same switches, so their
        // shared declarations agree.
        var prelude =
            $"#version 330 core\n{string.Concat(switches.Select(name => $"#define {name}\n"))}{Source("view.glsl")}";
        Attach(ShaderType.VertexShader, prelude + Source(vertexFile));
        Attach(ShaderType.FragmentShader, prelude + Source(fragmentFile));
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"{fragmentFile} does not link: {gl.GetProgramInfoLog(_handle)}");
        }

        FindUniforms();
        _materialInputs = [.. _locations.Where(uniform => uniform.Key.StartsWith('_'))];
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Dispose() => _gl.DeleteProgram(_handle);

    /// <summary>-1, which OpenGL ignores, for a uniform that this variant does not use.</summary>
    public int LocationOf(string name) => _locations.GetValueOrDefault(name, -1);

    public void Set(string name, Vector4 value) => _gl.Uniform4(LocationOf(name), value);

    public void Set(string name, float value) => _gl.Uniform1(LocationOf(name), value);

    /// <summary>A uniform whose name starts with an underscore is the material's input of that name.</summary>
    public void Apply(Material material)
    {
        Set("materialColor", material.Color.ToVector());
        foreach (var (name, location) in _materialInputs)
        {
            // Every input is sent each time, because a uniform keeps the last material's value.
            _gl.Uniform4(location, material.GetVector(name));
        }
    }

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"A {type} does not compile: {_gl.GetShaderInfoLog(shader)}");
        }

        _gl.AttachShader(_handle, shader);
        // Only marks the shader; OpenGL keeps it while it is attached to the program.
        _gl.DeleteShader(shader);
    }

    private void FindUniforms()
    {
        // The sampler units below are set on the current program.
        Use();
        for (var i = 0u; i < _gl.GetProgram(_handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            // An array is listed as "bones[0]" but looked up as "bones". Members of a uniform
            // block are listed too, with a location of -1.
            var name = _gl.GetActiveUniform(_handle, i, out _, out _).Replace("[0]", "");
            _locations[name] = _gl.GetUniformLocation(_handle, name);
            // A sampler called shadowMap, for example, gets unit 2, its place in the enum.
            if (Enum.TryParse<Sampler>(name, ignoreCase: true, out var unit))
            {
                _gl.Uniform1(_locations[name], (int)unit);
            }
        }
    }
}
