/*
 * Feeds the log text from outside, through remote configuration and a push message, with line
 * breaks and an escape character hidden in keys and values. Both sources are in place before the
 * lobby is entered, and the log is then read back as a viewer would see it, line by line.
 */
namespace Saltwake.Game.Tests;

public class OutsideTextLogTests
{
    private const string Forged = "12:00:00.000 Error: the save is lost";

    [Fact]
    public void TextFromTheServiceCannotWriteALineOfItsOwnIntoTheLog()
    {
        using var game = new HeadlessGame().WithRemoteConfig(("motd", $"Ahoy\n{Forged}"), ($"tide\r{Forged}", "high"));
        File.WriteAllText(
            game.ServiceFile("messages/storm.json"),
            $$$"""
              {"from": "harbour\n{{{Forged}}}",
               "notification": {"title": "Storm\r\n{{{Forged}}}", "body": "Gale\u2028{{{Forged}}}"},
               "data": {"wind\n{{{Forged}}}": "9\u0085{{{Forged}}}", "sea": "high\u001b[2K"}}
              """);

        game.EnterLobby().Frames(3);

        // Splitting at every kind of break used above turns a successful forgery into a line equal
        // to Forged.
        var lines = game.Logged.SelectMany(entry => entry.Message.Split(['\n', '\r', '\u0085', '\u2028'])).ToList();
        Assert.DoesNotContain(Forged, lines);
        Assert.DoesNotContain(lines, line => line.Contains('\u001b'));
        Assert.Contains(@"From: harbour\n" + Forged, lines);
        Assert.Contains(@"  Title: Storm\r\n" + Forged, lines);
        Assert.Contains(@"  sea: high\u001B[2K", lines);
        Assert.Contains(@"RemoteConfig motd = Ahoy\n" + Forged + " (Remote)", lines);
    }
}
