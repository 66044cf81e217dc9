/*
 * Holds the palette that the scenes share for words, panels and washes. Backdrop has an alpha of
 * 0.55, so what it dims still shows through.
 */
namespace Sobremesa.Game.Scenes;

public static class Theme
{
    public static readonly Colour
        Ink = Colour.Hex(0x4a2c2a), SoftInk = Colour.Hex(0x8a5f4b), Faint = Colour.Hex(0xab9686), Cream = Colour.Hex(0xfff8ec),
        Wall = Colour.Hex(0xfbe8cc), Wood = Colour.Hex(0xd9a066), Blush = Colour.Hex(0xf5b5a0), Honey = Colour.Hex(0xf6c453),
        Terracotta = Colour.Hex(0xc9664b), Leaf = Colour.Hex(0x5d8f66), Teal = Colour.Hex(0x6fb3ad),
        Backdrop = Colour.Hex(0x2e1a1c) with { A = 0.55f };
}
