/*
 * Pins down the byte layout that Encryptor produces: 32 bytes of salt, 32 bytes of vector, then
 * ciphertext in 32-byte blocks. The tests encrypt a short input, measure or alter the blob at
 * known offsets and decrypt it again; the text overloads carry the same blob as Base64.
 */
using System.Security.Cryptography;
using Longshot.Game.Persistence.Store;

namespace Longshot.Game.Tests.Persistence.Store;

public sealed class EncryptorTests
{
    /// <summary>
    /// Padding is added even to whole blocks, so 31 bytes fit one block (64 + 32 = 96) while 32
    /// need a second (64 + 64 = 128).
    /// </summary>
    [Theory]
    [InlineData(0, 96)]
    [InlineData(1, 96)]
    [InlineData(31, 96)]
    [InlineData(32, 128)]
    [InlineData(33, 128)]
    public void BlobIsSaltVectorAndPaddedCiphertextAndRoundTrips(int plainLength, int blobLength)
    {
        byte[] plain = Enumerable.Range(0, plainLength).Select(i => (byte)(i * 7 + 1)).ToArray();

        byte[] blob = Encryptor.Encrypt(plain);

        Assert.Equal(blobLength, blob.Length);
        Assert.Equal(plain, Encryptor.Decrypt(blob));
    }

    [Fact]
    public void EveryBlobHasItsOwnSaltAndVector()
    {
        byte[] plain = [1, 2, 3];

        byte[] first = Encryptor.Encrypt(plain);
        byte[] second = Encryptor.Encrypt(plain);

        Assert.Equal(first.Length, second.Length);
        Assert.NotEqual(first[..32], second[..32]);
        Assert.NotEqual(first[32..64], second[32..64]);
        Assert.NotEqual(first[64..], second[64..]);
    }

    [Fact]
    public void AFlippedVectorBitChangesOnlyTheFirstBlock()
    {
        byte[] plain = Enumerable.Range(0, 70).Select(i => (byte)i).ToArray();
        byte[] blob = Encryptor.Encrypt(plain);

        // The vector starts at offset 32 and is XORed into the first decrypted block, so flipping
        // a bit of its byte 5 flips the same bit of plain byte 5.
        blob[32 + 5] ^= 0x10;
        byte[] decrypted = Encryptor.Decrypt(blob);

        Assert.Equal((byte)(plain[5] ^ 0x10), decrypted[5]);
        decrypted[5] = plain[5];
        Assert.Equal(plain, decrypted);
    }

    /// <summary>
    /// 63 is too short for salt and vector, 64 has no ciphertext block, and 95 ends in a partial
    /// one.
    /// </summary>
    [Theory]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(64 + 31)]
    public void ShortOrRaggedBlobsAreRefused(int length) =>
        Assert.Throws<CryptographicException>(() => Encryptor.Decrypt(new byte[length]));

    [Theory]
    [InlineData(0)]
    [InlineData(95)]
    public void AChangedSaltOrLastBlockNeverGivesThePlaintextBack(int index)
    {
        byte[] plain = new byte[40];
        // 40 bytes pad to 64, so the blob has 128 bytes: index 0 is in the salt and index 95 ends
        // the first ciphertext block.
        byte[] blob = Encryptor.Encrypt(plain);
        blob[index] ^= 0x55;

        // Usually the padding check throws; about one time in 256 garbage passes it, and is still garbage.
        byte[]? decrypted = null;
        var failure = Record.Exception(() => decrypted = Encryptor.Decrypt(blob));

        if (failure is null)
            Assert.NotEqual(plain, decrypted);
        else
            Assert.IsType<CryptographicException>(failure);
    }

    [Fact]
    public void TextFormIsBase64OfTheBlob()
    {
        string encrypted = Encryptor.Encrypt("abc");

        // Three bytes pad to one block, so the blob has 96 bytes, and Base64 turns each 3 bytes
        // into 4 characters: 96 / 3 * 4 = 128.
        Assert.Equal(128, encrypted.Length);
        Assert.Equal(96, Convert.FromBase64String(encrypted).Length);
        Assert.Equal("abc", Encryptor.Decrypt(encrypted));
    }

    [Fact]
    public void TheDefaultPassPhraseIsTheBuiltInOneUnlessTheEnvironmentSaysOtherwise()
    {
        Assert.Equal(100, Encryptor.DefaultKeyPhrase.Length);
        Assert.True(Encryptor.DefaultKeyPhrase.All(char.IsAsciiLetterOrDigit));
        string? fromEnvironment = Environment.GetEnvironmentVariable(Encryptor.KeyPhraseVariable);
        // An empty variable counts as not set, and the expected value follows the machine the test
        // runs on.
        Assert.Equal(string.IsNullOrEmpty(fromEnvironment) ? Encryptor.DefaultKeyPhrase : fromEnvironment, Encryptor.ResolveKeyPhrase());
    }
}
