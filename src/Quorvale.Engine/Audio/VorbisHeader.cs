using System.Buffers.Binary;

namespace Quorvale.Engine.Audio;

/// <summary>
/// What a clip knows of its Ogg Vorbis file before it plays: its rate and channels, from the identification header on
/// the first page, and its length, from the position the last page ends at. Reading them builds no decoder, whose
/// setup (its code books) is large and wanted only when the clip plays.
/// </summary>
internal readonly record struct VorbisHeader(int SampleRate, int Channels, long Frames)
{
    /// <summary>"OggS" and the fixed fields of a page header, up to its segment count.</summary>
    private const int PageHeader = 27;

    /// <summary>The identification header's packet type, "vorbis", version, channels and rate.</summary>
    private const int Identification = 16;

    /// <summary>How much of the file's tail is read at a time while looking for its last page.</summary>
    private const int Window = 4096;

    public static VorbisHeader Read(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        Span<byte> first = stackalloc byte[PageHeader + 255 + Identification];
        var got = stream.ReadAtLeast(first, first.Length, throwOnEndOfStream: false);
        if (got < PageHeader || !first.StartsWith("OggS"u8))
            throw new InvalidDataException($"{file} is no Ogg file");
        var packet = first[(PageHeader + first[26])..got];
        if (packet.Length < Identification || packet[0] != 1 || !packet[1..7].SequenceEqual("vorbis"u8))
            throw new InvalidDataException($"{file} does not start with a Vorbis stream");
        var serial = BinaryPrimitives.ReadInt32LittleEndian(first[14..]);
        return new VorbisHeader(
            BinaryPrimitives.ReadInt32LittleEndian(packet[12..]),
            packet[11],
            LastPosition(stream, serial)
                ?? throw new InvalidDataException($"{file} has no page that ends a packet of its stream")
        );
    }

    /// <summary>
    /// The sample position at the end of the stream's last page that ends a packet, found reading windows of the
    /// tail from the end; they overlap by a header, so that no page start falls between two of them.
    /// </summary>
    private static long? LastPosition(FileStream stream, int serial)
    {
        Span<byte> window = stackalloc byte[Window];
        for (var end = stream.Length; end > 0; end -= Window - PageHeader)
        {
            var start = Math.Max(0, end - Window);
            var part = window[..(int)(end - start)];
            stream.Position = start;
            stream.ReadExactly(part);
            for (var at = part.Length - PageHeader; at >= 0; at--)
            {
                var page = part[at..];
                if (!page.StartsWith("OggS"u8) || BinaryPrimitives.ReadInt32LittleEndian(page[14..]) != serial)
                    continue;
                var position = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
                if (position >= 0)
                    return position;
            }
            if (start == 0)
                break;
        }
        return null;
    }
}
