/*
 * Keeps a mesh's vertices and indices in buffers and draws many instances of it with one call. The
 * constructor only describes the layout; Draw uploads when the mesh's version differs from the one
 * last sent. Instances come from a buffer that the caller owns, and the bytes held are reported to
 * GraphicsMemory.
 */
using Silk.NET.OpenGL;

namespace Quobb.Engine.Sdl;

/// <summary>A mesh on the graphics card.</summary>
internal sealed unsafe class GpuMesh : IGpuCopy
{
    /// <summary>
    /// The constructor describes six vertex inputs, 0 to 5, so the instance's five vectors take 6
    /// to 10.
    /// </summary>
    private const uint FirstInstanceInput = 6;
    private const uint InstanceInputs = 5;

    private readonly GL _gl;
    private readonly Mesh _mesh;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;
    /// <summary>
    /// Differs from a mesh's version at the first Draw, and tells Upload that nothing was sent
    /// before.
    /// </summary>
    private int _version = -1;
    private long _bytes;

    public GpuMesh(GL gl, Mesh mesh)
    {
        (_gl, _mesh) = (gl, mesh);
        (_layout, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        // The layout must be bound first, because it records the index buffer bound after it.
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        VertexLayout.Describe(
            gl,
            VertexInput.Floats(3),
            VertexInput.Floats(3),
            VertexInput.Floats(2),
            VertexInput.Shares,
            VertexInput.Shares,
            VertexInput.Bytes(2)
        );
        // A divisor of 1 moves these inputs on once an instance, not once a vertex. Draw sets
        // where they read from.
        for (var input = FirstInstanceInput; input < FirstInstanceInput + InstanceInputs; input++)
        {
            gl.EnableVertexAttribArray(input);
            gl.VertexAttribDivisor(input, 1);
        }
    }

    public bool IsOnlyCopy => false;

    public void Draw(uint instanceBuffer, int firstInstance, int count)
    {
        // Bound before Upload, which reaches the index buffer through this layout.
        _gl.BindVertexArray(_layout);
        if (_version != _mesh.Version)
        {
            Upload();
        }

        // OpenGL 3.3 cannot start at an instance, so the inputs are pointed at it.
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (var i = 0u; i < InstanceInputs; i++)
        {
            // In bytes: vector 2 of instance 3 starts at three whole instances plus 32.
            var offset = (firstInstance * sizeof(Instance)) + (i * sizeof(Vector4));
            _gl.VertexAttribPointer(
                FirstInstanceInput + i,
                4,
                VertexAttribPointerType.Float,
                false,
                (uint)sizeof(Instance),
                (void*)offset
            );
        }

        _gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)_mesh.Indices.Length,
            DrawElementsType.UnsignedInt,
            null,
            (uint)count
        );
    }

    public void Dispose()
    {
        GraphicsMemory.Change(_bytes, 0);
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffers([_vertices, _indices]);
    }

    private void Upload()
    {
        // Read before the version is overwritten. A mesh sent a second time has shown that it
        // changes, so the driver is told to expect more.
        var usage = _version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        _version = _mesh.Version;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, _mesh.Vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, _mesh.Indices, usage);
        var bytes = ((long)_mesh.Vertices.Length * sizeof(Vertex)) + ((long)_mesh.Indices.Length * sizeof(uint));
        // Only the difference is counted: going from 1000 bytes to 1500 adds 500.
        GraphicsMemory.Change(_bytes, bytes);
        _bytes = bytes;
    }
}
