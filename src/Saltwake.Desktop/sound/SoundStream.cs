using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Saltwake.Desktop;

/// <summary>Feeds a mixer's samples to the sound device, a fixed time ahead of the ear.</summary>
internal sealed class SoundStream(Mixer mixer, float leadSeconds) : IDisposable
{
    private const float BlockSeconds = 0.02f;

    private readonly DynamicSoundEffectInstance device = new(Mixer.SampleRate, AudioChannels.Mono);
    private readonly byte[] block = new byte[(int)(BlockSeconds * Mixer.SampleRate) * sizeof(short)];

    public Mixer Mixer => mixer;

    public void TopUp()
    {
        while (device.PendingBufferCount * BlockSeconds < leadSeconds)
        {
            mixer.Mix(MemoryMarshal.Cast<byte, short>(block.AsSpan()));
            device.SubmitBuffer(block);
        }

        if (device.State != SoundState.Playing) device.Play();
    }

    public void Dispose() => device.Dispose();
}
