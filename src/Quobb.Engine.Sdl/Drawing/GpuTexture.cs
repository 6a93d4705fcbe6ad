using Silk.NET.OpenGL;

namespace Quobb.Engine.Sdl;

/// <summary>A texture on the graphics card. A camera's texture is a surface to draw on as well.</summary>
/// <param name="keepsPixels">Whether the texture keeps its pixels once they are here, for another host to upload.</param>
internal sealed class GpuTexture(GL gl, Texture texture, bool keepsPixels) : IGpuCopy
{
    private uint _handle;
    private (int Version, int Filtering) _uploaded = (-1, 0);
    private long _bytes;

    public Surface? Surface { get; } =
        texture is CameraTexture ? new Surface(gl, texture.Width, texture.Height, samples: 0) : null;

    /// <summary>Whether the texture has let go of its pixels, so that they could not be uploaded again.</summary>
    public bool IsOnlyCopy { get; private set; }

    /// <summary>Sets how the bound texture is sampled.</summary>
    public static void SetSampling(GL gl, TextureMinFilter shrinking, TextureMagFilter enlarging, TextureWrapMode wrap)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)enlarging);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }

    public static void Bind(GL gl, Sampler unit, uint handle)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + (int)unit);
        gl.BindTexture(TextureTarget.Texture2D, handle);
    }

    public void Bind(Sampler unit, int filtering)
    {
        _handle = Surface?.Color ?? (_handle == 0 ? gl.GenTexture() : _handle);
        Bind(gl, unit, _handle);
        if (Surface is null && texture.IsWhole && _uploaded != (texture.Version, filtering))
        {
            _uploaded = (texture.Version, filtering);
            Upload(filtering);
            LetGoOfPixels();
        }
    }

    public void Dispose()
    {
        GraphicsMemory.Change(_bytes, 0);
        Surface?.Dispose();
        gl.DeleteTexture(Surface is null ? _handle : 0);
    }

    /// <summary>The biggest pictures would otherwise be held twice, here and by the driver.</summary>
    private void LetGoOfPixels()
    {
        if (!keepsPixels && texture.MayLetGoOfPixels)
        {
            texture.LetGoOfPixels();
            IsOnlyCopy = true;
        }
    }

    private void Upload(int filtering)
    {
        var (stored, given) =
            texture.Channels == 1 ? (InternalFormat.R8, PixelFormat.Red) : (InternalFormat.Rgba8, PixelFormat.Rgba);

        // Filtering works on smaller copies, so the ground's patterns get them only while it is on. The sampling comes
        // before the picture, so that the driver makes room for the copies at once: told after, software OpenGL
        // moved the whole picture again for the first copy, which cost the interface's biggest sheet 20 ms.
        var hasMipmaps = texture.HasMipmaps || (texture.Repeats && filtering > 0);
        SetSampling(
            gl,
            hasMipmaps ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.Linear,
            texture.IsPixelated ? TextureMagFilter.Nearest : TextureMagFilter.Linear,
            texture.Repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge
        );
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.TexImage2D<byte>(
            TextureTarget.Texture2D,
            0,
            stored,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            given,
            PixelType.UnsignedByte,
            texture.Pixels
        );
        var bytes = GraphicsMemory.OfPicture(texture.Width, texture.Height, texture.Channels, hasMipmaps);
        GraphicsMemory.Change(_bytes, bytes);
        _bytes = bytes;
        if (!hasMipmaps)
        {
            return;
        }

        Mipmaps.Upload(gl, texture, stored, given);

        // Only what repeats is laid on the ground and seen at a slant.
        if (texture.Repeats && gl.IsExtensionPresent("EXT_texture_filter_anisotropic"))
        {
            gl.TexParameter(
                TextureTarget.Texture2D,
                TextureParameterName.TextureMaxAnisotropy,
                Math.Max(filtering, 1f)
            );
        }
    }
}
