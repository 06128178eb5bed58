/*
 * Checks that WaveFile reads mono 16-bit speech at several rates, resampled to the bank's, and
 * returns null for what it cannot use. Pcm builds the input byte by byte, so headers can carry the
 * odd sizes a piped synthesizer writes; Encode supplies the bank's own format for the round trip.
 */
using System.Buffers.Binary;
using System.Text;
using Pellowick.Content;

namespace Pellowick.Game.Tests.Sound;

public class WaveFileTests
{
    /// <summary>A 16-bit PCM WAV as a synthesizer writes it; streamed, its sizes say "unknown" as when it writes to a pipe.</summary>
    private static byte[] Pcm(short[] samples, int rate, short channels = 1, bool streamed = false)
    {
        // A 44-byte header and two bytes a sample: 400 samples make 844 bytes, and a RIFF size of
        // 836.
        var bytes = new byte[44 + samples.Length * 2];
        var span = bytes.AsSpan();
        // Fills bytes 0 to 15; the four x's only hold the place of the size written next.
        Encoding.ASCII.GetBytes("RIFFxxxxWAVEfmt ", span);
        // The streamed size is the data size below plus the 36 header bytes after this field. Both
        // reach far past the array, so a reader has to stop at the real end.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], streamed ? 0x7ffff024 : bytes.Length - 8);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2 * channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(2 * channels));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], streamed ? 0x7ffff000 : samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], samples[i]);
        }
        return bytes;
    }

    [Theory]
    [InlineData(22050, false, 400)]
    [InlineData(22050, true, 400)]
    [InlineData(44100, true, 200)]
    [InlineData(11025, false, 800)]
    public void SpeechFilesAreReadAtTheBanksRate(int rate, bool streamed, int expected)
    {
        // Climbs from -16000 to 15920, so the peak is the last sample; the lower bound of 15000
        // allows for resampling that misses it.
        var ramp = Enumerable.Range(0, 400).Select(i => (short)(i * 80 - 16000)).ToArray();

        var samples = WaveFile.DecodeAnyRate(Pcm(ramp, rate, streamed: streamed), SoundBank.SAMPLE_RATE)!;

        Assert.Equal(expected, samples.Length);
        Assert.Equal(-16000 / 32768f, samples[0], 4);
        Assert.InRange(samples.Max(), 15000 / 32768f, 16000 / 32768f);
        // Decode refuses these files even at 22050, where no resampling is needed.
        Assert.Null(WaveFile.Decode(Pcm(ramp, rate, streamed: streamed), SoundBank.SAMPLE_RATE));
    }

    [Fact]
    public void TheBanksOwnFilesAndNothingElseAreReadAsSpeech()
    {
        float[] floats = [0.25f, -0.5f, 0f];
        Assert.Equal(floats, WaveFile.DecodeAnyRate(WaveFile.Encode(floats, SoundBank.SAMPLE_RATE), SoundBank.SAMPLE_RATE));
        // Two channels, no samples, and a header cut off after eight bytes each give null, not an
        // exception.
        Assert.Null(WaveFile.DecodeAnyRate(Pcm([1, 2, 3, 4], 22050, channels: 2), SoundBank.SAMPLE_RATE));
        Assert.Null(WaveFile.DecodeAnyRate(Pcm([], 22050), SoundBank.SAMPLE_RATE));
        Assert.Null(WaveFile.DecodeAnyRate("RIFF...."u8.ToArray(), SoundBank.SAMPLE_RATE));
    }
}
