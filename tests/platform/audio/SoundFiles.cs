namespace Kestrun.Platform.Tests;

/// <summary>Mono tones of about a second, as the bytes of each kind of sound file.</summary>
internal static class SoundFiles
{
    public static byte[] Ogg => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fixtures", "tone.ogg"));

    public static byte[] Wav()
    {
        const int Rate = 8000;
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF\0\0\0\0WAVEfmt "u8);
        foreach (var field in (int[])[16, 0x0001_0001, Rate, Rate * 2, 0x0010_0002])
            writer.Write(field);
        writer.Write("note\u0001\0\0\0!\0data"u8);
        writer.Write(Rate * 2);
        for (var i = 0; i < Rate; i++)
            writer.Write((short)(16_000 * MathF.Sin(i * 0.3f)));
        return bytes.ToArray();
    }

    /// <summary>Layer III frames of 26 ms at 32 kbit/s, in which a single spectral line is set.</summary>
    public static byte[] Mp3(int frames = 38)
    {
        const int FrameBytes = 104;
        const string Header = "11111111111110110001000011000000";
        const string Spectrum = "1111" + "1111" + "1111" + "0111" + "0";
        var granule = $"{Spectrum.Length:b12}{0:b9}{200:b8}{0:b29}1";
        var bits = $"{Header}{0:b18}{granule}{granule}{Spectrum}{Spectrum}".PadRight(FrameBytes * 8, '0');
        var frame = bits.Chunk(8).Select(octet => Convert.ToByte(new string(octet), 2)).ToArray();
        return [.. Enumerable.Repeat(frame, frames).SelectMany(bytes => bytes)];
    }
}
