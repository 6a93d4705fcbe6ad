/*
 * Uploads all of the frame's quads at once, then carries out the interface's commands in order,
 * each cut to its own clip. A command with quads draws a run of them; one without draws models
 * through the shared ModelPainter. Order alone decides which quad covers another, since quads
 * ignore depth. The caller must have bound the window and set the interface's view beforehand.
 */
using Silk.NET.OpenGL;

namespace Quobb.Engine.Sdl;

/// <summary>Draws the interface's quads, and the models between them, over the finished scene.</summary>
internal sealed unsafe class InterfacePainter : IDisposable
{
    private const int IndicesPerQuad = 6;

    private readonly GL _gl;
    private readonly GpuCache<Texture, GpuTexture> _textures;
    private readonly ModelPainter _models;
    /// <summary>
    /// One for each mix of picture and glyphs, made when first needed.
    /// </summary>
    private readonly ShaderProgram?[] _programs = new ShaderProgram?[4];
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;
    /// <summary>
    /// How many quads the index buffer covers. It only grows.
    /// </summary>
    private int _indexedQuads;

    public InterfacePainter(GL gl, GpuCache<Texture, GpuTexture> textures, ModelPainter models)
    {
        (_gl, _textures, _models) = (gl, textures, models);
        (_layout, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        VertexLayout.Describe(
            gl,
            VertexInput.Floats(2),
            VertexInput.Floats(2),
            VertexInput.Shares,
            VertexInput.Floats(2)
        );
    }

    public int DrawCalls { get; private set; }

    /// <summary>
    /// The textures and models are shared, and are left to their owner.
    /// </summary>
    public void Dispose()
    {
        foreach (var program in _programs)
        {
            program?.Dispose();
        }

        _gl.DeleteBuffers([_vertices, _indices]);
        _gl.DeleteVertexArray(_layout);
    }

    public void Draw(DrawList list)
    {
        Upload(list);
        DrawCalls = 0;
        _gl.Enable(EnableCap.ScissorTest);
        foreach (ref var command in list.UiCommands.Items)
        {
            // Clips are measured from the screen's centre, the scissor from the window's corner.
            // On a screen of 800 by 600, a clip starting at (-100, 50) gives (300, 350).
            var (corner, size) = (
                Vector2.Round(command.Clip.Min + (list.ScreenSize / 2f)),
                Vector2.Round(command.Clip.Size)
            );
            _gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
            if (command.QuadCount > 0)
            {
                DrawQuads(command, list.ScreenSize);
            }
            else
            {
                // Depth left by the scene or by earlier models could hide these. The scissor
                // limits the clearing to the clip.
                _gl.Clear(ClearBufferMask.DepthBufferBit);
                _models.Draw(command.Batches);
            }
        }

        // Left on, it would also cut the next frame's clears and copies.
        _gl.Disable(EnableCap.ScissorTest);
    }

    private void Upload(DrawList list)
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData<UiVertex>(BufferTargetARB.ArrayBuffer, list.UiVertices.Items, BufferUsageARB.StreamDraw);
        // A quad has four vertices, so half the vertex count is room for twice the quads. With 400
        // vertices, 100 quads are needed and 200 indexed, and nothing is sent again until a frame
        // has 201.
        if (list.UiVertices.Count / 4 > _indexedQuads)
        {
            _indexedQuads = list.UiVertices.Count / 2;
            _gl.BufferData<int>(
                BufferTargetARB.ElementArrayBuffer,
                QuadIndices(_indexedQuads),
                BufferUsageARB.StaticDraw
            );
        }
    }

    private static int[] QuadIndices(int quads)
    {
        // Two triangles share the corners 0 and 2. Index 7 belongs to quad 1, so it becomes 4 + 1
        // = 5.
        int[] corners = [0, 1, 2, 0, 2, 3];
        return
        [
            .. Enumerable
                .Range(0, quads * IndicesPerQuad)
                .Select(i => (i / IndicesPerQuad * 4) + corners[i % IndicesPerQuad]),
        ];
    }

    private void DrawQuads(in UiCommand command, Vector2 screenSize)
    {
        // Set for each command, since models drawn in between need other settings.
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.Blend);
        Bind(command.Picture, Sampler.Picture);
        Bind(command.Glyphs, Sampler.Glyphs);
        var program = ProgramFor(command.Picture is not null, command.Glyphs is not null);
        program.Use();
        // The disc's centre in the window's pixels, and its radii; radii of 0 keep no disc.
        var disc = command.Disc;
        program.Set("disc", new Vector4(disc.Center + (screenSize / 2f), disc.Width / 2f, disc.Height / 2f));
        _gl.BindVertexArray(_layout);
        // In bytes into the index buffer: quad 10 starts at 10 × 6 × 4 = 240.
        var offset = command.FirstQuad * IndicesPerQuad * sizeof(int);
        _gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)(command.QuadCount * IndicesPerQuad),
            DrawElementsType.UnsignedInt,
            (void*)offset
        );
        DrawCalls++;
    }

    /// <summary>
    /// Null leaves the unit as it was; ProgramFor then picks a program built without that texture.
    /// </summary>
    private void Bind(Texture? texture, Sampler unit)
    {
        if (texture is not null)
        {
            _textures[texture].Bind(unit, filtering: 0);
        }
    }

    /// <summary>
    /// Glyphs without a picture give place 2, and both together give 3.
    /// </summary>
    private ShaderProgram ProgramFor(bool hasPicture, bool hasGlyphs) =>
        _programs[(hasPicture ? 1 : 0) + (hasGlyphs ? 2 : 0)] ??= new ShaderProgram(
            _gl,
            "interface.vert",
            "interface.frag",
            hasPicture ? "TEXTURED" : "PLAIN",
            hasGlyphs ? "GLYPHS" : "WORDLESS"
        );
}
