using System.Security.Cryptography;

namespace Saltwake.Game.Services;

/// <summary>
/// Fingerprints of the cloud copies that the local save has grown from. Spending makes a record look poorer, so
/// without them a device's own older upload would win the comparison and undo the purchase.
/// </summary>
internal static class KnownCopies
{
    private const string KnownKey = "CloudSave.KnownCopies";
    private const string LeftAtLogOutKey = "CloudSave.LeftAtLogOut";
    private const string AccountKey = "CloudSave.Account";
    private const int FingerprintBytes = 12;

    // Enough for the accounts of a household taking turns on one device.
    private const int LogOutsRemembered = 8;

    public static bool Contains(byte[] copy) => Marks(KnownKey).Contains(Fingerprint(copy));

    /// <summary>For an upload that is about to start: it may arrive although its answer never does.</summary>
    public static void Add(byte[] copy)
    {
        if (!Contains(copy)) Store(KnownKey, $"{Preferences.GetString(KnownKey)} {Fingerprint(copy)}".Trim());
    }

    /// <summary>For a copy that is certain to have replaced the earlier ones.</summary>
    public static void KeepOnly(byte[] copy) => Store(KnownKey, Fingerprint(copy));

    /// <summary>For a new record, which has grown from nothing and may be restored from any copy.</summary>
    public static void Forget()
    {
        ForgetCopies();
        Store(AccountKey, "");
    }

    /// <summary>
    /// For a save that lost some fields: a copy ahead of it may then take over. One that is ahead only because the
    /// player spent since the last upload takes over too, which gives back the price and takes back the purchase.
    /// </summary>
    public static void ForgetCopies() => Store(KnownKey, "");

    /// <summary>
    /// True when the local save grew from the copies of another account than this one. That sign-in can have ended
    /// without a log-out, which would have started afresh: when the password was reset or the account deleted elsewhere.
    /// </summary>
    public static bool BelongsElsewhere(string userId) =>
        Preferences.GetString(AccountKey) is { Length: > 0 } owner && owner != userId;

    /// <summary>For a local save that is about to become this account's copy, or that has just been made from it.</summary>
    public static void Claim(string userId) => Store(AccountKey, userId);

    public static bool WasLeftAtLogOut(byte[] copy) => Marks(LeftAtLogOutKey).Contains(Fingerprint(copy));

    /// <summary>
    /// Marks the last upload as the only holder of the progress that logging out is about to wipe. The marks of earlier
    /// log-outs stay, since other accounts may have come and gone on this device before that account returns.
    /// </summary>
    public static void MarkLeftAtLogOut()
    {
        var latest = Marks(KnownKey);
        var marks = Marks(LeftAtLogOutKey).Except(latest).Concat(latest).TakeLast(LogOutsRemembered);
        Store(LeftAtLogOutKey, string.Join(' ', marks));
    }

    private static string[] Marks(string key) =>
        Preferences.GetString(key).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static string Fingerprint(byte[] copy) => Convert.ToHexString(SHA256.HashData(copy), 0, FingerprintBytes);

    private static void Store(string key, string value)
    {
        if (Preferences.GetString(key) == value) return;

        Preferences.SetString(key, value);
        Preferences.Save();
    }
}
