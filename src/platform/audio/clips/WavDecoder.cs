/*
 * Parses the header in the constructor and leaves the stream at the first sample, from where each
 * Read carries on. FindChunk only moves forward, so the format has to come before the data. Read
 * takes the bytes in blocks and Sample turns each group of them into a float. The stream must be
 * able to seek, and it stays open after Dispose.
 */
using System.Buffers.Binary;
using System.Text;

namespace Kestrun.Platform;

/// <summary>Reads uncompressed WAV: whole-number samples of 8 to 32 bits, or floats.</summary>
internal sealed class WavDecoder : SoundDecoder
{
    private const int WholeNumbers = 1,
        Floats = 3,
        Extensible = 0xFFFE;
    private const int ShortestFormat = 16,
        SubformatOffset = 24;

    private readonly BinaryReader reader;
    private readonly int encoding,
        channels,
        rate,
        sampleBytes;
    private readonly long dataBytes;
    private long bytesLeft;

    public WavDecoder(Stream stream)
    {
        reader = new(stream, Encoding.ASCII, leaveOpen: true);
        var (container, _, content) = (ReadName(), reader.ReadUInt32(), ReadName());
        if (container != "RIFF" || content != "WAVE")
            throw new InvalidDataException("it is not a WAV file");

        ReadOnlySpan<byte> format = reader.ReadBytes((int)FindChunk("fmt "));
        if (format.Length < ShortestFormat)
            throw new InvalidDataException("its format is cut short");
        encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        // The extensible form has its real encoding in the first two bytes of the subformat, so 26
        // bytes are needed; a shorter format stays Extensible and is refused below.
        if (encoding == Extensible && format.Length >= SubformatOffset + sizeof(ushort))
            encoding = BinaryPrimitives.ReadUInt16LittleEndian(format[SubformatOffset..]);
        channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        sampleBytes = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]) / 8;
        if ((encoding, sampleBytes) is not ((WholeNumbers, >= 1 and <= 4) or (Floats, 4)))
            throw new InvalidDataException("only uncompressed WAV can be read");

        bytesLeft = dataBytes = FindChunk("data");
    }

    public override int Channels => channels;
    public override int Rate => rate;
    public override float Length => (float)(dataBytes / (sampleBytes * channels)) / rate;

    public override int Read(float[] buffer)
    {
        // The limit keeps chunks that follow the data from being read as sound.
        var bytes = reader.ReadBytes((int)Math.Min(bytesLeft, buffer.Length * sampleBytes));
        bytesLeft -= bytes.Length;
        // Only whole frames count: 10 bytes of 16-bit stereo give 10 / 4 * 2 = 4 samples.
        var count = bytes.Length / (sampleBytes * channels) * channels;
        for (var i = 0; i < count; i++)
            buffer[i] = Sample(bytes.AsSpan(i * sampleBytes, sampleBytes));
        return count;
    }

    public override void Dispose() => reader.Dispose();

    /// <summary>
    /// Single bytes are unsigned around 128, so 0 gives -1 and 255 about 0.99. Wider whole numbers
    /// use only their top two bytes, which come last in little-endian order.
    /// </summary>
    private float Sample(ReadOnlySpan<byte> bytes) =>
        encoding == Floats ? BinaryPrimitives.ReadSingleLittleEndian(bytes)
        : sampleBytes == 1 ? (bytes[0] - 128) / 128f
        : BinaryPrimitives.ReadInt16LittleEndian(bytes[^2..]) / 32768f;

    private string ReadName() => Encoding.ASCII.GetString(reader.ReadBytes(4));

    /// <summary>Moves to the content of the next chunk of that name and returns its size.</summary>
    private long FindChunk(string name)
    {
        var stream = reader.BaseStream;
        while (true)
        {
            var (found, size) = (ReadName(), (long)reader.ReadUInt32());
            if (size > stream.Length - stream.Position)
                throw new InvalidDataException("it is cut short");
            if (found == name)
                return size;
            // Chunks are padded to an even length, so a size of 5 skips 6 bytes.
            stream.Position += size + size % 2;
        }
    }
}
