using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Desktop.Graphics;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Input;
using Sobremesa.Engine.Rendering;
using Vector2 = System.Numerics.Vector2;

namespace Sobremesa.Desktop;

/// <summary>
/// The game's window. It has no loop of its own: each frame, its owner calls <see cref="Poll"/>, <see cref="Draw"/> and
/// <see cref="Present"/>, on the thread that opened it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int LeastWidth = 320, LeastHeight = 180;

    /// <summary>How many rows of the screen a capture reads at a time.</summary>
    const int CaptureRows = 64;

    readonly Microsoft.Xna.Framework.Game framework = new() { IsMouseVisible = true };
    readonly EventPump events = new();
    readonly GraphicsDevice device;
    readonly Renderer renderer;

    GameWindow(AssetCatalog assets, int width, int height)
    {
        framework.Window.Title = "Sobremesa";
        framework.Window.AllowUserResizing = true;
        var graphics = new GraphicsDeviceManager(framework)
        {
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        graphics.ApplyChanges();
        device = graphics.GraphicsDevice;
        renderer = new(device, assets);
        Sdl.SetWindowSize(Handle, width, height);
        Sdl.SetWindowPosition(Handle, Sdl.Centred, Sdl.Centred);
        Sdl.SetWindowMinimumSize(Handle, LeastWidth, LeastHeight);
        WindowIcon.Set(Handle, assets);
        Sdl.ShowWindow(Handle);
        FollowSize();
        // The driver gives the buffers the window's new size only at the next swap.
        Present();
    }

    /// <summary>In pixels, as of the last <see cref="Poll"/>.</summary>
    public Vector2 Size => new(device.Viewport.Width, device.Viewport.Height);

    public bool IsClosing => events.HeardQuit;

    /// <summary>Whether the screen is kept from dimming and locking.</summary>
    public bool KeepAwake
    {
        get;
        set
        {
            if (value && !field)
                Sdl.DisableScreenSaver();
            else if (!value && field)
                Sdl.EnableScreenSaver();
            field = value;
        }
    }

    nint Handle => framework.Window.Handle;

    /// <exception cref="StartupException">There is no display, or it has no OpenGL.</exception>
    public static GameWindow Open(AssetCatalog assets, int width, int height)
    {
        // Wayland cannot be reached without this variable, and trying prints a complaint of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");
        // With no display SDL falls back on a surface that nobody can see, and the game would run on unheeded.
        if (Sdl.Init(Sdl.Video) != 0 || Sdl.VideoDriver is "offscreen" or "dummy" or "evdev")
            throw new StartupException(StartupReason.NoDisplay, "There is no display to open the window on.");
        Sdl.EnableScreenSaver();
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        NativeHeap.Tune();
        try
        {
            return new(assets, width, height);
        }
        catch (Exception failure) when (failure is NoSuitableGraphicsDeviceException or PlatformNotSupportedException)
        {
            throw new StartupException(StartupReason.NoOpenGL, "The display has no working OpenGL driver, which the game needs.");
        }
    }

    /// <summary>Queues all that the player has done since the last call, and follows a resize.</summary>
    public void Poll(InputQueue input)
    {
        events.Drain(input);
        FollowSize();
    }

    public void Draw(DrawList list) => renderer.Draw(list);

    /// <summary>The frame just drawn. Call it before <see cref="Present"/>, which leaves the pixels undefined.</summary>
    public Snapshot Capture() => Capture(0, 0, device.Viewport.Width, device.Viewport.Height);

    /// <summary>The part of the frame just drawn that lies in this rectangle, in pixels.</summary>
    public Snapshot Capture(int left, int top, int width, int height)
    {
        // A picture is kept, so it waits for every page that the frame stood in for with its thumbnail.
        renderer.Complete();
        // Read a band of rows at a time, so that the picture is held once, without its alpha, and not twice besides.
        var band = new Color[width * Math.Min(CaptureRows, height)];
        var pixels = new byte[width * height * 3];
        for (var row = 0; row < height; row += CaptureRows)
        {
            var rows = Math.Min(CaptureRows, height - row);
            device.GetBackBufferData(new Rectangle(left, top + row, width, rows), band, 0, width * rows);
            for (int i = 0, at = row * width * 3; i < width * rows; i++, at += 3)
                (pixels[at], pixels[at + 1], pixels[at + 2]) = (band[i].R, band[i].G, band[i].B);
        }
        return new(width, height, pixels);
    }

    public void Present() => device.Present();

    /// <summary>This also shuts the sound device, so dispose of the <see cref="Speakers"/> first.</summary>
    public void Dispose()
    {
        renderer.Dispose();
        framework.Dispose();
    }

    void FollowSize()
    {
        Sdl.GetWindowSize(Handle, out var width, out var height);
        if (Size == new Vector2(width, height))
            return;
        device.PresentationParameters.BackBufferWidth = width;
        device.PresentationParameters.BackBufferHeight = height;
        device.Viewport = new(0, 0, width, height);
    }
}
