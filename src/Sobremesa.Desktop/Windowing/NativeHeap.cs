using System.Runtime.InteropServices;

namespace Sobremesa.Desktop;

/// <summary>
/// A software OpenGL driver keeps textures and each frame's commands on the C heap. Left to itself, glibc holds on to the
/// pages of every texture that was dropped, yet may give back and fetch again those of the commands in every frame.
/// </summary>
static class NativeHeap
{
    const int TrimThreshold = -1, MapThreshold = -3;

    public static void Tune()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _))
            return;
        _ = SetOption(TrimThreshold, 32 << 20);
        _ = SetOption(MapThreshold, 1 << 20);
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    static extern int SetOption(int option, int bytes);
}
