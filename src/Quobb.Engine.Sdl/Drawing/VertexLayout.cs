using Silk.NET.OpenGL;

namespace Quobb.Engine.Sdl;

/// <summary>One input of a vertex shader, as it lies in memory.</summary>
internal readonly record struct VertexInput(int Count, VertexAttribPointerType Type, bool IsShare)
{
    /// <summary>Four bytes that read as 0 to 1.</summary>
    public static readonly VertexInput Shares = new(4, VertexAttribPointerType.UnsignedByte, true);

    public int Size => Count * (Type == VertexAttribPointerType.Float ? sizeof(float) : 1);

    public static VertexInput Floats(int count) => new(count, VertexAttribPointerType.Float, false);

    /// <summary>Bytes that read as 0 to 255.</summary>
    public static VertexInput Bytes(int count) => new(count, VertexAttribPointerType.UnsignedByte, false);
}

/// <summary>Tells OpenGL how the bound buffer's vertices are laid out.</summary>
internal static unsafe class VertexLayout
{
    public static void Describe(GL gl, params VertexInput[] inputs)
    {
        // A struct of floats and bytes is laid out in whole words, and so is read.
        var stride = (uint)((inputs.Sum(input => input.Size) + 3) & ~3);
        var offset = 0;
        foreach (var (index, input) in inputs.Index())
        {
            gl.EnableVertexAttribArray((uint)index);
            gl.VertexAttribPointer((uint)index, input.Count, input.Type, input.IsShare, stride, (void*)offset);
            offset += input.Size;
        }
    }
}
