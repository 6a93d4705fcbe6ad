using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quobb.Engine.Sdl;

/// <summary>
/// Keeps Linux's sound library from printing its own errors, such as the eight lines that it prints on a machine
/// without a sound card. The device's opening reports in the game's words what it could not do.
/// </summary>
internal static unsafe class SoundDriverNotes
{
    private const string Library = "libasound.so.2";

    /// <summary>Hands the library a handler that drops its messages, where the machine has the library.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
        {
            return;
        }

        // The library stays loaded for the rest of the run, so the handler stays set when the sound device loads it.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Drop);
        }
    }

    /// <summary>
    /// Takes the place of a handler that receives a file, a line, a function, an error and a format with its values.
    /// It reads none of them, so it needs not declare them.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop() { }
}
