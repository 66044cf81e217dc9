/*
 * Binds the SDL functions that the window, its icon, the event pump and the startup message box
 * call directly. The static constructor steers these imports to the SDL library that MonoGame
 * ships, so the window handle MonoGame gives is valid here too. For input, EventPump lets
 * PollEvent fill one Event at a time until it returns 0, and reads Kind before any other field.
 */
using System.Runtime.InteropServices;

namespace Sobremesa.Desktop;

/// <summary>The few calls that we make ourselves into the SDL library that MonoGame ships.</summary>
static unsafe partial class Sdl
{
    public const uint Video = 0x20;
    public const int Centred = 0x2fff0000;
    public const byte PrimaryButton = 1, FocusLost = 13;
    /// <summary>
    /// A key that types a character has that character as its code, so EventPump can compare with
    /// '2'. KeypadEnter is instead scan code 0x58 with the bit 0x40000000 set.
    /// </summary>
    public const int Backspace = 8, Return = 13, Escape = 27, KeypadEnter = 0x40000058;

    const string Library = "SDL2";

    /// <summary>
    /// Runs before the first import is called. The resolver ignores the name it is asked for, so
    /// Library is never looked up as a file.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (_, _, _) => NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
        typeof(Microsoft.Xna.Framework.Game).Assembly, null));

    public enum EventKind : uint
    {
        /// <summary>
        /// Counting on from Motion, ButtonDown is 0x401, ButtonUp 0x402 and Wheel 0x403.
        /// </summary>
        Quit = 0x100, Window = 0x200, KeyDown = 0x300, Text = 0x303, Motion = 0x400, ButtonDown, ButtonUp, Wheel
    }

    /// <summary>A union: each field means something only for the kinds of event that it is named after.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        /// <summary>
        /// Decides which of the overlapping fields to read: bytes 20 to 23 hold KeyCode for a key,
        /// but PointerX for the mouse.
        /// </summary>
        [FieldOffset(0)] public EventKind Kind;
        [FieldOffset(12)] public byte WindowChange;
        [FieldOffset(12)] public fixed byte Text[32];
        [FieldOffset(13)] public byte KeyIsRepeat;
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int PointerX;
        [FieldOffset(24)] public int PointerY;
        [FieldOffset(32)] public float WheelNotches;
    }

    /// <summary>
    /// Null until Init has succeeded. SDL owns the string, so it is copied from a bare pointer; an
    /// import returning string would free SDL's memory.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    [LibraryImport(Library, EntryPoint = "SDL_Init")]
    public static partial int Init(uint subsystems);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(Event* happened);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// The surface borrows the pixels, so they must stay pinned until FreeSurface. The pitch is in
    /// bytes.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    public static partial nint CreateSurface(
        uint* pixels, int width, int height, int depth, int pitch, uint redMask, uint greenMask, uint blueMask, uint alphaMask);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    /// <summary>
    /// SDL starts with the screen saver disabled, so GameWindow calls this once after Init.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    public const uint ErrorBox = 0x10;

    /// <summary>Waits until the player closes it. Without a display it fails at once, and returns below zero.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();
}
