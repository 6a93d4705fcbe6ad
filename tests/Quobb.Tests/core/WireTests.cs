/*
 * Checks the checksums and the DataBuffer that messages are written to and read from. The buffer
 * has a single position for both directions, so a test rewinds it before reading back. Generated
 * rows and random bytes cover both byte orders and input that ends too early.
 */
using CsCheck;

namespace Quobb.Tests;

public sealed class WireTests
{
    [Fact]
    public void TheChecksumsGiveTheirPublishedCheckValues()
    {
        Assert.Equal(0xCBF43926, Crc32.Crc("123456789"));
        // Going on from the checksum of the first four digits must give the same value as hashing
        // all nine at once.
        Assert.Equal(0xCBF43926, Crc32.ContinueCrc(Crc32.Crc("1234"u8), "56789"u8));
        Assert.Equal(0xBB3D, Crc16.Crc("123456789"));
    }

    [Fact]
    public void ATextIsHashedByTheLowByteOfEachCharacter() => Assert.Equal(Crc32.Crc("A"), Crc32.Crc("\u0141"));

    [Fact]
    public void WhatIsWrittenIsReadBackInEitherByteOrder() =>
        Gen.Select(Gen.Select(Gen.Int, Gen.ULong, Gen.Double, Gen.String[Gen.Char['\u0001', '\u07FF']]).Array, Gen.Bool)
            .Sample(
                (rows, isLittleEndian) =>
                {
                    var buffer = new DataBuffer { isLittleEndian = isLittleEndian };
                    foreach (var (small, large, real, text) in rows)
                    {
                        buffer.Write(small);
                        buffer.Write(large);
                        buffer.Write(real);
                        buffer.Write(text);
                    }

                    buffer.position = 0;
                    // Fields must be read in the order they were written, as the rows are told
                    // apart by position alone.
                    Assert.Equal(
                        rows,
                        rows.Select(_ =>
                                (buffer.ReadInt(), buffer.ReadULong(), buffer.ReadDouble(), buffer.ReadString())
                            )
                            .ToArray()
                    );
                    Assert.Equal(0, buffer.remaining);
                }
            );

    [Fact]
    public void NoBytesMakeAReadFailOrLeaveTheBuffer() =>
        Gen
            .Byte.Array[0, 24]
            .Sample(bytes =>
            {
                var buffer = new DataBuffer(bytes);
                for (var i = 0; i < 4; i++)
                {
                    buffer.ReadString();
                    var (before, isShort) = (buffer.position, buffer.remaining < sizeof(long));
                    var value = buffer.ReadLong();
                    // A read with fewer than eight bytes left gives 0 and does not move the
                    // position.
                    Assert.True(!isShort || (value == 0 && buffer.position == before));
                    Assert.InRange(buffer.position, 0, bytes.Length);
                }
            });

    [Fact]
    public void AMessageIsPaddedWithZerosUntilItIsTrimmed()
    {
        var buffer = new DataBuffer();
        buffer.Write((ushort)0x0102);
        // The low byte comes first by default, and the two written bytes are followed by zeros up
        // to 32 bytes.
        Assert.Equal([2, 1, .. new byte[30]], buffer.buffer);
        buffer.Trim();
        Assert.Equal([2, 1], buffer.buffer);
    }
}
