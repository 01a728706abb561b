/*
 * Builds TrueType collections in memory from the shipped face and checks how FontCollection takes
 * a single face out of them. Collection joins whole faces behind one header and shifts their table
 * offsets, and Tables reads a single face back into tag and bytes, so the two sides can be
 * compared table by table wherever the tables lie.
 */
using System.Buffers.Binary;
using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public class FontCollectionTests
{
    static byte[] Shipped => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "DejaVuSans.ttf"));

    /// <summary>A collection of the given faces, each face's tables left where they are after the collection's header.</summary>
    static byte[] Collection(params byte[][] faces)
    {
        // 12 bytes of header and a 4-byte offset for each face: two faces make 20, so the first
        // face starts at byte 20.
        var header = 12 + 4 * faces.Length;
        var bytes = new byte[header];
        "ttcf"u8.CopyTo(bytes);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), (uint)faces.Length);
        var body = new List<byte>();
        for (var i = 0; i < faces.Length; i++)
        {
            var start = header + body.Count;
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + 4 * i), (uint)start);
            // The face's table offsets count from the start of the whole file.
            var face = (byte[])faces[i].Clone();
            var tables = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
            for (var t = 0; t < tables; t++)
            {
                var record = face.AsSpan(12 + 16 * t);
                // Adds the face's start to the offset at byte 8 of its 16-byte record. This is
                // done on a clone because a caller may pass the same array twice, which would
                // otherwise be shifted twice.
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], BinaryPrimitives.ReadUInt32BigEndian(record[8..]) + (uint)start);
            }
            body.AddRange(face);
        }
        return [.. bytes, .. body];
    }

    /// <summary>
    /// Reads offsets from the start of the array, so it suits a file of one face, not a collection.
    /// </summary>
    static Dictionary<string, byte[]> Tables(byte[] face)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
        var found = new Dictionary<string, byte[]>();
        for (var t = 0; t < tables; t++)
        {
            var record = face.AsSpan(12 + 16 * t);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            found[System.Text.Encoding.ASCII.GetString(record[..4])] = face.AsSpan(offset, length).ToArray();
        }
        return found;
    }

    [Fact]
    public void A_face_of_a_collection_is_copied_out_with_every_table_as_it_was_and_a_single_face_file_is_taken_as_it_is()
    {
        // Read once and kept, because the property loads a new array each time and Assert.Same
        // below needs the same one.
        var shipped = Shipped;
        var collection = Collection(shipped, shipped);

        // The second face is the harder case, as its offsets reach past the whole first face.
        var second = FontCollection.SingleFace(collection, 1);

        Assert.NotNull(second);
        var expected = Tables(shipped);
        var copied = Tables(second);
        Assert.Equal(expected.Keys.Order(), copied.Keys.Order());
        Assert.All(expected, t => Assert.Equal(t.Value, copied[t.Key]));
        Assert.Equal(FontCollection.Metrics(shipped), FontCollection.Metrics(second));
        Assert.Same(shipped, FontCollection.SingleFace(shipped, 0));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_face_the_collection_does_not_have_gives_none(int index)
    {
        Assert.Null(FontCollection.SingleFace(Collection(Shipped, Shipped), index));
        // Three bytes are too few for any font header, and the answer is null, not an exception.
        Assert.Null(FontCollection.SingleFace([1, 2, 3], 0));
    }

    [Fact]
    public void The_shipped_face_reads_its_em_and_line_metrics()
    {
        var metrics = FontCollection.Metrics(Shipped);
        // Units per em, then the line's reach above and below the baseline in those units: 1901 +
        // 483 = 2384, about 1.16 em.
        Assert.Equal((2048, 1901, -483), metrics);
    }
}
