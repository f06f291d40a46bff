using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Longshot.Game.Persistence.Store;

/// <summary>
/// The store's cipher. A blob is salt (32 bytes) + vector (32 bytes) + ciphertext: Rijndael with
/// 256-bit blocks and a 256-bit key in CBC mode with PKCS #7 padding, the key derived from the pass
/// phrase and the salt by PBKDF2 with HMAC-SHA1. Salt and vector are drawn anew for every blob.
/// </summary>
public static class Encryptor
{
    /// <summary>The pass phrase every existing settings file was written with.</summary>
    public const string DefaultKeyPhrase =
        "Qe7rZk2mVb9xWp4nLc8tHs1dJf6gYa3uTo0iNw5vKl8pRz2qXc7mBd4sFe9hGj1kUy6tPa3wMn0oLr5xVe8zCq2bSd7gHf4jKt9u";

    /// <summary>Environment variable that overrides the pass phrase.</summary>
    public const string KeyPhraseVariable = "LONGSHOT_KEY_PHRASE";

    /// <summary>Bits of the cipher's block and of its key.</summary>
    public const int Keysize = 256;

    public const int DerivationIterations = 1000;

    private const int BlockBytes = Keysize / 8;
    private const int HeaderBytes = 2 * BlockBytes;

    /// <summary>
    /// The pass phrase used when none is passed: <see cref="KeyPhraseVariable"/> when set, else the
    /// built-in default. The game may set it from its own settings before the first store is opened.
    /// </summary>
    public static string KEY_PHRASE { get; } = ResolveKeyPhrase();

    public static string ResolveKeyPhrase()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(KeyPhraseVariable);
        return string.IsNullOrEmpty(fromEnvironment) ? DefaultKeyPhrase : fromEnvironment;
    }

    public static byte[] Encrypt(byte[] plainBytes) => Encrypt(plainBytes, KEY_PHRASE);

    public static byte[] Encrypt(byte[] plainBytes, string keyPhrase)
    {
        byte[] salt = Generate256BitsOfRandomEntropy();
        byte[] vector = Generate256BitsOfRandomEntropy();
        byte[] key = DeriveKey(keyPhrase, salt);

        var cipher = CreateCipher(forEncryption: true, key, vector);
        byte[] blob = new byte[HeaderBytes + cipher.GetOutputSize(plainBytes.Length)];
        salt.CopyTo(blob, 0);
        vector.CopyTo(blob, BlockBytes);
        int written = cipher.ProcessBytes(plainBytes, 0, plainBytes.Length, blob, HeaderBytes);
        written += cipher.DoFinal(blob, HeaderBytes + written);
        return written == blob.Length - HeaderBytes ? blob : blob[..(HeaderBytes + written)];
    }

    /// <summary>The plaintext of a blob; throws <see cref="CryptographicException"/> when the blob is short, ragged or fails its padding check.</summary>
    public static byte[] Decrypt(byte[] encryptedBytes) => Decrypt(encryptedBytes, KEY_PHRASE);

    public static byte[] Decrypt(byte[] encryptedBytes, string keyPhrase)
    {
        if (encryptedBytes.Length < HeaderBytes)
            throw new CryptographicException($"A blob holds at least {HeaderBytes} bytes; this one has {encryptedBytes.Length}.");
        int cipherLength = encryptedBytes.Length - HeaderBytes;
        if (cipherLength == 0 || cipherLength % BlockBytes != 0)
            throw new CryptographicException($"The ciphertext is {cipherLength} bytes, not a whole number of {BlockBytes}-byte blocks.");

        byte[] salt = encryptedBytes[..BlockBytes];
        byte[] vector = encryptedBytes[BlockBytes..HeaderBytes];
        byte[] key = DeriveKey(keyPhrase, salt);
        var cipher = CreateCipher(forEncryption: false, key, vector);
        try
        {
            byte[] plain = new byte[cipher.GetOutputSize(cipherLength)];
            int written = cipher.ProcessBytes(encryptedBytes, HeaderBytes, cipherLength, plain, 0);
            written += cipher.DoFinal(plain, written);
            return written == plain.Length ? plain : plain[..written];
        }
        catch (CryptoException exception)
        {
            throw new CryptographicException("The blob does not decrypt: wrong pass phrase or altered bytes.", exception);
        }
    }

    /// <summary>Base64 of the blob of the text's UTF-8 bytes.</summary>
    public static string Encrypt(string plainText) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(plainText)));

    public static string Decrypt(string encryptedText) => Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(encryptedText)));

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(BlockBytes);

    private static byte[] DeriveKey(string keyPhrase, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(keyPhrase), salt, DerivationIterations, HashAlgorithmName.SHA1, BlockBytes);

    private static PaddedBufferedBlockCipher CreateCipher(bool forEncryption, byte[] key, byte[] vector)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), vector));
        return cipher;
    }
}
