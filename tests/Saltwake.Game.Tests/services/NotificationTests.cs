/*
 * Checks how the game deals with the phone's notification features: when it asks for the
 * permission, and what it logs about push messages. The permission tests hand the game a fake
 * phone that records requests instead of showing a dialog, then claim rewards and read the record.
 * The logging test needs no phone; it drops a message file into the service's folder before the
 * game starts and reads the log afterwards.
 */
namespace Saltwake.Game.Tests;

public class NotificationTests
{
    /// <summary>
    /// Level 32 gets no request even though nothing is granted, level 33 with the permission
    /// already granted gets none either, and only level 33 without it gets one.
    /// </summary>
    [Theory]
    [InlineData(32, false, 0)]
    [InlineData(33, true, 0)]
    [InlineData(33, false, 1)]
    public void ThePermissionIsAskedForAtMostOncePerInstallation(int level, bool granted, int requests)
    {
        var phone = new Phone(level, granted);
        using var game = new HeadlessGame(new GameOptions { Platform = new() { Permissions = phone } }).EnterLobby();

        NotificationsManager.TryRequestNotificationPermissionAfterRewardClaim();
        // The power cut skips an orderly shutdown, so the second claim stays silent only if the
        // first one had already stored its mark.
        game.Restart(powerCut: true);
        NotificationsManager.TryRequestNotificationPermissionAfterRewardClaim();

        // Repeating zero times gives an empty list, so the same assertion also covers the cases
        // without a request.
        Assert.Equal(Enumerable.Repeat($"{Phone.Notifications} 1001", requests), phone.Requests);
        Assert.Equal(requests, Preferences.GetInt("Notifications.PermissionRequested"));
    }

    [Theory]
    [InlineData("challenge")]
    [InlineData("free reward")]
    public void ClaimingAChallengeOrAFreeRewardAsksForThePermission(string reward)
    {
        var phone = new Phone(33, false);
        using var game = new HeadlessGame(new GameOptions { Platform = new() { Permissions = phone } }).EnterLobby();

        if (reward == "challenge")
        {
            // Index 1 has to match the Challenge_1 button tapped below, because only the challenge
            // whose goal was reached can be claimed.
            var challenge = DailyChallengeDelegator.Instance.selectedChallenges[1];
            DailyChallengeDelegator.Instance.AddChallengeProgress(challenge.Type, challenge.Goal, challenge.Target);
            game.Tap("ChallengeButton").Tap("Challenge_1");
        }
        else
        {
            game.Tap("ShopTab").Tap("OneHour/ClaimButton");
        }

        Assert.Single(phone.Requests);
    }

    [Fact]
    public void AMessageIsLoggedOnceAndTheTokenNever()
    {
        using var game = new HeadlessGame();
        File.WriteAllText(
            game.ServiceFile("messages/storm.json"),
            """{"from": "harbour", "notification": {"title": "Storm"}, "data": {"wind": "9", "sea": "high"}}""");

        game.EnterLobby().Frames(3).Restart().Frames(3);

        var lines = game.Logged.Select(entry => entry.Message).ToList();
        Assert.EndsWith(
            "\nMessageId: storm\nFrom: harbour\nNotification:\n  Title: Storm\nData:\n  wind: 9\n  sea: high",
            Assert.Single(lines, line => line.Contains("push message")));
        // Two starts give two token lines, while the message above appears once across both.
        Assert.Equal(2, lines.Count(line => line.Contains("registration token")));
        // The file holds the token as a JSON string, so its quotes must go or the search below
        // could never match.
        var token = File.ReadAllText(game.ServiceFile("device/embedded/device-token.json")).Trim('"');
        Assert.DoesNotContain(lines, line => line.Contains(token));
    }

    private sealed class Phone(int level, bool granted) : IRuntimePermissions
    {
        public const string Notifications = "android.permission.POST_NOTIFICATIONS";

        /// <summary>Each request's permissions and code.</summary>
        public List<string> Requests { get; } = [];

        public int SystemLevel => level;

        public bool HasActivity => true;

        public bool IsGranted(string permission) => granted && permission == Notifications;

        public void Request(string[] permissions, int requestCode) =>
            Requests.Add($"{string.Join(", ", permissions)} {requestCode}");
    }
}
