using System.Buffers.Binary;

namespace CashRoute.Engine.Settings;

/// <summary>
/// The settings file's bytes as its last whole save left them, read without SQLite touching the folder: the
/// file itself, with the pages of every committed transaction still in its -wal companion laid over them.
/// SQLite's own read-only open needs a -shm file it can make or map, which a read-only folder or a full disk
/// refuses; bytes can always be read.
/// </summary>
internal static class SavedImage
{
    private const uint MagicLittleEndian = 0x377f0682;
    private const uint MagicBigEndian = 0x377f0683;
    private const int WalHeaderLength = 32;
    private const int FrameHeaderLength = 24;

    /// <summary>The most bytes read from the file and its journal together; a settings file is a few kilobytes.</summary>
    public const long MostBytes = 64L << 20;

    /// <summary>The database's bytes, marked as a plain (non-WAL) file so they open from memory; throws past <see cref="MostBytes"/>.</summary>
    public static byte[] Read(string path)
    {
        var walPath = path + "-wal";
        var walLength = File.Exists(walPath) ? new FileInfo(walPath).Length : 0;
        if (new FileInfo(path).Length + walLength > MostBytes)
        {
            throw new IOException($"it is over {MostBytes >> 20} MB, far more than settings take");
        }

        var image = File.ReadAllBytes(path);
        if (walLength > 0)
        {
            image = WithCommittedFrames(image, File.ReadAllBytes(walPath));
        }

        if (image.Length >= 20)
        {
            // Bytes 18 and 19 say WAL; memory has no journal, and every committed page is already in place.
            image[18] = 1;
            image[19] = 1;
        }

        return image;
    }

    // A frame counts when its salts match the journal's header and its running checksum holds; the journal's
    // state is that of its last valid commit frame. Frames past it are a save cut short and are left out.
    private static byte[] WithCommittedFrames(byte[] image, byte[] wal)
    {
        if (wal.Length < WalHeaderLength)
        {
            return image;
        }

        var magic = BinaryPrimitives.ReadUInt32BigEndian(wal);
        if (magic is not (MagicLittleEndian or MagicBigEndian))
        {
            return image;
        }

        var bigEndian = magic == MagicBigEndian;
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(wal.AsSpan(8));
        if (pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0)
        {
            return image;
        }

        var salts = wal.AsSpan(16, 8);
        var (s0, s1) = Checksum(wal.AsSpan(0, 24), bigEndian, 0, 0);
        if (s0 != BinaryPrimitives.ReadUInt32BigEndian(wal.AsSpan(24)) || s1 != BinaryPrimitives.ReadUInt32BigEndian(wal.AsSpan(28)))
        {
            return image;
        }

        var pages = new Dictionary<uint, int>();
        var committed = new Dictionary<uint, int>();
        uint committedPages = 0;
        for (var at = WalHeaderLength; at + FrameHeaderLength + pageSize <= wal.Length; at += FrameHeaderLength + pageSize)
        {
            var frame = wal.AsSpan(at, FrameHeaderLength);
            var page = BinaryPrimitives.ReadUInt32BigEndian(frame);
            if (page == 0 || !frame.Slice(8, 8).SequenceEqual(salts))
            {
                break;
            }

            (s0, s1) = Checksum(frame[..8], bigEndian, s0, s1);
            (s0, s1) = Checksum(wal.AsSpan(at + FrameHeaderLength, pageSize), bigEndian, s0, s1);
            if (s0 != BinaryPrimitives.ReadUInt32BigEndian(frame[16..]) || s1 != BinaryPrimitives.ReadUInt32BigEndian(frame[20..]))
            {
                break;
            }

            pages[page] = at + FrameHeaderLength;
            var sizeAfterCommit = BinaryPrimitives.ReadUInt32BigEndian(frame[4..]);
            if (sizeAfterCommit != 0)
            {
                committedPages = sizeAfterCommit;
                foreach (var (number, offset) in pages)
                {
                    committed[number] = offset;
                }

                pages.Clear();
            }
        }

        if (committedPages == 0)
        {
            return image;
        }

        var result = new byte[(long)committedPages * pageSize];
        image.AsSpan(0, (int)Math.Min(image.Length, result.Length)).CopyTo(result);
        foreach (var (number, offset) in committed.Where(p => p.Key <= committedPages))
        {
            wal.AsSpan(offset, pageSize).CopyTo(result.AsSpan((int)(number - 1) * pageSize));
        }

        return result;
    }

    private static (uint S0, uint S1) Checksum(ReadOnlySpan<byte> data, bool bigEndian, uint s0, uint s1)
    {
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            var x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            unchecked
            {
                s0 += x0 + s1;
                s1 += x1 + s0;
            }
        }

        return (s0, s1);
    }
}
