/*
 * Turns the batches of a DrawList into instanced OpenGL draws. BeginFrame or Use comes first,
 * since it sets the list and uploads its instances; DrawShadows and Draw then take ranges of that
 * list's batches. Both send each batch through the private Draw, which finds the program for the
 * batch's Variant, hands it the material and bones, and draws the mesh. Programs are compiled when
 * first needed and kept until Dispose.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quobb.Engine.Sdl;

/// <summary>Draws batches of meshes: their surfaces, their outlines and their shadows.</summary>
internal sealed class ModelPainter(GL gl, GpuCache<Texture, GpuTexture> textures) : IDisposable
{
    private readonly GpuCache<Mesh, GpuMesh> _meshes = new(mesh => new GpuMesh(gl, mesh));
    private readonly Dictionary<Variant, ShaderProgram> _programs = [];
    private readonly uint _instances = gl.GenBuffer();
    private DrawList _list = null!;
    /// <summary>
    /// Spares a repeated switch to the same program within a pass. It is right only while nothing
    /// else changes the current program, so Begin clears it.
    /// </summary>
    private ShaderProgram? _inUse;

    public int DrawCalls { get; private set; }

    public void BeginFrame(DrawList list)
    {
        DrawCalls = 0;
        _meshes.EndFrame();
        Use(list);
    }

    /// <summary>Draws from another list, such as a snapshot's, until told otherwise.</summary>
    public void Use(DrawList list)
    {
        _list = list;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        // Replaces the whole buffer, so a batch's FirstInstance counts from the start of the list
        // given last.
        gl.BufferData<Instance>(BufferTargetARB.ArrayBuffer, list.Instances.Items, BufferUsageARB.StreamDraw);
    }

    public void DrawShadows(Range batches)
    {
        Begin();
        gl.Disable(EnableCap.Blend);
        foreach (ref var batch in _list.Batches.Items[batches])
        {
            // The texture is left out of the key, so two programs at most, skinned and rigid,
            // serve all shadows.
            Draw(batch, new Variant("SHADOW", batch.BoneCount > 0));
        }
    }

    public void Draw(Range batches, ShadowStyle shadows = ShadowStyle.None, bool hasCaustics = false)
    {
        Begin();
        var isGroundDue = true;
        foreach (ref var batch in _list.Batches.Items[batches])
        {
            var material = batch.Material;
            if (isGroundDue && material.Shader == Shader.Ground)
            {
                // Software OpenGL rasterises only what has been handed over, so the models that hide the ground are
                // shaded on its other threads while this one sets up the ground and the interface.
                gl.Flush();
                isGroundDue = false;
            }

            var variant = new Variant(PassOf(material.Shader), batch.BoneCount > 0, material.Texture is not null);
            if (material.Texture is not null)
            {
                textures[material.Texture].Bind(Sampler.Picture, _list.Settings.Filtering);
            }

            SetBlending(batch);
            Draw(
                batch,
                material.Shader == Shader.Ground
                    ? variant with
                    {
                        Shadows = shadows,
                        HasCaustics = hasCaustics,
                    }
                    : variant
            );
            if (material.Shader == Shader.Toon && material.GetFloat(Material.Outline) > 0f)
            {
                // Leaves only the faces turned away from the eye. Begin turns culling on but does
                // not choose the side, so Back has to be restored for the next batch.
                gl.CullFace(TriangleFace.Front);
                Draw(batch, new Variant("OUTLINE", variant.IsSkinned));
                gl.CullFace(TriangleFace.Back);
            }
        }

        // The last batch may have turned depth writing off. Clearing the depth obeys this mask,
        // and DrawShadows does not set it.
        gl.DepthMask(true);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        foreach (var program in _programs.Values)
        {
            program.Dispose();
        }

        gl.DeleteBuffer(_instances);
    }

    private static string PassOf(Shader shader) =>
        shader switch
        {
            Shader.Toon => "TOON",
            Shader.Ground => "GROUND",
            Shader.Water => "WATER",
            Shader.Ghost => "GHOST",
            Shader.Additive => "ADDITIVE",
            _ => "UNLIT",
        };

    /// <summary>
    /// Restores what PostPainter turns off, and forgets the program because other painters switch
    /// it too.
    /// </summary>
    private void Begin()
    {
        _inUse = null;
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
    }

    private void Switch(EnableCap feature, bool isOn)
    {
        if (isOn)
        {
            gl.Enable(feature);
        }
        else
        {
            gl.Disable(feature);
        }
    }

    private void SetBlending(in Batch batch)
    {
        var (shader, isFaded) = (batch.Material.Shader, batch.Material.Color.A < 1f);
        // Blending holds for a whole draw call, so one faded instance is enough: tints with alphas
        // of 1, 1 and 0.5 blend all three.
        foreach (ref var instance in _list.Instances.Items.Slice(batch.FirstInstance, batch.InstanceCount))
        {
            isFaded |= instance.Tint.A < 1f;
        }

        // Depth writing and culling follow the shader alone, so a faded Toon batch blends yet
        // still hides what is drawn behind it later.
        var isSolid = shader is Shader.Toon or Shader.Ground or Shader.Ghost;
        Switch(EnableCap.Blend, batch.Material.IsBlended || isFaded);
        Switch(EnableCap.CullFace, isSolid);
        gl.DepthMask(isSolid);
    }

    private void Draw(in Batch batch, Variant variant)
    {
        var program = ProgramFor(variant);
        if (program != _inUse)
        {
            (_inUse = program).Use();
        }

        // Uniforms go to the program in use, so this must follow the switch above.
        program.Apply(batch.Material);
        if (batch.BoneCount > 0)
        {
            // Each Pose is read as twelve floats, so two bones send 24; its fields must stay
            // packed that way.
            var bones = MemoryMarshal.Cast<Pose, float>(_list.BonePoses.Items.Slice(batch.FirstBone, batch.BoneCount));
            gl.UniformMatrix3x4(program.LocationOf("bones"), (uint)batch.BoneCount, false, bones);
        }

        _meshes[batch.Mesh].Draw(_instances, batch.FirstInstance, batch.InstanceCount);
        DrawCalls++;
    }

    private ShaderProgram ProgramFor(Variant variant)
    {
        if (!_programs.TryGetValue(variant, out var program))
        {
            program = _programs[variant] = new ShaderProgram(gl, "model.vert", "model.frag", variant.Switches());
        }

        return program;
    }

    /// <summary>Software OpenGL pays for every branch, so what a batch does not need is compiled out.</summary>
    private readonly record struct Variant(
        string Pass,
        bool IsSkinned,
        bool IsTextured = false,
        ShadowStyle Shadows = ShadowStyle.None,
        bool HasCaustics = false
    )
    {
        /// <summary>
        /// ShaderProgram puts "#define " before each string, which is how SHADOWS gets a number as
        /// its value.
        /// </summary>
        public string[] Switches() =>
            [
                Pass,
                $"SHADOWS {(int)Shadows}",
                IsSkinned ? "SKINNED" : "RIGID",
                IsTextured ? "TEXTURED" : "PLAIN",
                HasCaustics ? "CAUSTICS" : "DRY",
            ];
    }
}
