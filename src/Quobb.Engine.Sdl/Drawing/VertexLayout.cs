using Silk.NET.OpenGL;

namespace Quobb.Engine.Sdl;

/// <summary>One input of a vertex shader, as it lies in memory.</summary>
internal readonly record struct VertexInput(int Count, VertexAttribPointerType Type, bool IsShare)
{
    /// <summary>Four bytes that read as 0 to 1.</summary>
    public static readonly VertexInput Shares = new(4, VertexAttribPointerType.UnsignedByte, true);

    /// <summary>Four bytes that read as 0 to 255.</summary>
    public static readonly VertexInput Bytes = new(4, VertexAttribPointerType.UnsignedByte, false);

    public int Size => Count * (Type == VertexAttribPointerType.Float ? sizeof(float) : 1);

    public static VertexInput Floats(int count) => new(count, VertexAttribPointerType.Float, false);
}

/// <summary>Tells OpenGL how the bound buffer's vertices are laid out.</summary>
internal static unsafe class VertexLayout
{
    public static void Describe(GL gl, params VertexInput[] inputs)
    {
        var stride = (uint)inputs.Sum(input => input.Size);
        var offset = 0;
        foreach (var (index, input) in inputs.Index())
        {
            gl.EnableVertexAttribArray((uint)index);
            gl.VertexAttribPointer((uint)index, input.Count, input.Type, input.IsShare, stride, (void*)offset);
            offset += input.Size;
        }
    }
}
