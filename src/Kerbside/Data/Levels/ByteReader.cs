using System.Text;

namespace Kerbside.Data.Levels;

/// <summary>Steps through a level code or one record of it, failing where the bytes do not hold what they announce.</summary>
sealed class ByteReader(byte[] bytes, int position)
{
    public int Byte() => Bytes(1)[0];

    public byte[] Bytes(int count)
    {
        if (count > bytes.Length - position)
            throw new FormatException("The level code ends too early.");
        position += count;
        return bytes.Slice(position - count, count);
    }

    /// <summary>A length byte, then one byte for each character.</summary>
    public string Text() => Encoding.Latin1.GetString(Bytes(Byte()));

    /// <summary>A count byte, then that many records, each beginning with its own length.</summary>
    public List<T> Records<T>(Func<byte[], T> read)
    {
        List<T> records = [];
        for (var left = Byte(); left > 0; left--)
        {
            var length = Byte();
            if (length == 0)
                throw new FormatException("The level code holds a record of length 0.");
            records.Add(read([(byte)length, .. Bytes(length - 1)]));
        }
        return records;
    }
}
