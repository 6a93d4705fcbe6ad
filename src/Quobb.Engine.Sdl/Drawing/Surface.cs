using Silk.NET.OpenGL;

namespace Quobb.Engine.Sdl;

/// <summary>Something to draw on other than the window: a colour and a depth texture, or only the depth.</summary>
internal sealed unsafe class Surface : IDisposable
{
    private readonly GL _gl;

    public Surface(GL gl, int width, int height, int samples, bool hasColor = true)
    {
        (_gl, Width, Height, Samples) = (gl, Math.Max(width, 1), Math.Max(height, 1), samples);
        Handle = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);

        // Made on a unit that is bound afresh before each use, so that no surface disturbs a pass.
        gl.ActiveTexture(TextureUnit.Texture0 + (int)Sampler.Blurred);
        Color = hasColor ? Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, PixelFormat.Rgba) : 0;
        Depth = Attach(
            FramebufferAttachment.DepthAttachment,
            InternalFormat.DepthComponent24,
            PixelFormat.DepthComponent
        );
        if (!hasColor)
        {
            BecomeShadowMap();
        }

        GraphicsMemory.Change(0, Bytes);
    }

    public uint Handle { get; }

    public uint Color { get; }

    public uint Depth { get; }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    /// <summary>Four bytes of colour, when it has them, and four of depth for each sample of each pixel.</summary>
    private long Bytes => (long)Width * Height * Math.Max(Samples, 1) * (Color == 0 ? 4 : 8);

    /// <summary>Gives the surface in the slot, made afresh if it has another size.</summary>
    public static Surface Ensure(ref Surface? slot, GL gl, Vector2 size, int samples = 0, bool hasColor = true)
    {
        var (width, height) = (Math.Max((int)size.X, 1), Math.Max((int)size.Y, 1));
        if (slot is null || (slot.Width, slot.Height, slot.Samples) != (width, height, samples))
        {
            slot?.Dispose();
            slot = new Surface(gl, width, height, samples, hasColor);
        }

        return slot;
    }

    public void DrawOn()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Copies to another of the same size, or to the window for 0, merging the samples.</summary>
    public void CopyTo(uint target, ClearBufferMask buffers)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, buffers, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Reads the colours into a texture of the same size. A camera puts its top row first, so rows stay in order.</summary>
    public void ReadInto(Texture texture)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        _gl.ReadPixels<byte>(
            0,
            0,
            (uint)Width,
            (uint)Height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            texture.Pixels.AsSpan(0, Width * Height * 4)
        );
    }

    public void Dispose()
    {
        GraphicsMemory.Change(Bytes, 0);
        _gl.DeleteFramebuffer(Handle);
        _gl.DeleteTextures([Color, Depth]);
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat stored, PixelFormat given)
    {
        var (texture, target) = (
            _gl.GenTexture(),
            Samples > 0 ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D
        );
        _gl.BindTexture(target, texture);
        if (Samples > 0)
        {
            _gl.TexImage2DMultisample(target, (uint)Samples, stored, (uint)Width, (uint)Height, true);
        }
        else
        {
            _gl.TexImage2D(target, 0, stored, (uint)Width, (uint)Height, 0, given, PixelType.UnsignedByte, null);
            GpuTexture.SetSampling(_gl, TextureMinFilter.Linear, TextureMagFilter.Linear, TextureWrapMode.ClampToEdge);
        }

        _gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, target, texture, 0);
        return texture;
    }

    private void BecomeShadowMap()
    {
        // Beyond its edge everything is lit.
        GpuTexture.SetSampling(_gl, TextureMinFilter.Linear, TextureMagFilter.Linear, TextureWrapMode.ClampToBorder);
        _gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureBorderColor,
            (ReadOnlySpan<float>)[1f, 1f, 1f, 1f]
        );
        _gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureCompareMode,
            (int)TextureCompareMode.CompareRefToTexture
        );
        _gl.DrawBuffer(DrawBufferMode.None);
        _gl.ReadBuffer(ReadBufferMode.None);
    }
}
