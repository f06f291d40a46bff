/*
 * Checks the WAV code in three ways: a clip is written to disk and decoded again, single samples
 * are turned into 16-bit integers, and valid bytes are damaged before decoding. The damage cases
 * poke fixed offsets into what Encode returns, so they depend on its 44-byte header. A change to
 * that layout has to be followed here.
 */
using System.Text;
using Longshot.Engine.Audio;

namespace Longshot.Engine.Tests.Audio;

public sealed class WavFileTests
{
    [Fact]
    public void StereoClipRoundTripsThroughTheFileFormat()
    {
        var clip = new AudioClip("pair", [0f, 0.5f, -0.5f, 1f, -1f, 0.25f], 22050, channels: 2);
        string path = Path.Combine(Path.GetTempPath(), $"longshot-wav-{Environment.ProcessId}.wav");

        WavFile.Write(clip, path);
        byte[] bytes = File.ReadAllBytes(path);
        File.Delete(path);
        var read = WavFile.Decode("pair", bytes);

        // Six samples of two bytes each follow the header; over two channels they make three
        // frames.
        Assert.Equal(44 + 12, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(2, read.Channels);
        Assert.Equal(22050, read.SampleRate);
        Assert.Equal(3, read.FrameCount);
        for (int i = 0; i < 6; i++)
            Assert.Equal(clip.Samples[i], read.Samples[i], 1e-4f);
    }

    [Fact]
    public void OutOfRangeAndBrokenSamplesAreClippedNotWrapped()
    {
        Assert.Equal(32767, WavFile.ToPcm16(1.7f));
        // Clipping is symmetric, so the lowest value is -32767 and not -32768.
        Assert.Equal(-32767, WavFile.ToPcm16(-3f));
        Assert.Equal(0, WavFile.ToPcm16(float.NaN));
    }

    [Theory]
    [InlineData("not riff")]
    [InlineData("float samples")]
    [InlineData("chunk past end")]
    [InlineData("no data")]
    public void DamagedFilesAreReportedAsInvalidData(string damage)
    {
        byte[] bytes = WavFile.Encode(new AudioClip("ok", new float[8], 8000));
        switch (damage)
        {
            case "not riff":
                bytes[0] = (byte)'X';
                break;
            case "float samples":
                // Offset 20 is the format tag: 1 means integer PCM, 3 means IEEE float.
                bytes[20] = 3;
                break;
            case "chunk past end":
                // Low byte of the data length: 16 becomes 255, more than the bytes that follow.
                bytes[40] = 0xFF;
                break;
            default:
                // Cuts just before the data chunk's header at offset 36, leaving the format chunk
                // whole.
                bytes = bytes[..36];
                break;
        }

        Assert.Throws<InvalidDataException>(() => WavFile.Decode("damaged", bytes));
    }
}
