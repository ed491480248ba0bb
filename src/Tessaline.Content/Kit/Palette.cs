namespace Tessaline.Content;

/// <summary>The pigments. Greys carry the world; colour is kept for what can be touched, for light and for the elements.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x14161B);
    public static readonly Color Paper = Color.Hex(0xF0ECE2);
    public static readonly Color Snow = Color.Hex(0xFBFAF6);
    public static readonly Color Stone = Color.Hex(0x999C9E);
    public static readonly Color Slate = Color.Hex(0x4A515A);
    public static readonly Color Bark = Color.Hex(0x453D38);
    public static readonly Color Timber = Color.Hex(0x86725F);
    public static readonly Color Straw = Color.Hex(0xBEA068);
    public static readonly Color Pine = Color.Hex(0x455C59);
    public static readonly Color Skin = Color.Hex(0xE2C6A8);
    public static readonly Color Seal = Color.Hex(0xC43828);
    public static readonly Color Lamplight = Color.Hex(0xFFB84D);

    /// <summary>The only pink.</summary>
    public static readonly Color Blossom = Color.Hex(0xDA747C);

    /// <summary>Water.</summary>
    public static readonly Color Indigo = Color.Hex(0x3F5F8A);

    /// <summary>Wood.</summary>
    public static readonly Color Jade = Color.Hex(0x4E9470);

    /// <summary>Fire.</summary>
    public static readonly Color Vermilion = Color.Hex(0xD9482B);

    /// <summary>Earth.</summary>
    public static readonly Color Ochre = Color.Hex(0xBE8638);

    /// <summary>Metal.</summary>
    public static readonly Color PaleGold = Color.Hex(0xDECB8C);
}
