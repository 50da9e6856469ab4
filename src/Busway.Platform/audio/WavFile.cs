/*
 * Turns the bytes of a RIFF/WAVE file into a mono AudioClip of float samples. Load reads the file
 * and hands the bytes to Parse, which walks the chunks in file order, remembers the format fields
 * and, at the first data chunk, has Samples convert the body. The format chunk must therefore come
 * before the data chunk.
 */
using System.Buffers.Binary;

namespace Busway.Platform;

/// <summary>Reads 8- or 16-bit PCM WAV files (mono or stereo, mixed to mono) into audio clips.</summary>
public static class WavFile
{
    public static AudioClip Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        try
        {
            return Parse(Path.GetFileNameWithoutExtension(path), bytes);
        }
        catch (FormatException e)
        {
            // Parse knows nothing of the path, so it is put in front of the message here, with the
            // first exception kept as the inner one.
            throw new FormatException($"{path}: {e.Message}", e);
        }
    }

    public static AudioClip Parse(string name, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new FormatException("not a RIFF/WAVE file");
        int channels = 0, rate = 0, bits = 0;
        var pos = 12;
        // Eight bytes are the chunk's id and size; a shorter tail ends the walk.
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(pos + 4, 4));
            var body = pos + 8;
            if (size < 0 || body + size > data.Length) throw new FormatException("a chunk runs past the end of the file");
            if (id.SequenceEqual("fmt "u8))
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body, 2)) != 1) throw new FormatException("only PCM audio is supported");
                channels = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Channels, rate and bits are still 0 if no format chunk came first, so this one
                // test catches both a missing and an unsupported format.
                if (channels is < 1 or > 2 || rate <= 0 || bits is not (8 or 16)) throw new FormatException("the format chunk is missing or unsupported");
                return AudioClip.Create(name, Samples(data.Slice(body, size), channels, bits), rate);
            }
            // Chunks start on even offsets: a 5-byte body is followed by one pad byte that its
            // size leaves out.
            pos = body + size + (size & 1);
        }
        throw new FormatException("no audio data");
    }

    private static float[] Samples(ReadOnlySpan<byte> pcm, int channels, int bits)
    {
        var bytesPer = bits / 8;
        // Whole frames count and a partial one at the end is dropped: 10 bytes of 16-bit stereo
        // give 10 / 4 = 2 frames.
        var frames = pcm.Length / (bytesPer * channels);
        var samples = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
            {
                var at = (f * channels + c) * bytesPer;
                // 16-bit samples are signed, but 8-bit ones are unsigned around 128, so 0 becomes
                // -1, 128 becomes 0 and 255 about 0.99.
                sum += bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(pcm.Slice(at, 2)) / 32768f : (pcm[at] - 128) / 128f;
            }
            samples[f] = sum / channels;
        }
        return samples;
    }
}
