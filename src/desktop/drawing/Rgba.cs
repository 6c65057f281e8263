using SkiaSharp;

namespace Updrop.Desktop;

/// <summary>A colour in the eight bits a channel that a screen can show; not premultiplied.</summary>
readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba White => new(255, 255, 255, 255);

    public bool IsOpaque => A == byte.MaxValue;

    public static Rgba From(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public Rgba Premultiplied() => new(Fade(R), Fade(G), Fade(B), A);

    public SKColor ToSkia() => new(R, G, B, A);

    byte Fade(byte channel) => (byte)((channel * A + 127) / 255);

    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
