namespace Saltwake.Game.Services;

/// <summary>
/// A log-out or an account deletion that is to start the device afresh. It is marked before the sign-in goes, so that
/// a launch after a power cut can finish the job instead of leaving the sign-in gone and the account's save behind.
/// </summary>
internal static class UnfinishedReset
{
    private const string Key = "Account.UnfinishedReset";

    public enum Kind
    {
        None,

        // Marked once the upload has succeeded, so the save may go whatever else happened.
        LogOut,

        // Marked before the request, which may never have reached the service.
        Deletion,
    }

    public static void Mark(Kind kind)
    {
        Preferences.SetInt(Key, (int)kind);
        Preferences.Save();
    }

    public static void Clear()
    {
        Preferences.Delete(Key);
        Preferences.Save();
    }

    /// <summary>
    /// Settles a reset that the last process did not live to end: drops a log-out's sign-in, or forgets a deletion that
    /// the service never carried out, and answers whether the device must still start afresh. Null stands for a
    /// service that is not available at this launch.
    /// </summary>
    public static bool Settle(AuthClient? auth)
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
