namespace Saltwake.Game.Tests.UI;

public sealed class AudioTests
{
    private static Voice Song => Voices.Playing.Last(voice => voice.Clip.Length > 10);

    [Fact]
    public void EverySongFadesOutWithItsEndAndTheNextFadesIn()
    {
        using var game = HeadlessGame.InLobby();
        for (var i = 0; i < 2; i++)
        {
            var song = Song;
            game.Until(() => song.Position > song.Clip.Length - 8, withinSeconds: 200);
            var fullVolume = song.Gain;
            game.Seconds(4.5f);
            Assert.Equal(0.5f, song.Gain / fullVolume, 0.02f);

            // A frozen game must not leave the fade behind the song.
            Time.Scale = 0;
            game.Seconds(3.6f);
            Time.Scale = 1;
            Assert.NotSame(song.Clip, Song.Clip);
            Assert.InRange(Song.Gain, 0, 0.01f);
        }
    }

    [Fact]
    public void AStalledLoopResumesTheSongWhereItWasHeardInsteadOfCuttingItShort()
    {
        using var game = HeadlessGame.InLobby();
        var song = Song;
        game.Seconds(2);
        var heard = song.Position;

        // The window's loop stands still, as while a window is dragged on some desktops; the sound device,
        // which is fed a fraction of a second ahead, falls silent meanwhile.
        App.RunFrame(song.Clip.Length);
        game.Seconds(1);

        Assert.Same(song, Song);
        Assert.InRange(song.Position - heard, 1, 2);
        Assert.True(song.Gain > 0);
    }

    [Fact]
    public void TheTwoSwitchesSilenceEffectsAndMusicSeparately()
    {
        using var game = HeadlessGame.InLobby();
        var audio = AudioDelegator.Instance;
        audio.soundFXEnabled = false;
        audio.PlaySimpleCannon();
        audio.PlayItemPickUp();
        Assert.True(Assert.Single(Voices.Playing).Gain > 0);

        audio.soundFXEnabled = true;
        audio.UpdateMusicVolume(false);
        game.Seconds(1);
        audio.PlaySimpleCannon();
        Assert.Equal(0, Song.Gain);
        Assert.Contains(Voices.Playing, voice => voice != Song && voice.Gain > 0);
    }
}
