using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Saltwake.Desktop;

/// <summary>Feeds a mixer's samples to the sound device, a fixed time ahead of the ear.</summary>
internal sealed class SoundStream(Mixer mixer, float leadSeconds) : IDisposable
{
    // Every block costs the device an allocation, so a long lead is sent in long blocks.
    private const int BlocksAhead = 4;

    private readonly DynamicSoundEffectInstance device = new(Mixer.SampleRate, AudioChannels.Mono);
    private readonly byte[] block = new byte[(int)(leadSeconds / BlocksAhead * Mixer.SampleRate) * sizeof(short)];

    public Mixer Mixer => mixer;

    public void TopUp()
    {
        while (device.PendingBufferCount < BlocksAhead)
        {
            mixer.Mix(MemoryMarshal.Cast<byte, short>(block.AsSpan()));
            device.SubmitBuffer(block);
        }

        if (device.State != SoundState.Playing) device.Play();
    }

    public void Dispose() => device.Dispose();
}
