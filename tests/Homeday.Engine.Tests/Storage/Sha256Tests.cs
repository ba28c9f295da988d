/*
 * Checks the engine's own Sha256 in two ways, against three known digests and against the
 * platform's SHA256 over pseudo-random data of many lengths. Both tests let it write into a stack
 * buffer of Sha256.Size bytes.
 */
using System.Text;
using Homeday.Engine.Storage;

namespace Homeday.Engine.Tests.Storage;

/// <summary>The preferences checksum is the standard SHA-256, so files stored before it keep their checksum.</summary>
public class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Known_texts_hash_to_their_published_digests(string text, string digest)
    {
        Span<byte> hash = stackalloc byte[Sha256.Size];
        Sha256.Hash(Encoding.ASCII.GetBytes(text), hash);
        Assert.Equal(digest, Convert.ToHexStringLower(hash));
    }

    [Fact]
    public void Every_length_around_the_block_edges_matches_the_system_hash()
    {
        var data = new byte[100_000];
        new Random(7).NextBytes(data);
        Span<byte> hash = stackalloc byte[Sha256.Size];
        // A message needs a marker byte and eight length bytes after it, so 55 bytes still fit one
        // 64-byte block while 56 spill into a second; 119 and 120 do the same one block later.
        foreach (int length in new[] { 1, 55, 56, 63, 64, 65, 119, 120, 127, 128, 129, 1000, data.Length })
        {
            Sha256.Hash(data.AsSpan(0, length), hash);
            Assert.True(System.Security.Cryptography.SHA256.HashData(data.AsSpan(0, length)).AsSpan().SequenceEqual(hash), "length " + length);
        }
    }
}
