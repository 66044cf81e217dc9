/*
 * Cuts the icon's sprite out of its atlas page and gives it to SDL, or leaves the window as it was
 * when there is no such sprite.
 */
using System.Numerics;
using Sobremesa.Engine.Hosting;

namespace Sobremesa.Desktop;

static class WindowIcon
{
    const string SpriteName = "ui/app-icon";

    public static unsafe void Set(nint window, AssetCatalog assets)
    {
        if (!assets.Sprites.TryGetValue(SpriteName, out var sprite))
            return;
        var page = assets.ReadPage(sprite.Page);
        var pageSize = new Vector2(page.Width, page.Height);
        Vector2 corner = Vector2.Round(sprite.Source.Min * pageSize), size = Vector2.Round(sprite.Source.Size * pageSize);
        fixed (uint* pixels = page.Row((int)corner.Y)[(int)corner.X..])
        {
            // The pitch is the whole page's width, so each row of the icon skips its neighbours on
            // the page.
            var surface = Sdl.CreateSurface(
                pixels, (int)size.X, (int)size.Y, 32, page.Width * sizeof(uint), 0xff, 0xff00, 0xff0000, 0xff000000);
            Sdl.SetWindowIcon(window, surface);
            Sdl.FreeSurface(surface);
        }
    }
}
