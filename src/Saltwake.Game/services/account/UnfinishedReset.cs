namespace Saltwake.Game.Services;

/// <summary>
/// A log-out or an account deletion that is to start the device afresh. It is marked before the sign-in goes, so that
/// a launch after a power cut can finish the job instead of leaving the sign-in gone and the account's save behind.
/// </summary>
internal static class UnfinishedReset
{
    private const string Key = "Account.UnfinishedReset";

    // A reset whose new record could not be written waits for the next launch: tried again at every scene load, it
    // would restart the game for ever while the disk refuses it.
    private static bool triedThisLaunch;

    public enum Kind
    {
        None,

        // Marked once the upload has succeeded, so the save may go whatever else happened.
        LogOut,

        // Marked before the request, which may never have reached the service.
        Deletion,
    }

    /// <summary>At the start of a launch, which may try once more what an earlier one could not finish.</summary>
    public static void BeginLaunch() => triedThisLaunch = false;

    public static void Mark(Kind kind)
    {
        triedThisLaunch = true;
        Preferences.SetInt(Key, (int)kind);
        Preferences.Save();
    }

    public static void Clear()
    {
        // Every sign-in and every reset asks, and only a mark that was there is worth a write of the preferences.
        if (!Preferences.HasInt(Key)) return;
        Preferences.Delete(Key);
        Preferences.Save();
    }

    /// <summary>
    /// Settles a reset that an earlier launch did not end, cut short or refused by the disk: drops a log-out's sign-in,
    /// or forgets a deletion that the service never carried out, and answers whether the device must still start
    /// afresh. Null stands for a service that is not available at this launch.
    /// </summary>
    public static bool Settle(AuthClient? auth)
    {
        if (triedThisLaunch) return false;

        var startsAfresh = MustStartAfresh(auth);
        triedThisLaunch = startsAfresh;
        return startsAfresh;
    }

    private static bool MustStartAfresh(AuthClient? auth)
    {
        switch ((Kind)Preferences.GetInt(Key))
        {
            case Kind.LogOut:
                // Without the service the sign-in stays, and its next read gives the new record the copy left here.
                auth?.SignOut();
                return true;
            case Kind.Deletion when auth is null:
                // Only the service can tell whether the account is gone.
                return false;
            case Kind.Deletion when auth.CurrentUser is not null:
                // The request never arrived, or its answer was lost, and then the next call finds the sign-in refused.
                Clear();
                return false;
            case Kind.Deletion:
                return true;
            default:
                return false;
        }
    }
}
